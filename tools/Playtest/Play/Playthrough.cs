namespace Emberway.Playtest.Play;

/// <summary>Lets the <see cref="Player"/> come back day after day, and keeps the record.</summary>
public sealed class Playthrough(int seed, string? dataFolder, int? lookSeed = null)
{
    public SortedSet<string> Errors { get; } = [];
    public List<string> Stalls { get; } = [];

    /// <summary>The next level to play, at the end of each day.</summary>
    public List<int> Levels { get; } = [];

    public Player Player { get; private set; } = null!;

    /// <summary>The most of any currency that a day ended with.</summary>
    public float PeakBalance { get; private set; }

    /// <summary>The most days in a row that brought no new level.</summary>
    public int LongestHold => Levels.CountBy(level => level).Select(days => days.Value - 1).DefaultIfEmpty().Max();

    /// <summary>Stops early on the day that the campaign is finished.</summary>
    public void Run(int days, Action<string> progress)
    {
        using var game = TestGame.NewGame(setup: new GameSetup { Seed = seed, LookSeed = lookSeed, DataFolder = dataFolder });
        game.Log.ExpectsErrors = true;
        Player = new Player(game);
        for (var day = 1; day <= days && !Player.HasFinished; day++)
        {
            var fought = Player.Battles.Count;
            try
            {
                Player.PlaySession();
            }
            catch (PlaytestException stall)
            {
                Stalls.Add($"Day {day}: {stall.Message}");
            }

            Errors.UnionWith(game.Log.TakeErrors());
            Levels.Add(Player.Level);
            PeakBalance = Math.Max(PeakBalance, FrequentSaveData.instance.Data.currencyDict.Values.Max());
            progress($"Day {day}: {Describe(Player.Battles[fought..])}");
            game.QuitAndRestart(downtime: game.Setup.Start.AddDays(day) - game.Clock.GetUtcNow());
        }
    }

    /// <summary>The figures by which the balance is judged.</summary>
    public IEnumerable<string> Summary()
    {
        var firstDefeat = Player.Battles.Where(battle => !battle.IsWon)
            .Select(battle => $"at level {battle.Level}").FirstOrDefault("never");
        yield return $"First defeat {firstDefeat}; longest hold at one level {LongestHold} days; highest balance {PeakBalance:0}.";
        var lengths = Player.Battles.Select(battle => battle.Seconds).ToList();
        var usual = lengths.Count(seconds => seconds is >= 60 and <= 180);
        yield return $"{usual} of {lengths.Count} campaign battles, won or lost, took 1 to 3 minutes.";
        yield return $"{Player.BossFights} boss fights and {Player.SurvivalFights} survival fights.";
        foreach (var chapter in Player.Battles.Where(battle => battle.IsWon).GroupBy(battle => battle.Chapter))
        {
            yield return $"Chapter {chapter.Key} was won in {string.Join(' ', chapter.Select(battle => $"{battle.Seconds:0}"))} s";
        }
    }

    private static string Describe(List<BattleRecord> battles)
    {
        var team = BattleSaveData.instance.GetCurTeam().Select(BattleSaveData.instance.RequireHero)
            .Select(hero => $"{hero.level}/{hero.star}");
        return $"level {Player.Level}, {battles.Count(battle => battle.IsWon)} won, {battles.Count(battle => !battle.IsWon)} lost, "
            + $"heroes' levels/stars {string.Join(' ', team)}";
    }
}
