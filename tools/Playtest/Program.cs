using System.CommandLine;
using Emberway.Playtest.Lint;
using Emberway.Playtest.Tour;

namespace Emberway.Playtest;

internal static class Program
{
    private static int Main(string[] args) =>
        new RootCommand("Drives the real game and reports what is wrong with it.") { Lint(), Tour() }.Parse(args).Invoke();

    private static Command Lint()
    {
        var command = new Command("lint", "Checks the tables against each other, the assets and the font.");
        command.SetAction(_ =>
        {
            var problems = Linter.Run(AssetLibrary.LocateFolder());
            return Conclude(problems, new { problems = problems.Count });
        });
        return command;
    }

    private static Command Tour()
    {
        var language = new Option<string>("--lang") { DefaultValueFactory = _ => "en" }.AcceptOnlyFromAmong("cn", "tw", "en");
        var folder = new Option<string>("--out") { Description = "Where the pictures go.", HelpName = "DIR", Required = true };
        var only = new Option<string>("--only") { Description = "Visits one area." }
            .AcceptOnlyFromAmong([.. GrandTour.Stops.SelectMany(stop => new[] { stop.Area, stop.Area.ToLowerInvariant() })]);
        var command = new Command("tour", "Takes a picture of every screen and looks for missing assets and broken texts.") { language, folder, only };
        command.SetAction(given =>
        {
            var tour = GrandTour.Run(given.GetValue(language)!, given.GetValue(folder)!, given.GetValue(only), Console.WriteLine);
            return Conclude(tour.Problems, new { screens = tour.Screens.Count, problems = tour.Problems.Count });
        });
        return command;
    }

    /// <summary>Every verb ends alike: its findings, one line of JSON, and success only when there were none.</summary>
    private static int Conclude<T>(IReadOnlyCollection<string> findings, T summary)
    {
        foreach (var finding in findings)
        {
            Console.WriteLine(finding);
        }

        Console.WriteLine(Json.Write(summary));
        return findings.Count == 0 ? 0 : 1;
    }
}
