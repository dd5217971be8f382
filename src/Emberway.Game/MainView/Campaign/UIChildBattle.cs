/*
 * Drives the campaign page over the nodes its layout half builds, so Build has to run before Init
 * wires the buttons and starts the scenery. OnFill redraws the map, the chapter title and the road
 * when the next level differs from the one drawn last. OnShow and OnHide resume and pause the
 * scene and its looped sound, while OnUpdate refreshes the red dots and silences the sound under a
 * popup.
 */
namespace Emberway.Game.MainView;

/// <summary>The campaign page: the chapter's road above, the truck on its way below.</summary>
public sealed partial class UIChildBattle : IUIChild
{
    private const string DriveSound = "开车";

    /// <summary>
    /// The level drawn last. It starts at 0, so the first OnFill draws for any other level.
    /// </summary>
    private int _curShowLevelId;

    public void Init()
    {
        _scene.StartDriving();
        battleBtn.Clicked += OnBattleClick;
        incomeBtn.Clicked += OnIncomeBtnClick;
        incomeAtOnceBtn.Clicked += OnIncomeAtOnceBtnClick;
    }

    public void OnFill()
    {
        if (_curShowLevelId != Holdings.NextLevelId)
        {
            ShowLevel(_curShowLevelId = Holdings.NextLevelId);
        }
    }

    public void OnShow()
    {
        ComingScenery.Warm();
        _scene.Resume();
        AudioUtil.PlayLoop(AudioUtil.SoundCategory.General, DriveSound);
    }

    public void OnUpdate(float dt)
    {
        var dots = RedPointManager.GetInstance();
        redPoint_hangUpAward.Active = dots.IsShowRed(RedPointManager.RedPointState.HangUpAward);
        redPoint_quickHangeUp.Active = dots.IsShowRed(RedPointManager.RedPointState.FreeHangUp);

        // Compared every frame, but the audio is touched only when the two disagree, so a loop
        // already in the right state is not restarted.
        var (isCovered, isPlaying) = (IsAnyPopupVisible(), AudioUtil.IsLoopPlaying(DriveSound));
        if (isCovered && isPlaying)
        {
            AudioUtil.PauseLoop(DriveSound);
        }
        else if (!isCovered && !isPlaying)
        {
            AudioUtil.PlayLoop(AudioUtil.SoundCategory.General, DriveSound);
        }
    }

    public void OnHide()
    {
        _scene.Pause();
        AudioUtil.PauseLoop(DriveSound);
    }

    private static bool IsAnyPopupVisible()
    {
        var visible = Presenter.Visible;
        for (var i = 0; i < visible.Count; i++)
        {
            if (visible[i].Node is UIPopupBase)
            {
                return true;
            }
        }

        return false;
    }

    private static void OnBattleClick()
    {
        // While the guide runs, the tap skips the level info and goes straight to the team popup.
        if (GuideManager.GetInstance().IsRunning)
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_TeamConfig,
                new BattleUIContext());
        }
        else
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_LevelInfo);
        }
    }

    private static void OnIncomeBtnClick() => ShowIncome(isQuickSweep: false);

    private static void OnIncomeAtOnceBtnClick() => ShowIncome(isQuickSweep: true);

    private static void ShowIncome(bool isQuickSweep) =>
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Income, new UIContext { BoolValue = isQuickSweep });

    private void ShowLevel(int nextLevelId)
    {
        var lastLevelId = LevelDataConfig.LastLevel.id;
        // Level 1 still ahead means nothing has been won yet, so both income buttons stay hidden
        // until level 2.
        incomeBtn.Active = incomeAtOnceBtn.Active = nextLevelId > 1;
        battleBtn.Enabled = nextLevelId <= lastLevelId;
        battleBtn.Label!.Text = Words.Of(battleBtn.Enabled ? "战斗" : "待续");
        // Past the end the map stays on the last level: with 80 levels, a next level of 81 shows
        // 80 and disables the battle button. The map is set first because the chapter and the road
        // design are read from it below.
        mapBg.SetMapBg(Math.Min(nextLevelId, lastLevelId));
        chapterText.Text = Words.Format("第{0}章", mapBg.Chapter);
        _scene.SetRoad(mapBg.Design);
    }
}
