using Emberway.Server;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Hosting;

var options = new ConfigurationBuilder().AddCommandLine(args).Build();
if (options["urls"] is not { } urls || options["data"] is not { } folder)
{
    Console.Error.WriteLine("Usage: Emberway.Server --urls URL --data DIR");
    return 2;
}

NativeHeap.KeepSmall();
try
{
    using var store = new ReportStore(folder, TimeProvider.System);
    await using var server = ReportServer.Build(
        store, TimeProvider.System, host => host.WebHost.UseUrls(urls), returnsMemory: true);
    await server.StartAsync();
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
