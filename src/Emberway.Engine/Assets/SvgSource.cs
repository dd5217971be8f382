using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Emberway.Engine.Assets;

/// <summary>The XML side of a drawing: its root's attributes, and its text with a derivation applied.</summary>
internal static partial class SvgSource
{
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

    public static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    public static string Compose(string path, Derivation derivation)
    {
        var text = Tinted(path, derivation);
        if (derivation is { Tint: null, Only: null })
        {
            return text;
        }

        var root = ShadedRoot(text, derivation.Tint);
        return (derivation.Only?.Split(',') is { } kept ? KeptOnly(root, kept) : root).ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// For a drawing cut into parts: the text of each part, as <see cref="Compose"/> would give it with only that part
    /// kept. The drawing is read and parsed once for all of them, where composing each part would parse it again whole.
    /// </summary>
    public static Func<string, string> PartsOf(string path, Derivation derivation)
    {
        var root = new Lazy<XElement>(() => ShadedRoot(Tinted(path, derivation), derivation.Tint));
        return part => KeptOnly(root.Value, [part]).ToString(SaveOptions.DisableFormatting);
    }

    private static string Tinted(string path, Derivation derivation)
    {
        var text = File.ReadAllText(path);
        if (derivation.Hue is { } hue)
        {
            text = Recolouring.Apply(text, hue);
        }

        return TintVariable().Replace(text, use => Shade(derivation.Tint, use.Groups[1].Value) ?? use.Groups[2].Value);
    }

    private static XElement ShadedRoot(string text, Palette? tint)
    {
        var root = XElement.Parse(text);
        foreach (var element in root.Descendants())
        {
            if (IdOf(element).Split('-') is ["tint", var role] && Shade(tint, role) is { } shade)
            {
                element.SetAttributeValue("stop-color", shade);
            }
        }

        return root;
    }

    /// <summary>A copy of the drawing with only the kept top-level groups; the drawing given is left as it was.</summary>
    private static XElement KeptOnly(XElement root, string[] kept)
    {
        var groups = root.Elements().Where(element => element.Name.LocalName == "g").ToLookup(group => kept.Contains(IdOf(group)));
        var borrowed = groups[true].DescendantsAndSelf().Attributes()
            .Where(attribute => attribute.Value.Contains('#'))
            .Select(attribute => attribute.Value.Split('#')[1].TrimEnd(')'))
            .ToHashSet();

        // Nodes that already have a parent are copied as they are added.
        var copy = new XElement(root.Name, root.Attributes());
        foreach (var node in root.Nodes())
        {
            if (node is not XElement { Name.LocalName: "g" } other || kept.Contains(IdOf(other)))
            {
                copy.Add(node);
            }
            else if (other.DescendantsAndSelf().Any(element => borrowed.Contains(IdOf(element))))
            {
                // A group that defines a shape or gradient which the kept ones use stays, as a definition.
                copy.Add(new XElement(root.Name.Namespace + "defs", other));
            }
        }

        return copy;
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
