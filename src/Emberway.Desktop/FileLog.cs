/*
 * Writes log lines through Serilog to a file in the given folder and prints other text straight to
 * the console; Dispose closes the file, so it must follow the last Write.
 */
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Emberway.Desktop;

/// <summary>The log in the data folder: two files of bounded size.</summary>
public sealed class FileLog(string folder) : ILogSink, IDisposable
{
    public const string FileName = "emberway.log";

    /// <summary>
    /// 2 &lt;&lt; 20 is 2,097,152 bytes, so the two files kept hold about 4 MiB together.
    /// </summary>
    private const long BytesPerFile = 2 << 20;

    private readonly Logger _file = new LoggerConfiguration()
        .WriteTo.File(Path.Combine(folder, FileName), fileSizeLimitBytes: BytesPerFile,
            rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
        .CreateLogger();

    /// <summary>
    /// The message is a value for a fixed template, so braces in it are not read as placeholders.
    /// </summary>
    public void Write(LogLevel level, string message, Exception? exception = null) => _file.Write(
        level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        },
        exception, "{Line}", message);

    public void Print(string text, bool isError) => (isError ? Console.Error : Console.Out).WriteLine(text);

    public void Dispose()
    {
        try
        {
            _file.Dispose();
        }
        catch (IOException problem)
        {
            Print($"The log is incomplete: {problem.Message}", isError: true);
        }
    }
}
