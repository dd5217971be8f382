/*
 * Builds the command line of the test tool: Main gathers one Command per verb from a factory
 * method, and parsing runs the action of the one asked for. Each factory declares its options and
 * an action that runs the matching tool and hands findings and figures to Conclude, whose result
 * becomes the exit code. The victim verb is the exception: it is hidden and goes to Victim.Play
 * without Conclude. Seed, Data and Area make the options that several verbs share.
 */
using System.CommandLine;
using Emberway.Desktop;
using Emberway.Playtest.Bench;
using Emberway.Playtest.Kill;
using Emberway.Playtest.Lint;
using Emberway.Playtest.Play;
using Emberway.Playtest.Tour;

namespace Emberway.Playtest;

internal static class Program
{
    /// <summary>
    /// Invoke returns the exit code of the verb's action. If the arguments don't parse, no verb
    /// runs and the code is not 0.
    /// </summary>
    private static int Main(string[] args) =>
        new RootCommand("Drives the real game and reports what is wrong with it.")
        {
            Lint(), Tour(), Play(), Monkey(), Bench(), Kill(), KillsVictim(), Besiege(),
        }.Parse(args).Invoke();

    private static Command Lint()
    {
        var command = new Command("lint", "Checks the tables against each other, the assets and the font.");
        command.SetAction(_ =>
        {
            var assets = AssetLibrary.LocateFolder();
            // Both checks feed one list, so either can fail the verb. The sources are looked up
            // relative to the assets folder, so the two must lie side by side.
            List<string> problems =
                [.. Linter.Run(assets), .. AssetUse.Problems(new AssetLibrary(assets), Path.Combine(assets, "../src"))];
            return Conclude(problems, new { problems = problems.Count });
        });
        return command;
    }

    private static Command Tour()
    {
        // The parser turns down any other language, so the action sees only these three.
        var language = new Option<string>("--lang") { DefaultValueFactory = _ => "en" }.AcceptOnlyFromAmong("cn", "tw", "en");
        var folder = new Option<string>("--out") { Description = "Where the pictures go.", HelpName = "DIR", Required = true };
        var only = Area();
        var command = new Command(
            "tour", "Takes a picture of every screen and looks for missing assets and broken texts.") { language, folder, only };
        command.SetAction(given =>
        {
            // The parser ensures a language and a folder, while the area stays null when --only is
            // left out.
            var tour = GrandTour.Run(given.GetValue(language)!, given.GetValue(folder)!, given.GetValue(only), Console.WriteLine);
            return Conclude(tour.Problems, new { screens = tour.Screens.Count, problems = tour.Problems.Count });
        });
        return command;
    }

    private static Command Play()
    {
        var (seed, data, days) = (Seed(), Data(), new Option<int>("--days") { Required = true });
        var lookSeed = new Option<int?>("--look-seed") { Description = "Seeds the looks' chance apart; the game must not notice." };
        var command = new Command("play", "Plays from a new game, 45 minutes a day, sensibly and without paying.")
        {
            seed, days, data, lookSeed,
        };
        command.SetAction(given =>
        {
            var run = new Playthrough(given.GetValue(seed), given.GetValue(data), given.GetValue(lookSeed));
            run.Run(given.GetValue(days), Console.WriteLine);
            // Must follow Run, which creates the Player that Summary reads.
            run.Summary().ToList().ForEach(Console.WriteLine);
            // Only logged errors and stalls fail the verb. Defeats are mere figures, since losing
            // is part of a normal run.
            return Conclude([.. run.Errors, .. run.Stalls], new
            {
                days = run.Levels.Count,
                level = run.Levels.LastOrDefault(),
                battles = run.Player.Battles.Count,
                defeats = run.Player.Battles.Count(battle => !battle.IsWon),
                errors = run.Errors.Count,
                stalls = run.Stalls.Count,
            });
        });
        return command;
    }

    private static Command Monkey()
    {
        var (seed, data, touches) = (Seed(), Data(), new Option<int>("--touches") { Required = true });
        var command =
            new Command("monkey", "Touches at random, with pauses, restarts and midnights in between.") { seed, touches, data };
        command.SetAction(given =>
        {
            // The class shares its namespace's name, and here the bare name would mean the
            // namespace.
            var monkey = new Monkey.Monkey(given.GetValue(seed), given.GetValue(data));
            monkey.Run(given.GetValue(touches), Console.WriteLine);
            return Conclude([.. monkey.Errors, .. monkey.Stalls], new
            {
                touches = given.GetValue(touches),
                screens = monkey.Screens.Count,
                errors = monkey.Errors.Count,
                stalls = monkey.Stalls.Count,
            });
        });
        return command;
    }

