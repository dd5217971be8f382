/*
 * Turns the program's arguments into a LaunchOptions and hands it to the play callback, whose
 * result becomes the exit code. The validators run while the arguments are parsed, so a bad value
 * ends the run with a message before play is called. Options left out stay null or false, except
 * the data folder, which falls back to DataFolder.Default.
 */
using System.CommandLine;

namespace Emberway.Desktop;

public sealed record LaunchOptions(string DataFolder, string? Language = null, bool Debug = false, Uri? Server = null);

public static class CommandLine
{
    private const int BadUsage = 2;

    public static int Run(string[] args, Func<LaunchOptions, int> play)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for the save, the account and the log.",
            HelpName = "DIR",
        };
        var language = new Option<string>("--lang")
        {
            Description = "The language, in place of the system's.",
            HelpName = "cn|tw|en",
        };
        var debug = new Option<bool>("--debug") { Description = "Offers the developer panel." };
        var server = new Option<string>("--server")
        {
            Description = "A report server to use in place of the built-in one.",
            HelpName = "URL",
        };
        language.Validators.Add(given => Require(given, text => text is "cn" or "tw" or "en", "--lang takes cn, tw or en."));
        server.Validators.Add(given => Require(given, IsSafeUrl, "--server takes an https URL, or an http URL on this machine."));
        data.Validators.Add(given => Require(given, text => text.Length > 0, "--data takes a folder."));

        var command = new RootCommand("Emberway, a match-3 drive down a ruined highway.") { data, language, debug, server };
        command.SetAction(given => play(new LaunchOptions(
            given.GetValue(data) ?? DataFolder.Default,
            given.GetValue(language),
            given.GetValue(debug),
            given.GetValue(server) is { } url ? new Uri(url) : null)));

        var parsed = command.Parse(args);
        // Only the first complaint is printed. A request for help is no error: it goes on to
        // Invoke, which answers it without calling play.
        if (parsed.Errors is [var first, ..])
        {
            Console.Error.WriteLine(first.Message);
            return BadUsage;
        }

        // The game handles the termination signals itself: it has a save to write.
        return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// Plain http passes only with a loopback host. Text that is no absolute URL already fails at
    /// TryCreate, so the new Uri in the action gets text that parses.
    /// </summary>
    private static bool IsSafeUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && url is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };

    private static void Require(System.CommandLine.Parsing.OptionResult given, Func<string, bool> isValid, string complaint)
    {
        // An option given without a value has no token to check here; the parser reports that
        // itself.
        if (given.Tokens is [var token] && !isValid(token.Value))
        {
            given.AddError(complaint);
        }
    }
}
