/*
 * Keeps the chance that the looks roll apart from the rules' chance, so that a seed decides a game
 * whatever is shown. One test searches the source text for views that draw on Rng. The other plays
 * one game twice, with other look seeds and extra LookRng rolls, and compares the save files as
 * text.
 */
using System.Text.RegularExpressions;
using Emberway.Tests.Economy;
using Emberway.Tests.Heroes;

namespace Emberway.Tests.App;

public sealed partial class ChanceTests
{
    private static readonly string Source = Path.GetFullPath(Path.Combine(AssetLibrary.LocateFolder(), "../src"));

    // Folders that only show things. Screens and whatever rolls the looks' chance count as views wherever they are.
    private static readonly string[] LookFolders =
    [
        "Emberway.Engine/Drawing", "Emberway.Engine/Rigs", "Emberway.Engine/Particles", "Emberway.Engine/Widgets",
        "Emberway.Engine/Tweens", "Emberway.Engine/Audio", "Emberway.Game/UI", "Emberway.Game/Battle/Effects",
    ];

    [Fact]
    public void No_view_draws_on_the_rules_chance()
    {
        // Paths are brought to forward slashes first, because LookFolders is written with them.
        var offenders = Directory.EnumerateFiles(Source, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Name: Path.GetRelativePath(Source, file).Replace('\\', '/'), Text: File.ReadAllText(file)))
            .Where(file => RulesDraw().IsMatch(file.Text) && IsView(file.Name, file.Text))
            .Select(file => file.Name);

        Assert.Empty(offenders);

        // The added slash keeps a folder such as Emberway.Game/UI from matching a longer name that
        // only begins alike.
        static bool IsView(string name, string text) =>
            ScreenFile().IsMatch(Path.GetFileName(name)) || LookFolders.Any(folder => name.StartsWith(folder + "/"))
            || LooksDraw().IsMatch(text);
    }

    [Fact]
    public void The_looks_draw_their_own_chance_so_a_seed_plays_out_alike_whatever_they_roll()
    {
        // Rolling the looks more often stands for a visual change.
        Assert.Equal(Play(lookSeed: 1, rolls: 0), Play(lookSeed: 2, rolls: 3));

        static string Play(int lookSeed, int rolls)
        {
            using var game = TestGame.AtMainView(
                setup: new GameSetup { Seed = 7, LookSeed = lookSeed },
                prepare: () => Fighting.FieldTeam(level: 10, [101, 102, 103, 109, 10]));
            game.Open(UIConst.UIPopup_Income, boolValue: true);
            game.Close(UIConst.UIPopup_Income);
            game.TapThrough("tabs/Camp", "camp/bar", "backBtn", "tabs/Battle");
            game.EnterNextLevel();
            for (var turn = 0; turn < 3; turn++)
            {
                // With rolls at 3, the three turns take nine more numbers from LookRng than the
                // game itself does.
                Enumerable.Range(0, rolls).ToList().ForEach(_ => LookRng.Range(0, 100));
                game.TakeTurn();
                game.WaitUntil(() => game.IsPlayersTurn || !game.IsFighting);
            }

            game.FightToTheEnd();
            game.WaitFor(UIConst.UIPopup_Settlement);
            // Quits before the save is read, and reads it before the game is disposed.
            game.Run.Quit();
            return File.ReadAllText(Path.Combine(game.DataFolder, SaveStore.FileName));
        }
    }

    /// <summary>
    /// The lookbehind refuses a letter or dot before the name, so Rng.Range counts and
    /// LookRng.Range does not.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])Rng\.(Range|Pick|Source)\b")]
    private static partial Regex RulesDraw();

    [GeneratedRegex(@"(?<![\w.])LookRng\.")]
    private static partial Regex LooksDraw();

    [GeneratedRegex(@"^(UIPopup|UIView|UIVIEW|UITip|UIChild|UIDrawer)_|\.Layout\.cs$|^UIChild")]
    private static partial Regex ScreenFile();
}
