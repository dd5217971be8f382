namespace Emberway.Tests.Playtest;

/// <summary>A private copy of every asset, for a test that damages some and runs lint over them.</summary>
public abstract class OnCopiedAssets : IDisposable
{
    protected readonly string _assets;

    protected OnCopiedAssets(string prefix)
    {
        _assets = Directory.CreateTempSubdirectory(prefix).FullName;
        var library = new AssetLibrary(AssetLibrary.LocateFolder());
        foreach (var file in library.Files)
        {
            var copy = new FileInfo(Path.Combine(_assets, file));
            copy.Directory!.Create();
            File.Copy(Path.Combine(library.Folder, file), copy.FullName);
        }
    }

    public void Dispose()
    {
        Directory.Delete(_assets, recursive: true);
        GC.SuppressFinalize(this);
    }
}
