/*
 * Settles a finished battle as the popup starts to show, then offers the ways onward.
 * OnPageStartShow takes the battle data, resets what is visible, and hands over to SettleSurvival
 * or SettleCampaign, which pay a victory's rewards by filling the award cells. Only then does it
 * release the held save writes and call Present. A campaign victory with a level to follow may
 * also start a countdown that calls NextLevel by itself.
 */
using GuideId = Emberway.Game.Progression.GuideManager.GuideId;

namespace Emberway.Game.Battle;

/// <summary>The result of a campaign or survival battle. It pays as it shows, whatever is pressed afterwards.</summary>
public sealed partial class UIPopup_Settlement : UIPopupBase
{
    private const int AutoNextSeconds = 5;
    private const int AutoNextTextId = 10003;

    private static readonly (GuideId Guide, FeatureId Feature)[] FeatureGuides =
    [
        (GuideId.BountyTask, FeatureId.BountyTask),
        (GuideId.Survival, FeatureId.Survival),
        (GuideId.Boss, FeatureId.Boss),
    ];

    private int _cutDown;
    private Ticker? _cutDownDisposable;
    private bool _isLoadingNextLevel;
    private SettlementUIData _uiData = null!;

    private static int NextLevelId => BattleSaveData.instance.Data.levelId;
    private static TextManager Texts => TextManager.instance;

    /// <summary>
    /// A victory has already moved the saved id on, a defeat has not. After winning level 12 the
    /// save says 13, so 13 - 1 gives 12; after losing it the save still says 12. This holds for
    /// campaign battles only.
    /// </summary>
    private LevelConfig PlayedLevel => LevelDataConfig.LevelConfigDict[_uiData.IsSuccessful ? NextLevelId - 1 : NextLevelId];

    public void NextLevel()
    {
        // Keeps BackCamp from leaving while the battle loads. StartBattle's callback clears it, as
        // does the next show.
        _isLoadingNextLevel = true;
        if (_uiData.IsSurvival)
        {
            Leave(UIManager.JumpUIName.Survival);
            return;
        }

        BattleManager.GetInstance().SetBattleData(new BattleUIContext());
        BattleManager.GetInstance().StartBattle(() =>
        {
            Match3Manager.GetInstance().StartMatch3();
            _isLoadingNextLevel = false;
        });
        HideUI();
    }

    public void BackCamp()
    {
        if (!_isLoadingNextLevel)
        {
            Leave(UIManager.JumpUIName.Battle);
        }
    }

    public void GotoUpgradeHero() => Leave(UIManager.JumpUIName.Hero);

    public void GotoGetEquip() => Leave(UIManager.JumpUIName.Shop);

    public void GotoGetNewHero() => Leave(UIManager.JumpUIName.Recruit);

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        (_uiData, _isLoadingNextLevel) = (RequireUIData<SettlementUIData>(), false);
        AudioUtil.Play(AudioUtil.SoundCategory.General,
            _uiData.IsSuccessful ? AudioUtil.GENERAL_SUCCESSFUL : AudioUtil.GENERAL_FAILED);
        (successGroup.Active, failedGroup.Active) = (_uiData.IsSuccessful, !_uiData.IsSuccessful);
        // Set on every show, because SettleCampaign may switch the unlock text or the next button
        // off afterwards.
        backButton.Active = levelNameText.Active = unlockText.Active = !_uiData.IsSurvival;
        (autoNextText.Active, nextButton.Active) = (false, true);
        if (_uiData.IsSurvival)
        {
            SettleSurvival();
        }
        else
        {
            SettleCampaign();
        }

