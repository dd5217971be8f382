/*
 * Turns the damage of a boss fight into cleared levels, updates the saved record, grants the
 * awards and replays the climb on a bar. OnPageStartShow does the settling in a fixed order and
 * starts the first fill. From then on RecordProgValueChanged shows the next level whenever the bar
 * is full, until the last level stops at the leftover damage.
 */
namespace Emberway.Game.Battle;

/// <summary>
/// The result of a boss fight. The record and the rewards are settled as it shows; the bar then only replays them.
/// </summary>
public sealed partial class UIPopup_BossSettlement : UIPopupBase
{
    private const float SlowestFillSeconds = 0.6f;
    private const float ReplaySeconds = 4;

    private BossLadder _ladder = null!;
    /// <summary>
    /// Levels this fight cleared; _restHurt is the damage left over for the level after them.
    /// </summary>
    private int _addLevel;
    private int _restHurt;
    /// <summary>
    /// Levels cleared beyond the old record, never below zero. Only these earn awards.
    /// </summary>
    private int _willGetAwardLevel;
    private int _curShowAddLevel;
    private int _curMaxHp;

    private bool IsOnLastLevel => _curShowAddLevel == _addLevel;

    public void RecordProgValueChanged(float value)
    {
        // Beyond seven digits the bar's float is only near the damage, so the end is written from the whole number.
        var shown = IsOnLastLevel && value >= _restHurt ? _restHurt : (long)value;
        recordProg.Label!.Text = $"{shown}/{_curMaxHp}";
        // Without the check for the last level, a full bar there would start a level that the
        // fight never reached.
        if (value >= recordProg.Max && !IsOnLastLevel)
        {
            ShowLevel(_curShowAddLevel + 1);
            FillBar();
        }
    }

    public void BtnContinueCallback()
    {
        if (recordProg.IsAnimating)
        {
            // Moving to the last level comes first: it empties the bar, and it keeps the value set
            // next from starting another fill.
            ShowLevel(_addLevel);
            recordProg.Value = _restHurt;
            return;
        }

        HideUI();
        UIManager.GetInstance().JumpToUI(UIManager.JumpUIName.Boss);
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        var fight = RequireUIData<BossSettlementUIData>();
        var boss = EnemyDataConfig.EnemyConfigDict[fight.BossId];
        hurtTotalText.Text = TextManager.instance.GetTextFormat("本次造成{0}伤害", fight.HurtTotal);
        ResourceUtil.GetRoleStandSkeleton(boss.animation, bossFigure.Show);
        _ladder = new BossLadder(boss, fight.BossLevel, fight.BossStar);
        (_addLevel, _restHurt) = _ladder.Climb(fight.HurtTotal);
        // The order matters. UpdateRecord needs the result of the climb, GrantAwards needs the
        // award levels that UpdateRecord works out, and ShowLevel needs the cells that GrantAwards
        // creates.
        UpdateRecord();
        GrantAwards();
        BasicParaSaveData.instance.Save();
        ShowLevel(0);
        FillBar();
        AudioUtil.StopBGM();
    }

    private void UpdateRecord()
    {
        var record = BasicParaSaveData.instance.Data;
        // Clearing 5 levels against a record of 3 gives 2 award levels and a record of 5. The
        // leftover damage then replaces the old one, which belonged to a lower level.
        _willGetAwardLevel = Math.Max(0, _addLevel - record.BossAddLevel);
        record.BossAddLevel += _willGetAwardLevel;
        record.BossCurLevelRestHurt = _willGetAwardLevel > 0 ? _restHurt : Math.Max(_restHurt, record.BossCurLevelRestHurt);
    }

    private void GrantAwards()
    {
        noAwardText.Active = _willGetAwardLevel == 0;
        var currencies = Config.BOSS_FIXAWARD_CURRENCY;
        // Currencies come first, then one piece of equipment per award level: 2 currencies and 3
        // levels make 5 cells. ShowLevel relies on this order. The callback grants as it fills a
        // cell, so filling the strip twice would grant twice.
        scrollRect.ShowItems(Enumerable.Range(0, noAwardText.Active ? 0 : currencies.Length + _willGetAwardLevel), (cell, place) =>
        {
            if (place < currencies.Length)
            {
                SetCurrency(cell, currencies[place]);
            }
            else
            {
                SetEquip(cell);
            }
        });
    }

    private void SetCurrency(AwardCell cell, CurrencyType type)
    {
        var perLevel = type == CurrencyType.Bullion ? Config.BOSS_BULLION_MODULUS : Config.BOSS_EXCHANGE_CURRENCY_MODULUS;
        cell.Grant(new(ItemType.Currency, (int)type, _willGetAwardLevel * perLevel));
    }

    private static void SetEquip(AwardCell cell)
    {
        var id = IncomeSaveData.instance.GetEquipByLevelID(BattleSaveData.instance.Data.levelId - 1);
        cell.Grant(new(ItemType.Equip, id, 1));
    }

    /// <summary>Empties the bar for a level and reveals the equipment won up to it, the last cell first.</summary>
    private void ShowLevel(int destroyed)
    {
        (_curShowAddLevel, _curMaxHp) = (destroyed, _ladder.MaxHpAfter(destroyed));
        // The level and its maximum are already set at this point, because RecordProgValueChanged
        // reads both when the bar changes.
        recordProg.Value = 0;
        recordProg.Max = _curMaxHp;
        recordProg.Label!.Text = $"0/{_curMaxHp}";
        boxLevelText.Text = $"{destroyed}";

        // The level the bar stands for, as the lair writes it.
        barLevelText.Text = Captions.Level(destroyed + 1);
        for (var i = 0; i < _willGetAwardLevel; i++)
        {
            // With 5 levels cleared and 2 of them new, nothing shows at 3 destroyed, cell 1
            // appears at 4 and cell 0 at 5. Equipment thus appears only once the replay passes the
            // old record.
            scrollRect.Cards.Children[Config.BOSS_FIXAWARD_CURRENCY.Length + i].Active = i >= _addLevel - destroyed;
        }

        scrollRect.SetScrollState();
        JoltChest(isOpen: destroyed > 0);
    }

    /// <summary>
    /// The fills share four seconds, but none takes longer than 0.6. Clearing 9 levels means 10
    /// fills of 0.4 seconds; clearing 1 means 2 fills of 0.6.
    /// </summary>
    private void FillBar() => recordProg
        .AnimateTo(IsOnLastLevel ? _restHurt : _curMaxHp, Math.Min(SlowestFillSeconds, ReplaySeconds / (_addLevel + 1)))
        .SetEase(IsOnLastLevel ? Ease.OutQuad : Ease.Linear).OnRealTime();
}
