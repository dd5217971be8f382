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
        var words = TextsThatName(library, sourceFolder)
            .SelectMany(text => Word().Matches(text), (_, match) => match.Value)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        var sources = library.Catalogue.Derived
            .Where(entry => IsNamed(entry.Key))
            .SelectMany(entry => new[] { entry.Value.Source, entry.Value.Motion })
            .ToHashSet();
        return library.Files
            .Where(file => !file.EndsWith(".txt") && !IsUsed(AssetLibrary.NameOf(file)))
            .Select(file => $"{file}: nothing uses it")
            .Concat(library.Catalogue.Problems);

        bool IsUsed(string name) => sources.Contains(name) || IsNamed(name);

        bool IsNamed(string name) => IsWritten(name[(name.LastIndexOf('/') + 1)..]);

        bool IsWritten(string leaf) =>
            words.Contains(leaf) || leaf.All(char.IsDigit) || Enumerable.Range(1, leaf.Length - 1).Any(
                cut => words.Contains(leaf[..cut]) && IsJoint(leaf, cut) && IsWritten(leaf[cut..]));
    }

    private static IEnumerable<string> TextsThatName(AssetLibrary library, string sourceFolder) => library.Files
        .Select(file => Path.GetExtension(file) switch
        {
            ".json" or ".fx" or ".sound" => library.ReadText(file)!,
            ".svg" => library.Get<Picture>(file)!.Data("motion") ?? "",
            _ => "",
        })
        .Concat(Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));

    // Pieces meet at a dash or a number, or before an ending with an underscore in it.
    private static bool IsJoint(string leaf, int cut) =>
        leaf[cut - 1] is '-' or '_' || leaf[cut] is '-' || char.IsDigit(leaf[cut]) || leaf[cut..].Contains('_');

    [GeneratedRegex(@"[\w-]+")]
    private static partial Regex Word();
}
