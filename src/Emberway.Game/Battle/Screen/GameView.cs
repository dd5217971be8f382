/*
 * Shows and hides the battle screen and answers its buttons. The battle calls the static methods,
 * which pass the work to the single instance: PrepareBattle and EndBattle hide the stage, and
 * StartBattle fills it from the saved level and settings. The auto and speed choices live in the
 * battle save, so a handler changes the save first and then refreshes the display from it. A
 * running guide blocks pausing and speed changes, and lets the auto button through just at its own
 * step.
 */
namespace Emberway.Game.Battle;

/// <summary>The battle screen around the field: the backdrop, the clock, and the pause, help, auto and speed buttons.</summary>
public sealed partial class GameView : MonoSingleton<GameView>, IToastCeiling
{
    /// <summary>
    /// Kept as a number because the save stores guide steps and finished guides as numbers.
    /// </summary>
    private const int AutoBattleGuide = (int)GuideManager.GuideId.AutoBattle;
    private const float SmokeSeconds = 4;
    /// <summary>
    /// A move of 0.5 gives an offset of 1.5, and a full move gives 3. The whole number lets the
    /// next roll start again from 0 without a visible jump in the tiles.
    /// </summary>
    private const int RoadTilesPerRoll = 3;

    private static BattleManager Battle => BattleManager.GetInstance();

    private static BattleSaveData.SaveData Saved => BattleSaveData.instance.Data;

    private static bool IsGuiding => GuideManager.GetInstance().IsRunning;

    private static LevelConfig Level => LevelDataConfig.GetOrLast(Saved.levelId);

    /// <summary>0 while the speed button is locked. Privilege levels unlock what the campaign has not yet.</summary>
    public static int HighestSpeed => ReturnGiftDataConfig.GetCurLevel() switch
    {
        <= 1 when !UnlockFeatureDataConfig.IsUnlock(FeatureId.SpeedX2) => 0,
        var privilege when privilege > 9 || UnlockFeatureDataConfig.IsUnlock(FeatureId.SpeedX4) => 4,
        var privilege when privilege > 4 || UnlockFeatureDataConfig.IsUnlock(FeatureId.SpeedX3) => 3,
        _ => 2,
    };

    /// <summary>While the field shows, toasts stay on the board, clear of the enemies and their bars.</summary>
    public float? Ceiling => _stage.ActiveInScene && _stage.Alpha > 0 ? Screen.Height / 2f - AboveBoard : null;

    public static void PrepareBattle() => GetInstance().SetBackGround(isStart: false);

    public static void StartBattle()
    {
        var view = GetInstance();
        view.ShowAutoTip();
        view.SetSpeed();
        view.SetBackGround(isStart: true);
        AudioUtil.PlayBGM(AudioUtil.BGM_BATTLE);
        // A battle that starts without time on its countdown shows no clock.
        view.cutDownGo.Active = Battle.BossCutDown > 0;
        view.setCutDown();
        view.nowLevelTxt.Parent!.Active = Battle.BattleType == BattleType.Normal;
        view.setLevel();

        // The auto-battle guide starts when no other guide is running, it has not been completed
        // yet and the feature is unlocked.
        var isTaught = BasicParaSaveData.instance.Data.completeGuideIds.Contains(AutoBattleGuide);
        if (!IsGuiding && !isTaught && UnlockFeatureDataConfig.IsUnlock(FeatureId.AutoBattle))
        {
            GuideManager.GetInstance().TriggerGuideInGame(GuideManager.GuideId.AutoBattle, true, "");
        }
    }

    public static void EndBattle()
    {
        // The help popup could otherwise stay open over whatever follows the battle.
        UIManager.GetInstance().HideUI(UIConst.UIPopup_BattleHelp);
        GetInstance().SetBackGround(isStart: false);
    }

    public static void SetCutDown() => GetInstance().setCutDown();

    public static void SelectEnemy(Vector2 pos) => GetInstance().aimGo.Set(aim => (aim.Active, aim.WorldPosition) = (true, pos));

    public static void UnSelectEnemy() => GetInstance().aimGo.Active = false;

