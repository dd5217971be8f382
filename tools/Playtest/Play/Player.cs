/*
 * Plays one day: PlaySession sets the session's end, does the errands, repeats Campaign and
 * Improve until time, levels or patience run out, and then goes on to the boss and the survival
 * mode. Each battle goes through Fight, which leaves the fighting to the game and returns how long
 * it took. A campaign win is told by a rise in the saved level.
 */
namespace Emberway.Playtest.Play;

/// <summary>
/// A sensible player who pays nothing and watches no ads: comes once a day, collects, recruits, upgrades and then
/// fights for as long as the session lasts. It knows what the screens show, and acts only by touches.
/// </summary>
public sealed partial class Player(TestGame game)
{
    private const int DefeatsInARowBeforeGivingUp = 3;

    private static readonly TimeSpan Session = TimeSpan.FromMinutes(45);

    private DateTimeOffset _sessionEnd;

    public List<BattleRecord> Battles { get; } = [];
    public int BossFights { get; private set; }
    public int SurvivalFights { get; private set; }

    public static int Level => BattleSaveData.instance.Data.levelId;
    public static bool HasFinished => Level > LevelDataConfig.LastLevel.id;

    private bool HasTime => game.Clock.GetUtcNow() < _sessionEnd;

    public void PlaySession()
    {
        _sessionEnd = game.Clock.GetUtcNow() + Session;
        Collect();
        Improve();
        for (var defeats = 0; HasTime && !HasFinished && defeats < DefeatsInARowBeforeGivingUp;)
        {
            var before = Level;
            Campaign();
            // A run that gained levels sets the count to 1, whatever ended it. Going from level 10
            // to 12 and then gaining nothing twice gives 1, 2, 3, and the loop ends.
            defeats = Level > before ? 1 : defeats + 1;
            ClaimTasks();
            Improve();
        }

        FightTheBoss();
        RunSurvival();
        SpendCaps();
        ClaimTasks();
        Improve();
    }

    /// <summary>Goes from level to level until one is lost or a chapter ends.</summary>
    private void Campaign()
    {
        Open("Battle", "battleBtn", "continueBtn", "UIPopup_TeamConfig/autoBtn", "UIPopup_TeamConfig/battleBtn");
        // Open's result is not needed: if a button was missing, no fight starts and this wait runs
        // out.
        while (game.TryWaitUntil(() => game.IsFighting, seconds: 2))
        {
            // Noted before the fight because a win raises Level, and comparing the two is how a
            // win is told.
            var level = Level;
            var seconds = Fight();
            Battles.Add(new BattleRecord(LevelDataConfig.LevelConfigDict[level].chapter, level, seconds, IsWon: Level > level));
            // The button comes last in the condition, so it is pressed only when another level is
            // wanted.
            if (Level == level || LevelDataConfig.LevelConfigDict[level].levelType == 1 || !HasTime || !Press("nextButton"))
            {
                return;
            }
        }
    }

    /// <returns>The game time that it took.</returns>
    private double Fight()
    {
        var start = Time.Elapsed;
        game.FollowGuide();
        if (!BattleManager.GetInstance().IsAutoBattle && UnlockFeatureDataConfig.IsUnlock(FeatureId.AutoBattle))
        {
            Press("GameView/autoBtn");
        }

        // Ends at the highest speed, or at once when the button is not in reach.
        while (Time.Scale < GameView.HighestSpeed && Press("GameView/speedBtn"))
        {
        }

        game.FightToTheEnd();
        // Taken before the closing wait, so those 1.5 s don't count toward the battle's length.
        var seconds = Time.Elapsed - start;
        game.Wait(seconds: 1.5f);
        return seconds;
    }

    private void FightTheBoss()
    {
        if (UnlockFeatureDataConfig.IsUnlock(FeatureId.Boss)
            && Open("Adventure", "btn_boss", "challengeBtn", "UIPopup_TeamConfig/autoBtn", "UIPopup_TeamConfig/battleBtn")
            && game.TryWaitUntil(() => game.IsFighting, seconds: 2))
        {
            Fight();
            BossFights++;
        }
    }

    private void RunSurvival()
    {
        if (!UnlockFeatureDataConfig.IsUnlock(FeatureId.Survival) || !Open("Adventure", "btn_survival"))
        {
            return;
        }

        while (HasTime && CrossLayer())
        {
        }
    }

    /// <summary>Takes the gentlest cell ahead: a house, a chest, or the weakest enemy.</summary>
    private bool CrossLayer()
    {
        game.Wait(seconds: 0.6f);
        Press("UIPopup_UniversalDialog/confirmBtn", settleSeconds: 0.6f);
        var layer = SurvivalSaveData.instance.GetCurLayerId();
        if (layer == SurvivalDataConfig.LastLayerId || GuideManager.GetInstance().IsRunning)
        {
            return false;
        }

        // Ids above Boss count as 0 and so go before any positive id; among the rest the lowest id
        // wins.
        game.OpenCell(Expedition.CellsAhead().MinBy(cell => cell.GridId > (int)SurvivalCellKind.Boss ? 0 : cell.GridId).GridIdx);
        if (Press("enemyBtn") && Press("UIPopup_TeamConfig/autoBtn") && Press("UIPopup_TeamConfig/battleBtn") && game.IsFighting)
        {
            Fight();
            SurvivalFights++;
            Press("nextButton", settleSeconds: 0.6f);
        }

        _ = Press("chestBtn") || Press("safeHouseBtn");
        DismissRewards();
        if (SurvivalSaveData.instance.Data.willGetSupplies.Count > 0)
        {
            game.PickSupply();
        }

        // Only a deeper layer counts as progress; staying on the same one ends the survival run.
        return SurvivalSaveData.instance.GetCurLayerId() > layer;
    }
}
