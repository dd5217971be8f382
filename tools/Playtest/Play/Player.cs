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

    public int Battles { get; private set; }
    public int Defeats { get; private set; }
    public int? FirstDefeatLevel { get; private set; }

    /// <summary>The game time of each campaign battle, which is how long it takes at speed 1.</summary>
    public List<double> BattleSeconds { get; } = [];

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
            defeats = Level > before ? 1 : defeats + 1;
            ClaimTasks();
            Improve();
        }

        FightTheBoss();
        RunSurvival();
        ClaimTasks();
        Improve();
    }

    /// <summary>Goes from level to level until one is lost or a chapter ends.</summary>
    private void Campaign()
    {
        Open("Battle", "battleBtn", "continueBtn", "UIPopup_TeamConfig/autoBtn", "UIPopup_TeamConfig/battleBtn");
        while (game.TryWaitUntil(() => game.IsFighting, seconds: 2))
        {
            var (level, start) = (Level, Time.Elapsed);
            Fight();
            Battles++;
            BattleSeconds.Add(Time.Elapsed - start);
            if (Level == level)
            {
                (Defeats, FirstDefeatLevel) = (Defeats + 1, FirstDefeatLevel ?? level);
            }

            if (Level == level || LevelDataConfig.LevelConfigDict[level].levelType == 1 || !HasTime || !Press("nextButton"))
            {
                return;
            }
        }
    }

    private void Fight()
    {
        game.FollowGuide();
        if (!BattleManager.GetInstance().IsAutoBattle && UnlockFeatureDataConfig.IsUnlock(FeatureId.AutoBattle))
        {
            Press("GameView/autoBtn");
        }

        while (Time.Scale < GameView.HighestSpeed && Press("GameView/speedBtn"))
        {
        }

        game.FightToTheEnd();
        game.Wait(seconds: 0.6f);
    }

    private void FightTheBoss()
    {
        if (UnlockFeatureDataConfig.IsUnlock(FeatureId.Boss)
            && Open("Adventure", "btn_boss", "challengeBtn", "UIPopup_TeamConfig/autoBtn", "UIPopup_TeamConfig/battleBtn")
            && game.TryWaitUntil(() => game.IsFighting, seconds: 2))
        {
            Fight();
        }
    }

    private void RunSurvival()
    {
        if (!UnlockFeatureDataConfig.IsUnlock(FeatureId.Survival) || !Open("Adventure", "btn_survival"))
        {
            return;
        }

        for (var layer = -1; HasTime && layer < SurvivalSaveData.instance.GetCurLayerId();)
        {
            layer = SurvivalSaveData.instance.GetCurLayerId();
            Press("UIPopup_UniversalDialog/confirmBtn");
            game.Wait(seconds: 0.6f);
            Press("UIPopup_Survival/arrowGo");
            if (Press("enemyBtn") && Press("UIPopup_TeamConfig/autoBtn") && Press("UIPopup_TeamConfig/battleBtn") && game.IsFighting)
            {
                Fight();
                Press("nextButton");
            }

            _ = Press("chestBtn") || Press("safeHouseBtn");
            DismissRewards();
            _ = Press("UIPopup_SurvivalSupply/slot0") && Press("selectBtn");
        }
    }
}
