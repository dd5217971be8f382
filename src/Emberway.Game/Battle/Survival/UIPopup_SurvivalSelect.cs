/*
 * Shows the cell passed in as a BattleUIContext and carries out its action. OnPageFill picks the
 * frame, title, enemies and rewards; the button then opens team selection, or has SurvivalRun
 * record a chest or rest and calls the context's callback. CanEnter is checked both at filling and
 * at showing, because the run can change in between.
 */
namespace Emberway.Game.Battle;

/// <summary>What a reachable cell of the maze holds, and the one thing to do there.</summary>
public sealed partial class UIPopup_SurvivalSelect : UIPopupBase
{
    private BattleUIContext _uiData = null!;

    /// <summary>
    /// Passes on the cell's layer, grid id and index in that order, unlike the SurvivalRun calls,
    /// which take the index second. Nothing is recorded yet; a fight moves the player through
    /// RecordVictory.
    /// </summary>
    public void EnemyBtnCallback() => UIManager.GetInstance().ShowUI(
        UIConst.UIPopup_TeamConfig, new BattleUIContext(_uiData.LayerId, _uiData.GridId, _uiData.GridIdx));

    public void ChestBtnCallback()
    {
        // The record changes before the callback runs, so a map redrawn by it already stands on
        // the new cell.
        SurvivalRun.OpenChest(_uiData.LayerId, _uiData.GridIdx);
        HideUI();
        _uiData.UICallback?.Invoke();
    }

    public void SafeHouseBtnCallback()
    {
        SurvivalRun.RestAt(_uiData.LayerId, _uiData.GridIdx);
        _uiData.UICallback?.Invoke();
        AudioUtil.Play(AudioUtil.SoundCategory.General, AudioUtil.GENERAL_RECOVER);
        HideUI();
    }

    protected override void OnPageFill()
    {
        base.OnPageFill();
        _uiData = RequireUIData<BattleUIContext>();
        // A cell that is out of reach is left unfilled, since its enemy data may be gone;
        // OnPageStartShow repeats the check and closes the popup.
        if (!SurvivalRun.CanEnter(_uiData.LayerId, _uiData.GridIdx))
        {
            return;
        }

        var kind = (SurvivalCellKind)_uiData.GridId;
        // Relies on the enum's order: Monster 1, Elite 2 and Boss 3 come before Chest 4. A new
        // kind of fight has to stay at or below Boss.
        enemyFrame.Active = kind <= SurvivalCellKind.Boss;
        chestFrame.Active = kind == SurvivalCellKind.Chest;
        safeHouseFrame.Active = kind == SurvivalCellKind.SafeHouse;
        titleText.Text = kind switch
        {
            SurvivalCellKind.Monster => TextManager.instance.GetText("普通怪物"),
            SurvivalCellKind.Elite => TextManager.instance.GetText("精英怪物"),
            SurvivalCellKind.Boss => "Boss",
            SurvivalCellKind.Chest => TextManager.instance.GetText("宝箱"),
            _ => TextManager.instance.GetText("安全屋"),
        };
        if (enemyFrame.Active)
        {
            ShowEnemies(SurvivalSaveData.instance.GetSurvivalEnemyData(_uiData.LayerId, _uiData.GridIdx)!.teamIds!);
        }

        // A safe house heals and pays nothing, so it has no reward strip to fill.
        if (!safeHouseFrame.Active)
        {
            SetAward(enemyFrame.Active);
        }
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        if (!SurvivalRun.CanEnter(_uiData.LayerId, _uiData.GridIdx))
        {
            // Midnight came while this popup was loading.
            HideUI();
        }
    }

    /// <summary>
    /// Lines up each distinct mob of all waves once, then at most one boss, from the last wave.
    /// Waves of A, B and then A, C, boss D give A, B, C, D. The array must not be empty, or the
    /// last-wave lookup throws.
    /// </summary>
    private void ShowEnemies(int[] waves)
    {
        var mobs = waves.SelectMany(EnemyEntry.Of).Where(entry => !entry.IsBoss).DistinctBy(entry => entry.Config.id);
        EnemyCard.LineUp(enemyInfoScrollRect, mobs.Concat(EnemyEntry.Of(waves[^1]).Where(entry => entry.IsBoss).Take(1)));
    }

    private void SetAward(bool isEnemy) =>
        (isEnemy ? awardScrollRect : chestScrollRect)
            .ShowItems(SurvivalRun.RewardRows(_uiData.LayerId), (cell, row) => cell.Show(row));
}
