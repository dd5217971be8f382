/*
 * Runs the report server as a process of its own: the command line gives address, folder and
 * limits, the store opens before the server that uses it, and the exit code is 0 after a shutdown,
 * 1 after a caught failure and 2 for missing options.
 */
using Emberway.Server;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

var options = new ConfigurationBuilder().AddCommandLine(args).Build();
if (options["urls"] is not { } urls || options["data"] is not { } folder)
{
    Console.Error.WriteLine("Usage: Emberway.Server --urls URL --data DIR [--store-mb N] [--post-memory-mb N]");
    return 2;
}

// Comes before the store and the server's threads allocate, since a cap on heaps does not undo
// those already made.
NativeHeap.KeepSmall();
try
{
    var defaults = new ServerLimits();
    var limits = defaults with
    {
        StoreBytes = Megabytes("store-mb") ?? defaults.StoreBytes,
        PostMemoryBytes = Megabytes("post-memory-mb") ?? defaults.PostMemoryBytes,
    };
    // Declared before the server, so it is disposed after it and outlasts the requests that use
    // it.
    using var store = new ReportStore(folder, TimeProvider.System, limits);
    await using var server = ReportServer.Build(store, TimeProvider.System, host =>
    {
        host.WebHost.UseUrls(urls);
        host.Logging.AddSimpleConsole(console => console.SingleLine = true).SetMinimumLevel(LogLevel.Warning);
    }, returnsMemory: true, limits);
    await server.StartAsync();
    // Read only after the start, when a port given as 0 has become the real one.
    Console.WriteLine($"Listening on {string.Join(", ", server.Urls)}");
    await server.WaitForShutdownAsync();
    return 0;
}
catch (Exception problem)
    when (problem is IOException or UnauthorizedAccessException or SqliteException or FormatException or InvalidOperationException)
{
    Console.Error.WriteLine($"The server cannot start: {problem.Message}");
    return 1;
}

// An absent option gives null, so the default stands; 64 gives 64 << 20 = 67,108,864 bytes, and 0
// or less throws.
long? Megabytes(string name) => options[name] is { } text
    ? long.Parse(text, System.Globalization.CultureInfo.InvariantCulture) is > 0 and var megabytes
        ? megabytes << 20
        : throw new FormatException($"--{name} must be a positive number of megabytes.")
    : null;
