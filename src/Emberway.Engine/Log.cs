namespace Emberway.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception = null);

    /// <summary>Text for the console, where whoever started the game will see it.</summary>
    void Print(string text, bool isError);
}

/// <summary>The current run's log. What legal play can cause is at most a warning.</summary>
public static class Log
{
    private static ILogSink Sink => Run.Current.Options.Log;

    public static void Info(string message) => Sink.Write(LogLevel.Info, message);

    public static void Warning(string message) => Sink.Write(LogLevel.Warning, message);

    public static void Error(string message) => Sink.Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Sink.Write(LogLevel.Error, exception.Message, exception);

    public static void Print(string text, bool isError = false) => Sink.Print(text, isError);
}