    private static Command Bench()
    {
        // Adds an area of this verb's own to the tour's; Area accepts each name as written and in
        // lower case.
        var only = Area(Benchmark.LateSaveArea);
        var without = new Option<string>("--without")
        {
            Description = "Turns off ways of sparing a frame's drawing, to measure what they save.",
            HelpName = string.Join("|", Mechanisms.Names.Keys) + ",...",
        };
        // Checks the names while parsing, so a misspelt one ends in a usage error before a window
        // is opened. Unknown returns null when there is nothing to object to.
        without.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && Mechanisms.Unknown(token.Value) is { } unknown)
            {
                given.AddError(unknown);
            }
        });
        var command = new Command("bench", "Measures frames, memory and start-up in a real window. Build it in Release.") { only, without };
        command.SetAction(given =>
        {
            using var benchmark = new Benchmark(Console.WriteLine, Mechanisms.Parse(given.GetValue(without)));
            var figures = benchmark.Run(given.GetValue(only));
            // The figures serve twice: their misses are the findings, and the whole object becomes
            // the JSON line.
            return Conclude([.. figures.Misses()], figures);
        });
        return command;
    }

    private static Command Kill()
    {
        var (seed, kills) = (Seed(), new Option<int>("--kills") { Required = true });
        var command = new Command("kill", "Kills real processes in mid-play and checks the saves they leave.") { seed, kills };
        command.SetAction(given =>
        {
            List<string> problems = [];
            for (var kill = 1; kill <= given.GetValue(kills); kill++)
            {
                // Gives each kill a seed of its own that can be repeated: seed 1 yields 100001,
                // 100002 and so on, and seed 2 starts at 200001.
                var problem = Killer.KillOnce(given.GetValue(seed) * 100_000 + kill);
                Console.WriteLine($"Kill {kill}: {problem ?? "sound"}");
                problems.AddRange(problem is null ? [] : [problem]);
            }

            return Conclude(problems, new { kills = given.GetValue(kills), problems = problems.Count });
        });
        return command;
    }

    private static Command Besiege()
    {
        var command = new Command("siege", "Lays siege to a stand-alone report server and checks that players still get in.");
        command.SetAction(_ =>
        {
            var siege = new Siege.Siege(Console.WriteLine);
            // The action is synchronous, so it blocks here, and GetResult rethrows the original
            // exception instead of an AggregateException. The figures below are complete only once
            // Run has ended.
            siege.Run().GetAwaiter().GetResult();
            return Conclude(siege.Problems, new
            {
                fillers = siege.Fillers,
                freeDiskMb = siege.FreeDiskMb,
                playerSeconds = Math.Round(siege.PlayerSeconds, 2),
                newcomerSeconds = Math.Round(siege.NewcomerSeconds, 2),
                peakMb = siege.PeakMb,
                afterLoadMb = siege.AfterLoadMb,
                problems = siege.Problems.Count,
            });
        });
        return command;
    }

    private static Command KillsVictim()
    {
        var data = Data();
        var command = new Command("victim") { data };
        // Keeps the verb callable but out of the help.
        command.Hidden = true;
        command.SetAction(given => Victim.Play(given.GetValue(data)!));
        return command;
    }

    /// <param name="more">Areas of the verb's own, besides the tour's.</param>
    private static Option<string> Area(params string[] more) => new Option<string>("--only") { Description = "Visits one area." }
        .AcceptOnlyFromAmong([.. GrandTour.Stops.Select(stop => stop.Area).Concat(more)
            .SelectMany(area => new[] { area, area.ToLowerInvariant() })]);

    /// <summary>
    /// Each verb gets an option object of its own. Without --seed, runs share seed 1 and so can be
    /// compared.
    /// </summary>
    private static Option<int> Seed() => new("--seed") { DefaultValueFactory = _ => 1 };

    private static Option<string> Data() => new("--data") { Description = "A data folder to play in and to keep.", HelpName = "DIR" };

    /// <summary>Every verb ends alike: its findings, one line of JSON, and success only when there were none.</summary>
    private static int Conclude<T>(IReadOnlyCollection<string> findings, T summary)
    {
        foreach (var finding in findings)
        {
            Console.WriteLine(finding);
        }

        // Comes after the findings and any progress lines, so a script can take the last line of
        // the output as JSON.
        Console.WriteLine(Json.Write(summary));
        return findings.Count == 0 ? 0 : 1;
    }
}
