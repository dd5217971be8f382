namespace Emberway.Playtest.Play;

/// <summary>Lets the <see cref="Player"/> come back day after day, and keeps the record.</summary>
public sealed class Playthrough(int seed, string? dataFolder)
{
    public SortedSet<string> Errors { get; } = [];
    public List<string> Stalls { get; } = [];

    /// <summary>The next level to play, at the end of each day.</summary>
    public List<int> Levels { get; } = [];

    public Player Player { get; private set; } = null!;

    /// <summary>The most days in a row that brought no new level.</summary>
    public int LongestHold => Levels.CountBy(level => level).Select(days => days.Value - 1).DefaultIfEmpty().Max();

    /// <summary>Stops early on the day that the campaign is finished.</summary>
    public void Run(int days, Action<string> progress)
    {
        using var game = TestGame.NewGame(setup: new GameSetup { Seed = seed, DataFolder = dataFolder });
        game.Log.ExpectsErrors = true;
        Player = new Player(game);
        for (var day = 1; day <= days && !Player.HasFinished; day++)
        {
            var fought = Player.BattleSeconds.Count;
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
            var team = BattleSaveData.instance.GetCurTeam().Select(BattleSaveData.instance.RequireHero).ToList();
            progress($"Day {day}: level {Player.Level}, {Player.Defeats} defeats, heroes at level {team.Average(hero => hero.level):0} "
                + $"with {team.Average(hero => hero.star):0.0} stars, battles of {Player.BattleSeconds.Skip(fought).DefaultIfEmpty().Average():0} s");
            game.QuitAndRestart(downtime: game.Setup.Start.AddDays(day) - game.Clock.GetUtcNow());
        }
    }
}
