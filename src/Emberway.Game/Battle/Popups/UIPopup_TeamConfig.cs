/*
 * Holds a working copy of the team in _onlyShowIds, which taps, preset tabs and the auto button
 * change. OnPageFill must take the battle context first, because IsSurvival decides where the
 * team, health and rage come from. Each change of the team is followed by Redraw, which sorts the
 * roster, then refills slots, grid and power. BattleCallback copies the team into the survival or
 * the normal save, then starts the battle and hides the screens.
 */
namespace Emberway.Game.Battle;

/// <summary>The choice of heroes before a battle. Edits stay here until the battle button stores them.</summary>
public sealed partial class UIPopup_TeamConfig : UIPopupBase
{
    private readonly List<HeroItemData> _readyItemData = [];
    /// <summary>
    /// Hero ids in slot order. Preset tabs and the auto button put a new list here, so a list got
    /// earlier from GetOnlyShowTeam can go stale.
    /// </summary>
    private List<int> _onlyShowIds = [];
    private int _onlyShowIdx;
    private BattleUIContext _uiData = null!;

    /// <summary>
    /// False until OnPageFill has set _uiData, hence the null check.
    /// </summary>
    public bool IsSurvival => _uiData?.BattleType == BattleType.Survival;

    public List<int> GetOnlyShowTeam() => _onlyShowIds;

    /// <summary>
    /// Changes the list only. The caller has to run the Redraw callback that it was given for the
    /// change to show; the same goes for GotoBattleHero.
    /// </summary>
    public void RemoveBattleHero(int itemDataSaveId) => _onlyShowIds.Remove(itemDataSaveId);

    public void GotoBattleHero(int itemDataSaveId)
    {
        // A hero stands in the team once at most; adding it again changes nothing.
        if (!_onlyShowIds.Contains(itemDataSaveId))
        {
            _onlyShowIds.Add(itemDataSaveId);
        }
    }

    public void TeamToggleOn(int idx)
    {
        // Survival has one team and no presets. Otherwise the copy is replaced, so edits to the
        // preset shown before are dropped unless a battle stored them.
        if (!IsSurvival)
        {
            (_onlyShowIdx, _onlyShowIds) = (idx, [.. BattleSaveData.instance.GetTargetTeam(idx)]);
            Redraw();
        }
    }

    public void AutoTeamCallback()
    {
        // Heroes at zero health are left out, which matters in survival; elsewhere each hero
        // counts as full.
        _onlyShowIds = AutoTeam.Pick(_readyItemData.Where(item => item.HpPercent > 0).Select(item => item.SaveId));
        Redraw();
    }

    public void BattleCallback()
    {
        if (_onlyShowIds.Count == 0)
        {
            UITip_Normal.Show("请先上阵英雄");
            return;
        }

        var ui = UIManager.GetInstance();
        if (IsSurvival)
        {
            // The save gets a list of its own, so later edits in this popup can't reach it.
            SurvivalSaveData.instance.SetBattleTeam([.. _onlyShowIds]);
            SurvivalRun.BeginFight();
            ui.HideUI(UIConst.UIPopup_Survival);
            ui.HideUI(UIConst.UIPopup_SurvivalSelect);
        }
        else
        {
            BattleSaveData.instance.Data.selectTeamIdx = _onlyShowIdx;
            BattleSaveData.instance.SetCurTeam([.. _onlyShowIds]);
        }

        BattleManager.GetInstance().SetBattleData(_uiData);
        BattleManager.GetInstance().StartBattle(() => Match3Manager.GetInstance().StartMatch3());

        // The battle takes the whole screen. Fading the screens out over it would draw them all at once.
        HideAtOnce();
        ui.HideUI(UIConst.UIVIEW_Main, atOnce: true);
        AudioUtil.Play(AudioUtil.SoundCategory.General, AudioUtil.GENERAL_READY_BATTLE);
    }

    protected override void OnPageFill()
    {
        // Must come first: IsSurvival and ShowBackdrop read it.
        _uiData = RequireUIData<BattleUIContext>();
        if (IsSurvival)
        {
            SurvivalSaveData.instance.CheckHeroTeam();
            _onlyShowIds = [.. SurvivalSaveData.instance.Data.heroTeam];
        }
        else
        {
            _onlyShowIdx = BattleSaveData.instance.Data.selectTeamIdx;
            _onlyShowIds = [.. BattleSaveData.instance.GetTargetTeam(_onlyShowIdx)];
            // Marks the tab without raising SwitchedOn, which would run TeamToggleOn and redraw
            // before the roster is read.
            teamToggles.Members[_onlyShowIdx].SetWithoutNotify(true);
        }

        (presetGroup.Active, survivalHint.Active) = (!IsSurvival, IsSurvival);
        ShowBackdrop();
        // Reads the hero pool before UpdateCells hands the list to the grid.
        UpdateItemData();
        UpdateCells();
        gridView.JumpTo(0, Alignment.Upper);
    }

    private void Redraw()
    {
        SortItemData();
        UpdateCells();
    }

    private void UpdateItemData()
    {
        _readyItemData.Clear();
        foreach (var (index, hero) in BattleSaveData.instance.Data.heroPool.Index())
        {
            var state = IsSurvival ? SurvivalSaveData.instance.GetHeroData(hero.id) : null;
            // Without a survival record, health and rage count as 1, meaning full. The index given
            // here is provisional, as SortItemData numbers the items anew.
            _readyItemData.Add(new HeroItemData(hero.id, index, IsSurvival, state?.hpPercent ?? 1, state?.ragePercent ?? 1));
        }

        SortItemData();
        gridView.SetContext(this, _readyItemData, Redraw);
    }

    private void SortItemData()
    {
        HeroItemDataUtil.SortForTeam(_readyItemData);
        foreach (var (index, item) in _readyItemData.Index())
        {
            // Keeps Index equal to the place in the sorted list, so it has to run after each sort.
            item.Index = index;
        }
    }

    private void UpdateCells()
    {
        foreach (var (slot, cell) in inBattleCells.Index())
        {
            // Slots beyond the team get id 0, the empty slot: with two heroes, slot 2 and those
            // after it show none.
            cell.UpdateContent(new HeroItemData(_onlyShowIds.ElementAtOrDefault(slot), slot));
        }

        gridView.UpdateContents(_readyItemData);
        powerText.Text = Global.serializeNumber(_onlyShowIds.Sum(id => BattleFormula.GetHeroAndEquipPower(id, 0)));
    }
}
