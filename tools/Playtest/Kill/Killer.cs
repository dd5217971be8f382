/*
 * Checks that a save outlives the sudden end of its process. LetLive runs Victim in a child
 * process, kills it and returns the times and levels it printed. KillOnce then loads the same
 * folder in this process and compares the hero and the money with them; null means that no check
 * failed.
 */
using System.Diagnostics;
using System.Globalization;

namespace Emberway.Playtest.Kill;

/// <summary>Kills a <see cref="Victim"/> at a random moment of play, then starts a game on what it left behind.</summary>
public static class Killer
{
    private const double LongestLifeSeconds = 5;
    private const double MayLoseSeconds = 2;

    /// <returns>What is wrong with the save, if anything.</returns>
    public static string? KillOnce(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("emberway-kill-").FullName;
        try
        {
            var levels = LetLive(folder, TimeSpan.FromSeconds(new Random(seed).NextDouble() * LongestLifeSeconds));
            // If levels 2, 3 and 4 were printed at 0, 1 and 3.5 s, only lines up to 1.5 s count
            // and level 3 is owed. With no line that old, level 1 is owed.
            var owed = levels.Where(step => step.Seconds <= levels[^1].Seconds - MayLoseSeconds)
                .Select(step => step.Level).DefaultIfEmpty(1).Max();
            using var game = TestGame.LoggedIn(setup: new GameSetup { DataFolder = folder });
            // Coins spent on the hero are added back, so the sum must equal Wealth however many
            // levels were bought.
            var wealth = FrequentSaveData.instance.GetCurrency(CurrencyType.Money) + Victim.Hero.costCoin;
            return Directory.GetFiles(folder, "*damaged*").Length > 0 ? "the save was damaged"
                : Victim.Hero.level < owed ? $"level {owed} was lost"
                : wealth != Victim.Wealth ? "a level and its cost came apart"
                : null;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<(double Seconds, int Level)> LetLive(string folder, TimeSpan life)
    {
        string[] arguments = [typeof(Killer).Assembly.Location, "victim", "--data", folder];
        using var victim = ChildProcess.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true });
        // Blocks until the first tap is printed, so startup does not use up the life.
        var first = victim.StandardOutput.ReadLine() ?? throw new PlaytestException("The game ended before it played.");
        Thread.Sleep(life);
        victim.Kill();
        victim.WaitForExit();
        var rest = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return [.. rest.Prepend(first).Select(line => ReadStep(line.Split(' ')))];
    }

    private static (double, int) ReadStep(string[] words) =>
        (double.Parse(words[0], CultureInfo.InvariantCulture), int.Parse(words[1], CultureInfo.InvariantCulture));
}
