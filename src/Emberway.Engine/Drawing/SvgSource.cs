/*
 * Reads an SVG file for its root's attributes alone, or as text with a derivation applied. Compose
 * fills in tint variables in the raw text first, and parses the XML only when there is a tint or a
 * choice of groups to apply. Elements are found by their ids throughout.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Emberway.Engine.Drawing;

/// <summary>The XML side of a drawing: its root's attributes, and its text with a derivation applied.</summary>
internal static partial class SvgSource
{
    /// <summary>
    /// Reads no further than the root's start tag, so the drawing's body is not parsed. Keys keep
    /// their prefix.
    /// </summary>
    public static Dictionary<string, string> ReadRootAttributes(string path)
    {
        using var reader = XmlReader.Create(path);
        reader.MoveToContent();
        Dictionary<string, string> attributes = [];
        while (reader.MoveToNextAttribute())
        {
            attributes[reader.Name] = reader.Value;
        }

        return attributes;
    }

    /// <summary>
    /// "0 0 24,24" gives four numbers and blank text none; a unit, as in "24px", throws.
    /// </summary>
    public static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    public static string Compose(string path, Derivation derivation)
    {
        // With a base shade of #a00, "var(--base, #888)" becomes "#a00"; without a palette it
        // becomes its fallback, "#888".
        var text = TintVariable().Replace(File.ReadAllText(path), use =>
            Shade(derivation.Tint, use.Groups[1].Value) ?? use.Groups[2].Value);
        if (derivation is { Tint: null, Only: null })
        {
            return text;
        }

        var root = XElement.Parse(text);
        foreach (var element in root.Descendants())
        {
            // Only ids of exactly two parts match: "tint-dark" does, "tint-dark-2" does not.
            if (IdOf(element).Split('-') is ["tint", var role] && Shade(derivation.Tint, role) is { } shade)
            {
                element.SetAttributeValue("stop-color", shade);
            }
        }

        if (derivation.Only?.Split(',') is { } kept)
        {
            KeepOnly(root, kept);
        }

        return root.ToString(SaveOptions.DisableFormatting);
    }

    private static void KeepOnly(XElement root, string[] kept)
    {
        // Only groups directly under the root are sorted; other top-level elements stay as they
        // are. The lookup is filled at once, so the tree can be changed in the loop below.
        var groups = root.Elements().Where(element => element.Name.LocalName == "g").ToLookup(group => kept.Contains(IdOf(group)));
        // Both "url(#glow)" and "#glow" yield "glow".
        var borrowed = groups[true].DescendantsAndSelf().Attributes()
            .Where(attribute => attribute.Value.Contains('#'))
            .Select(attribute => attribute.Value.Split('#')[1].TrimEnd(')'))
            .ToHashSet();
        foreach (var other in groups[false])
        {
            // A group that defines a shape or gradient which the kept ones use stays, as a definition.
            var lends = other.DescendantsAndSelf().Any(element => borrowed.Contains(IdOf(element)));
            // Content inside defs is not painted but can still be referenced; replacing with null
            // removes the group.
            other.ReplaceWith(lends ? new XElement(root.Name.Namespace + "defs", new XElement(other)) : null);
        }
    }

    private static string IdOf(XElement element) => (string?)element.Attribute("id") ?? "";

    private static string? Shade(Palette? palette, string role) => role switch
    {
        "light" => palette?.Light,
        "base" => palette?.Base,
        "dark" => palette?.Dark,
        _ => null,
    };

    [GeneratedRegex(@"var\(--(light|base|dark),\s*([^)]+)\)")]
    private static partial Regex TintVariable();
}
