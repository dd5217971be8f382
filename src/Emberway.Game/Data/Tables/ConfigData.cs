using System.Text.Json;

namespace Emberway.Game.Data;

/// <summary>A read-only table, made of one or more JSON files.</summary>
public abstract class ConfigData
{
    private const string Folder = "Assets/AssetsBundle/Configs/";

    private int _loadingCount;

    protected Action? LoadDoneCallback { get; private set; }

    /// <summary>Calls back once, when all of the table's files are in.</summary>
    public void StartLoadConfig(Action callback)
    {
        LoadDoneCallback = callback;
        StartLoadConfig();
    }

    public virtual void Clear() { }

    protected virtual void StartLoadConfig() { }

    protected static void LoadJson(string fileName, Action<string> loadDone) =>
        AssetsUtils.LoadAsset<TextAsset>(fileName + ".json", asset =>
        {
            if (asset is null)
            {
                Report(fileName, "the file is missing");
                return;
            }

            try
            {
                loadDone(asset.Text);
            }
            catch (JsonException error)
            {
                Report(fileName, error.Message);
            }
        });

    /// <summary>Loads one of the table's files and hands its rows to <paramref name="add"/> in file order.</summary>
    protected void LoadRows<TRow>(string name, Action<TRow> add)
    {
        _loadingCount++;
        LoadJson(Folder + name, text =>
        {
            foreach (var (i, row) in Json.ReadRows<TRow>(text).Index())
            {
                try
                {
                    add(row);
                }
                catch (Exception error) when (error is ArgumentException or FormatException)
                {
                    throw new JsonException($"row {i + 1}: {error.Message}", error);
                }
            }

            if (--_loadingCount == 0)
            {
                LoadDoneCallback?.Invoke();
            }
        });
    }

    // Start-up stops here and the player sees only a bar that has stopped, so the reason also goes to the console.
    private static void Report(string fileName, string problem)
    {
        var reason = $"Cannot load {fileName}.json: {problem}";
        Log.Error(reason);
        Log.Print(reason, isError: true);
    }
}

/// <summary>A table whose static members are views of the current run's copy.</summary>
public abstract class ConfigData<TSelf> : ConfigData where TSelf : ConfigData<TSelf>, new()
{
    internal static TSelf Table => Run.State<TSelf>();
}
