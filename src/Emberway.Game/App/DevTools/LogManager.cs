/*
 * Writes messages at three levels through Log. Each public method hands its level, tag and sink to
 * Write, which checks the threshold held in the run's state.
 */
namespace Emberway.Game.App;

/// <summary>Time-stamped log lines behind a level filter.</summary>
public static class LogManager
{
    public enum ELogLevel
    {
        /// <summary>
        /// The order matters: CheckLevel compares these as the numbers 0 to 2.
        /// </summary>
        LogLevel_Debug,
        LogLevel_Warning,
        LogLevel_Error,
    }

    /// <summary>The lowest level that is written.</summary>
    public static int LogLevel
    {
        get => Run.State<Filter>().Level;
        set => Run.State<Filter>().Level = value;
    }

    public static bool CheckLevel(ELogLevel level) => (int)level >= LogLevel;

    public static void LogDebug(params object?[] args) => Write(ELogLevel.LogLevel_Debug, "[Log]", Log.Info, args);

    public static void LogWarning(params object?[] args) => Write(ELogLevel.LogLevel_Warning, "[Warning]", Log.Warning, args);

    public static void LogError(params object?[] args) => Write(ELogLevel.LogLevel_Error, "[Error]", Log.Error, args);

    private static void Write(ELogLevel level, string tag, Action<string> write, object?[] args)
    {
        // The level is checked first, so a filtered message is not put together. Empty messages
        // are skipped.
        if (CheckLevel(level) && GameTools.StringBuilder(args) is { Length: > 0 } message)
        {
            write($"[{GameTools.GetTime()}]{tag}{message}");
        }
    }

    private sealed class Filter
    {
        /// <summary>
        /// Starts at 0, which lets every level through; 3 or more silences them all.
        /// </summary>
        public int Level { get; set; }
    }
}
