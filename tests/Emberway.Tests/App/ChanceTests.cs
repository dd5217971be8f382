using Emberway.Tests.Economy;
using Emberway.Tests.Heroes;

namespace Emberway.Tests.App;

public sealed class ChanceTests
{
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
                Enumerable.Range(0, rolls).ToList().ForEach(_ => LookRng.Range(0, 100));
                game.TakeTurn();
                game.WaitUntil(() => game.IsPlayersTurn || !game.IsFighting);
            }

            game.FightToTheEnd();
            game.WaitFor(UIConst.UIPopup_Settlement);
            game.Run.Quit();
            return File.ReadAllText(Path.Combine(game.DataFolder, SaveStore.FileName));
        }
    }
}
