/*
 * Turns the catalogue's text into a table from address to derivation, the recipe for a drawing
 * made from a source file. The constructor reads the lines in order, and palettes and sets go into
 * tables that later lines look up, so each must be defined above its first use. A line that uses a
 * set is rewritten once per member and read again, until plain addresses remain. A FormatException
 * ends only its own line and is kept as a problem.
 */
namespace Emberway.Engine.Assets;

public sealed record Palette(string Light, string Base, string Dark);

/// <summary>A drawing as a source file and what is done to it.</summary>
/// <param name="Hue">The palette whose hue the drawing's own colour turns to.</param>
public sealed record Derivation(
    string Source, Palette? Tint = null, string? Crop = null, string? Only = null, string? Motion = null, Palette? Hue = null);

/// <summary>Reads assets/catalogue.txt, whose head explains the format.</summary>
public sealed class Catalogue
{
    private readonly Dictionary<string, Palette> _palettes = [];
    private readonly Dictionary<string, string[][]> _sets = [];
    private readonly Dictionary<string, Derivation> _derived = [];
    private readonly List<string> _problems = [];
    private readonly List<string> _drawings;

    public Catalogue(string text, IEnumerable<string> drawings)
    {
        _drawings = [.. drawings];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                ReadLine(line.Trim());
            }
            catch (FormatException problem)
            {
                _problems.Add($"catalogue.txt, line {index + 1}: {problem.Message}");
            }
        }
    }

    public IReadOnlyDictionary<string, Derivation> Derived => _derived;

    /// <summary>The lines that could not be followed. They derive nothing.</summary>
    public IReadOnlyList<string> Problems => _problems;

    private void ReadLine(string line)
    {
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case [] or [['#', ..], ..]:
                break;
            // A palette or set defined again replaces the earlier one for the lines below it.
            case ["palette", var name, "=", var light, var main, var dark]:
                _palettes[name] = new Palette(light, main, dark);
                break;
            case ["set", var name, "=", .. var members]:
                _sets[name] = [.. members.Select(member => member.Split(':'))];
                break;
            // This must come before the plain case, which would take the braces as part of an
            // address.
            case [_, "=", ..] when line.Contains('{'):
                ExpandSet(line);
                break;
            case [var address, "=", var source, .. var options]:
                // Options fold from left to right, so a repeated one overrides the earlier.
                Derive(address, options.Aggregate(new Derivation(source), WithOption));
                break;
            default:
                throw new FormatException("expected a palette, a set or ADDRESS = SOURCE");
        }
    }

    private void ExpandSet(string line)
    {
        var name = line[(line.IndexOf('{') + 1)..].Split('}', '.')[0];
        foreach (var member in _sets.GetValueOrDefault(name) ?? throw new FormatException($"no set \"{name}\""))
        {
            // With the set "pets = fox:Red owl", "a/{pets} = b/{pets.word}" becomes "a/fox =
            // b/Red" and "a/owl = b/owl": a member without a colon serves as both.
            var expanded = line.Replace($"{{{name}}}", member[0]).Replace($"{{{name}.word}}", member[^1]);
            // Reading again expands any further set in the line; an unchanged line would recurse
            // without end, so it throws.
            ReadLine(expanded != line ? expanded : throw new FormatException($"a malformed use of \"{name}\""));
        }
    }

    private Derivation WithOption(Derivation derivation, string option) => option.Split('=') switch
    {
        ["tint", var name] when _palettes.TryGetValue(name, out var palette) => derivation with { Tint = palette },
        ["hue", var name] when _palettes.TryGetValue(name, out var palette) => derivation with { Hue = palette },
        ["crop", var name] => derivation with { Crop = name },
        ["only", var ids] => derivation with { Only = ids },
        ["motion", var address] => derivation with { Motion = address },
        _ => throw new FormatException($"cannot follow \"{option}\""),
    };

    private void Derive(string address, Derivation derivation)
    {
        // Without exactly one star the source must name a drawing in full. Only the library's own
        // drawings count, not derived addresses.
        if (derivation.Source.Split('*') is not [var head, var tail])
        {
            _derived[address] = _drawings.Contains(derivation.Source)
                ? derivation
                : throw new FormatException($"no drawing \"{derivation.Source}\"");
            return;
        }

        foreach (var drawing in _drawings.Where(name =>
            name.StartsWith(head, StringComparison.Ordinal) && name.EndsWith(tail, StringComparison.Ordinal)))
        {
            _derived[address.Replace("*", drawing[head.Length..^tail.Length])] = derivation with { Source = drawing };
        }
    }
}
