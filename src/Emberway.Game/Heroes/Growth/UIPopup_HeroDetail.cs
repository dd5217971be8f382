/*
 * Runs the hero popup: paging, leveling, equipment and the popups opened from it. OnPageFill must
 * come first, as it stores the UI data from which HeroId, Row, Hero and Level are worked out on
 * each read. Actions change the save and then call UpdateUI. Leveling and the popups opened from
 * here also set _isDataChange, so the owner hears of them on hiding, while AutoEquip and
 * ClearEquip tell it at once.
 */
namespace Emberway.Game.Heroes;

/// <summary>
/// One hero at a time out of a list: as owned, to be raised and dressed, or fully grown as in the gallery.
/// </summary>
public sealed partial class UIPopup_HeroDetail : UIPopupBase
{
    private const float HoldDelaySeconds = 0.5f;
    private const float HoldRepeatSeconds = 0.1f;

    private static readonly string[] colorBgs = ["#C05454", "#1C621F", "#5C85A7", "#8E5726", "#7B42A8"];

    private HeroDetailUIData _heroDetailUIData = null!;
    /// <summary>
    /// Holds first the delay and then the repeating ticker of one press, so stopping it ends
    /// whichever is running.
    /// </summary>
    private Ticker? _lvUpDisposable;
    private bool _isDataChange;

    private int HeroId => _heroDetailUIData.HeroIds[_heroDetailUIData.Idx];
    private HeroConfig Row => HeroDataConfig.HeroConfigDict[HeroId];
    private BattleSaveData.HeroData Hero => Holdings.Hero(HeroId);
    private int Level => _heroDetailUIData.IsPictorial ? HeroGrowth.LevelCap(Row.maxStar) : Hero.level;

    public void PrePage() => Page(_heroDetailUIData.PreIdx);

    public void NextPage() => Page(_heroDetailUIData.NextIdx);

    /// <summary>
    /// Called by a tap and by the hold timer, so it checks everything again. A level without
    /// material is bought at once, one with material goes through the upgrade popup, and anything
    /// not covered ends the repeat.
    /// </summary>
    public void LvUp()
    {
        var hero = Hero;
        if (!HeroGrowth.IsBelowCap(hero) || HeroGrowth.NextLevelCost(hero) is not { IsCoveredButForMaterial: true } cost)
        {
            StopRepeat();
            lvUpBtn.Enabled = lvUpBtnBtnRedImg.Active = false;
        }
        else if (cost.Material == 0)
        {
            HeroGrowth.LevelUp(hero);
            UIPopItemInfoCallBack();
            AudioUtil.Play(AudioUtil.SoundCategory.General, "角色升级");
            CheerLevelUp();
        }
        else if (cost.IsCovered)
        {
            // The repeat must end before the popup opens, or the next tick would try to open it
            // again.
            LvUpTouchUp();
            Open(UIConst.UIPopup_HeroUpgrade);
        }
        else
        {
            StopRepeat();
        }
    }

    /// <summary>
    /// While a ticker is held, a further press starts nothing. After the delay the repeating ticker
    /// takes its place in the field.
    /// </summary>
    public void LvUpTouchDown() => _lvUpDisposable ??= Ticker.After(HoldDelaySeconds, () =>
        _lvUpDisposable = Ticker.Every(HoldRepeatSeconds, () =>
        {
            Log.Info("升级 down");
            LvUp();
        }, TimeBase.Real), TimeBase.Real);

    public void LvUpTouchUp()
    {
        Log.Info("升级 up");
        StopRepeat();
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.HeroLvUp);
    }

    public void AutoEquip()
    {
        foreach (var slot in Outfitting.Slots)
        {
            // Asked slot by slot, after earlier pieces have been put on, so each choice sees the
            // current equipment.
            if (Outfitting.BetterPiece(Hero, slot) is { } piece)
            {
                // Putting a piece on sends the old one back to the bag.
                BattleSaveData.instance.PutOnEquip(HeroId, piece.id);
                AudioUtil.Play(AudioUtil.SoundCategory.General, "穿装备");
            }
        }

        UpdateUI();
        _heroDetailUIData.UICallback?.Invoke();
    }

    public void ClearEquip()
    {
        // An id of 0 is an empty slot. The list is copied first because taking pieces off during
        // the loop could change what is being enumerated.
        foreach (var worn in Hero.equipments.Where(id => id != 0).ToList())
        {
            BattleSaveData.instance.TakeOffEquip(worn);
            AudioUtil.Play(AudioUtil.SoundCategory.General, "脱装备");
        }

        UpdateUI();
        _heroDetailUIData.UICallback?.Invoke();
    }

    public void EquipBtnCallBack(int partId)
    {
        if (_heroDetailUIData.IsPictorial)
        {
            return;
        }

        var worn = Outfitting.WornIn(Hero, (EquipType)partId);
        // An empty slot opens the choice of pieces, and a filled one opens the worn piece's
        // details.
        if (worn == 0)
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_EquipType,
                new UIPopup_EquipType.EquipTypeUIData(HeroId, (EquipType)partId, 0, UIPopItemInfoCallBack));
            return;
        }

        UIManager.GetInstance().ShowUI(UIConst.UIPopup_ItemInfo, new UIPopup_ItemInfo.ItemInfoUIData
        {
            ItemType = ItemType.Equip,
            Id = worn,
            InfoType = ItemInfoType.HeroDetail,
            UICallback = UIPopItemInfoCallBack,
        });
    }

    public void BtnUpStarLvCallback() => Open(UIConst.UIPopup_HeroUpStarDetail);

    public void BtnSkillCallBack(int idx) => ShowSkillTip(HeroGrowth.SkillsOf(Row)[idx]);

    // Filled before the popup shows, so that the hero's stage, figure and skills are drawn while it gets ready.
    protected override void OnPageFill()
    {
        base.OnPageFill();
        _heroDetailUIData = RequireUIData<HeroDetailUIData>();
        btnPreGo.Active = btnNextGo.Active = _heroDetailUIData.HeroIds.Count > 1;
        UpdateUI();
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        ListenWhileShown(
            () => Run.Current.Pointer.FingerDown += OnFingerDown, () => Run.Current.Pointer.FingerDown -= OnFingerDown);
        MarkSeen();
    }

    protected override void OnPageStartHide()
    {
        base.OnPageStartHide();
        // Without this a hold still running would go on buying levels after the popup has gone.
        StopRepeat();
        if (_isDataChange)
        {
            // Cleared before the callback, so one set of changes is reported once.
            _isDataChange = false;
            _heroDetailUIData.UICallback?.Invoke();
        }
    }

    private void Open(string popup) =>
        UIManager.GetInstance().ShowUI(popup, new UIContext { IntValue = HeroId, UICallback = UIPopItemInfoCallBack });

    private void UIPopItemInfoCallBack()
    {
        // Shared by LvUp and the popups opened from here: it redraws now and leaves the owner's
        // callback for hiding.
        _isDataChange = true;
        UpdateUI();
    }

    private void ShowSkillTip(int skillId) => skillDesTipGo.Show(skillId, Level);

    private void OnFingerDown(Finger finger) => skillDesTipGo.Active = false;

    private void StopRepeat()
    {
        _lvUpDisposable?.Stop();
        _lvUpDisposable = null;
    }

    private void Page(Action step)
    {
        // HeroId follows the index, so it is kept before the step. If the step lands on the same
        // hero, as in a list of one, nothing is redrawn.
        var before = HeroId;
        step();
        if (HeroId != before)
        {
            UpdateUI();
        }
    }
}