    /// <summary>From 0 to 1 the truck drives from one wave to the next.</summary>
    public static void MoveRoad(float move) => GetInstance().backGroundImg.Offset = new Vector2(0, move * RoadTilesPerRoll);

    /// <summary>
    /// Makes this screen the one that toasts ask for their upper limit, which Ceiling answers.
    /// </summary>
    protected override void Init() => Run.Current.Provide<IToastCeiling>(this);

    public void ShowAutoTip() => autoTip.Active = _autoBtn.Shines = Saved.IsAutoBattle;

    /// <summary>
    /// Writes the saved speed to the label and to the game clock together, so the two agree.
    /// </summary>
    public void SetSpeed() => (speedText.Text, Time.Scale) = ($"X{Saved.BattleTimeScale}", Saved.BattleTimeScale);

    public void SetBackGround(bool isStart)
    {
        // Between battles the stage is neither painted nor touched, but its managers go on running.
        (_stage.Alpha, maskImg.Active, aimGo.Active) = (isStart ? 1 : 0, !isStart, false);
        (smokeImg.Offset, smokeImg.Speed) = (default, new Vector2(isStart ? 1 / SmokeSeconds : 0, 0));
        // Level art, haze and locks are refreshed at each start, since the level and the unlocked
        // features may have changed since the last battle.
        if (isStart)
        {
            ResourceUtil.GetBattleBg(Level.bgImg, picture => topBgImg.Picture = _footBgImg.Picture = picture);
            ResourceUtil.GetBattleBg(Level.roadImg, picture => backGroundImg.Picture = picture);
            // The remainder keeps the index inside the five hazes: a bgColor of 7 picks index 2.
            smokeImg.Color = Hazes[Level.bgColor % Hazes.Length];
            speedUpLockImgGo.Active = HighestSpeed == 0;
            autoLockImgGo.Active = !UnlockFeatureDataConfig.IsUnlock(FeatureId.AutoBattle);
        }
    }

    public void setCutDown()
    {
        // A negative countdown leaves the label alone, while 0 is still written so that the clock
        // can be seen to run out.
        if (Battle.BossCutDown >= 0)
        {
            cutDownText.Text = TimeUtil.TimeFormatToMinSeconds(Battle.BossCutDown, isWord: false);
        }
    }

    public void setLevel() => nowLevelTxt.Text = $"{Level.chapter}-{Level.section}";

    public static void BtnBattleHelpClick() => UIManager.GetInstance().ShowUI(UIConst.UIPopup_BattleHelp);

    public static void BackToMap()
    {
        if (!IsGuiding)
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_Pause);
        }
    }

    public void AutoGame()
    {
        // During a guide the button works just at the step that teaches it; a tap at another step
        // would upset the guide.
        if (IsGuiding && BasicParaSaveData.instance.Data.guideStepId != AutoBattleGuide)
        {
            return;
        }

        if (!UnlockFeatureDataConfig.IsUnlock(FeatureId.AutoBattle))
        {
            FeatureLock.Explain(FeatureId.AutoBattle);
            return;
        }

        // The battle reads its own flag and the save keeps the choice for later, so both take the
        // same new value.
        Battle.IsAutoBattle = Saved.IsAutoBattle = !Saved.IsAutoBattle;
        BattleSaveData.instance.SaveDelay(1);
        ShowAutoTip();
        if (Battle.IsAutoBattle)
        {
            // Switching on acts at once instead of waiting for the battle's next turn to notice
            // the flag.
            Battle.AutoBattle();
        }
    }

    public void SpeedUp()
    {
        if (IsGuiding)
        {
            return;
        }

        if (HighestSpeed == 0)
        {
            FeatureLock.Explain(FeatureId.SpeedX2);
            return;
        }

        // Steps up by one and wraps to 1 at the top: with a highest speed of 3 the taps give 1, 2,
        // 3, 1. A saved speed above the limit also falls back to 1.
        Saved.BattleTimeScale = Saved.BattleTimeScale < HighestSpeed ? Saved.BattleTimeScale + 1 : 1;
        BattleSaveData.instance.SaveDelay(1);
        SetSpeed();
    }
}
