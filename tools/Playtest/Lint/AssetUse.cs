using System.Text.RegularExpressions;

namespace Emberway.Playtest.Lint;

/// <summary>
/// Finds files that nothing names. Addresses are often put together at run time, so a name also counts as used when
/// its stem is written somewhere and the rest is a number or is itself written somewhere.
/// </summary>
internal static partial class AssetUse
{
    public static IEnumerable<string> Problems(AssetLibrary library, string sourceFolder)
    {
        var texts = Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText)
            .Concat(library.Files.Where(file => Path.GetExtension(file) is ".json" or ".fx" or ".sound")
            .Select(file => library.ReadText(file)!))
            .Concat(library.Files.Where(file => file.EndsWith(".svg"))
            .Select(file => library.Get<Picture>(file)!.Data("motion") ?? ""));
        var words = texts.SelectMany(text => Word().Matches(text)).Select(match => match.Value)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);

        var derivedAndUsed = library.Catalogue.Derived.Where(entry => IsNamed(entry.Key)).Select(entry => entry.Value).ToList();
        var used = derivedAndUsed.Select(entry => entry.Source).Concat(derivedAndUsed.Select(entry => entry.Motion)).ToHashSet();
        return library.Files
            .Where(file =>
            Path.GetExtension(file) != ".txt" && AssetLibrary.NameOf(file) is var name && !used.Contains(name) && !IsNamed(name))
            .Select(file => $"{file}: nothing uses it")
            .Concat(library.Catalogue.Problems);

        bool IsNamed(string name) => IsWritten(name[(name.LastIndexOf('/') + 1)..]);

        bool IsWritten(string leaf) => words.Contains(leaf) || leaf.All(char.IsDigit)
            || Enumerable.Range(1, leaf.Length - 1)
            .Any(cut => words.Contains(leaf[..cut]) && IsJoint(leaf, cut) && IsWritten(leaf[cut..]));
    }

    // Pieces meet at a dash or a number, or before an ending with an underscore in it.
    private static bool IsJoint(string leaf, int cut) =>
        leaf[cut - 1] is '-' or '_' || leaf[cut] is '-' || char.IsDigit(leaf[cut]) || leaf[cut..].Contains('_');

    [GeneratedRegex(@"[\w-]+")]
    private static partial Regex Word();
}
