using System.Collections.Concurrent;

namespace Emberway.Engine.Assets;

/// <summary>The assets folder. It holds nothing of a run and is safe across threads, so many runs can share one.</summary>
public sealed class AssetLibrary
{
    public const string AddressPrefix = "Assets/AssetsBundle/";

    private const string CatalogueFile = "catalogue.txt";

    private readonly HashSet<string> _files;
    private readonly ConcurrentDictionary<(Type, string), Lazy<object?>> _assets = new();

    public AssetLibrary(string folder)
        : this(folder, new RasterCache())
    {
    }

    /// <summary>
    /// A library of the same folder with rasters of its own, which parses each drawing once with the other: parsing
    /// does not depend on the size drawn at, and took longer than drawing.
    /// </summary>
    public AssetLibrary(AssetLibrary other)
        : this(other.Folder, new RasterCache(other.Rasters))
    {
    }

    private AssetLibrary(string folder, RasterCache rasters)
    {
        (Folder, Rasters) = (folder, rasters);
        Files =
        [
            .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
        _files = [.. Files];
        Catalogue = new Catalogue(ReadText(CatalogueFile) ?? "", Files.Where(file => file.EndsWith(".svg")).Select(NameOf));
        Names = [.. Files.Select(NameOf).Concat(Catalogue.Derived.Keys).Distinct()];
    }

    public string Folder { get; }

    /// <summary>Paths below the folder, with their extensions.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>The logical names of the files and of all that the catalogue derives from them.</summary>
    public IReadOnlyList<string> Names { get; }

    public Catalogue Catalogue { get; }
    public RasterCache Rasters { get; }

    /// <summary>The assets folder beside the program or, for a build in the repository, above it.</summary>
    public static string LocateFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (File.Exists(Path.Combine(assets, CatalogueFile)))
            {
                return assets;
            }
        }

        throw new DirectoryNotFoundException("The game's assets folder is missing.");
    }

    /// <summary>An address without the common prefix and the extension.</summary>
    public static string NameOf(string address)
    {
        var start = address.StartsWith(AddressPrefix, StringComparison.Ordinal) ? AddressPrefix.Length : 0;
        var dot = address.LastIndexOf('.');
        return address[start..(dot > address.LastIndexOf('/') ? dot : address.Length)];
    }

    public T? Get<T>(string address) where T : class, IAsset<T> =>
        (T?)_assets.GetOrAdd((typeof(T), NameOf(address)), static (key, self) => new(() => T.Read(self, key.Item2)), this).Value;

    public bool HasFile(string file) => _files.Contains(file);

    public string? ReadText(string file) => HasFile(file) ? File.ReadAllText(Path.Combine(Folder, file)) : null;

    /// <summary>How the drawing of that name is made, or null when there is none.</summary>
    public Derivation? FindDrawing(string name) =>
        HasFile(name + ".svg") ? new Derivation(name) : Catalogue.Derived.GetValueOrDefault(name);
}