        // The level's advance was held back so that it reaches the disk together with its rewards.
        SaveFile.ReleaseWrites();
        AudioUtil.StopBGM();
        // Comes last, since it places the buttons by their final Active flags and animates award
        // cells that must already exist.
        Present();
    }

    protected override void OnPageStartHide()
    {
        base.OnPageStartHide();
        // Without this, leaving by a button before zero would still let the countdown call
        // NextLevel. It is null if no countdown has started yet.
        _cutDownDisposable?.Stop();
    }

    private static bool IsComplete(GuideId guide) => BasicParaSaveData.instance.Data.completeGuideIds.Contains((int)guide);

    private static void StartDueGuide(bool isVictory)
    {
        var guides = GuideManager.GetInstance();
        // After a victory only the first incomplete feature guide is considered, and it waits
        // until the level that unlocks its feature is won: with unlockLvId 10, the saved id must
        // be at least 11. When all are complete, Find returns a default tuple, which the Default
        // check turns away.
        if (!isVictory && !IsComplete(GuideId.BattleFailed))
        {
            guides.TriggerGuideInGame(GuideId.BattleFailed);
        }
        else if (isVictory && !guides.IsRunning
            && Array.Find(FeatureGuides, next => !IsComplete(next.Guide)) is (not GuideId.Default and var guide, var feature)
            && UnlockFeatureDataConfig.UnlockFeatureConfigDict[feature].unlockLvId < NextLevelId)
        {
            guides.TriggerGuideInGame(guide);
        }
    }

    /// <summary>Makes the first timed offer that is due and has not been made; tells whether there was one.</summary>
    private static bool CheckSuperGift() => TimedGifts.Reached.Any(TimedGifts.TryOffer);

    private void SettleSurvival()
    {
        nextButton.Label!.Text = Texts.GetText("继续");
        if (_uiData.IsSuccessful)
        {
            SetAward(SurvivalRun.RewardRows(_uiData.LayerId));
            SurvivalRun.RecordVictory(_uiData.LayerId, _uiData.GridIdx, _uiData.GridId);
        }
    }

    private void SettleCampaign()
    {
        var played = PlayedLevel;
        StartDueGuide(_uiData.IsSuccessful);
        levelNameText.Text = $"{played.chapter}-{played.section}";
        ShowNextUnlock(played.id);
        nextButton.Label!.Text = Texts.GetText(_uiData.IsSuccessful ? "下一关" : "再试一次");
        if (!_uiData.IsSuccessful)
        {
            return;
        }

        // Read after StartDueGuide, so that a guide it set running counts. While a guide runs, the
        // short circuit skips the gift offer; either one holds back the countdown.
        var isInterrupted = GuideManager.GetInstance().IsRunning || CheckSuperGift();
        SetAward(ConfigHelper.ParseAward(played.rewards));
        // After the last level there is no next row, so only the way back remains.
        nextButton.Active = LevelDataConfig.LevelConfigDict.ContainsKey(played.id + 1);
        if (nextButton.Active && !isInterrupted)
        {
            StartCountdown();
        }
    }

    private void ShowNextUnlock(int playedId)
    {
        // Takes the first match in the table's own order, so it is the nearest unlock only if the
        // rows are listed by rising level.
        var next = UnlockFeatureDataConfig.UnlockFeatureConfigDict.Values.FirstOrDefault(feature => feature.unlockLvId > playedId);
        unlockText.Active = next is not null;
        if (next is not null)
        {
            unlockText.Text = FeatureLock.Describe(next);
        }
    }

    /// <summary>
    /// Filling a cell is what pays, so a second call for the same result would pay again.
    /// </summary>
    private void SetAward(IEnumerable<ConfigHelper.ParsedAwardConfig> rewards) =>
        awardScroll.ShowItems(rewards, (cell, row) => cell.Grant(row));

    private void StartCountdown()
    {
        (_cutDown, autoNextText.Active) = (AutoNextSeconds, true);
        ShowCountdown();
        // The text runs from 5 down to 0, and NextLevel starts on the fifth tick. It hides the
        // popup, which stops the ticker.
        _cutDownDisposable = Ticker.Every(1, () =>
        {
            _cutDown--;
            ShowCountdown();
            if (_cutDown == 0)
            {
                NextLevel();
            }
        }, TimeBase.Real).OwnedBy(this);
    }

    private void ShowCountdown() => autoNextText.Text = Texts.GetText(AutoNextTextId).Replace("{0}", $"{_cutDown}");

    private void Leave(UIManager.JumpUIName target)
    {
        UIManager.GetInstance().JumpToUI(target);
        HideUI();
    }
}
