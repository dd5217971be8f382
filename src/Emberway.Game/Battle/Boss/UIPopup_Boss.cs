/*
 * Fills the lair page from the boss of the day, the saved record and the player's current level.
 * OnPageFill draws everything through UpdateUI; OnPageStartShow draws it again if the team has
 * changed since, then listens for new days. The challenge button hands the team on show to the
 * team setup page.
 */
namespace Emberway.Game.Battle;

/// <summary>The lair: today's boss, the time until it leaves, the day's record and what can be won.</summary>
public sealed partial class UIPopup_Boss : UIPopupBase
{
    private const int RulesTextId = 10039;

    /// <summary>
    /// The team last drawn. OnPageStartShow compares it with today's, and the challenge uses it so
    /// that the player fights the boss on the page.
    /// </summary>
    private int _bossTeamId;

    public void UpdateUI()
    {
        RefreshCutDown();
        _bossTeamId = BossOfTheDay.TeamId;
        // First throws if no entry of the team is marked as the boss.
        var boss = EnemyEntry.Of(_bossTeamId).First(entry => entry.IsBoss);
        nameText.Text = TextManager.instance.GetText(boss.Config.name);
        Global.SetRigOrSetImg(Enemy.FigureOf(boss.Config.animation, boss.Color), bossImg, skeletonGraphic);
        bossHalo.Color = ColorUtil.HaloColorByColorType[boss.Color];
        ResourceUtil.GetUISprite(ResourceUtil.UIPathEnum.HeroColorType, (int)boss.Color, picture => colorImg.Picture = picture);
        ShowRecord(new BossLadder(boss.Config));
        ShowAwards();
    }

    public void RefreshCutDown() => timeText.Refresh();

    public void BtnInfoCallback() => RulesDialog.Show("狩猎异种", RulesTextId, TextAnchor.UpperLeft);

    public void BtnChallengeCallback()
    {
        HideUI();
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_TeamConfig, new BattleUIContext(_bossTeamId));
    }

    protected override void OnPageFill()
    {
        base.OnPageFill();
        UpdateUI();
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        // A new day may have come while it got ready, before it heard of days.
        if (_bossTeamId != BossOfTheDay.TeamId)
        {
            UpdateUI();
        }

        ListenWhileShown(EventManager.OnNewDay, UpdateUI);
    }

    private static string TimeLeft(long seconds) =>
        TextManager.instance.GetTextFormat("{0}后离开", TimeUtil.TimeFormatToHMS(seconds));

    /// <summary>
    /// BossAddLevel counts cleared levels, so the bar stands for the level after them. With 2
    /// cleared and 300 damage into a level of 1200, the bar is at 0.25 and the texts read 300/1200
    /// and Lv.3. The cast to float keeps the division from dropping the fraction.
    /// </summary>
    private void ShowRecord(BossLadder ladder)
    {
        var record = BasicParaSaveData.instance.Data;
        var max = ladder.MaxHpAfter(record.BossAddLevel);
        recordBar.Value = (float)record.BossCurLevelRestHurt / max;
        recordBar.Label!.Text = $"{record.BossCurLevelRestHurt}/{max}";
        awardNumText.Text = $"Lv.{record.BossAddLevel + 1}";
    }

    private void ShowAwards()
    {
        var level = LevelDataConfig.GetOrLast(BattleSaveData.instance.Data.levelId);
        // The last drop entry of the level decides the quality, so the level needs at least one
        // entry.
        var quality = LevelDataConfig.ParseDropPara(level.dropParameters)[^1].Quality;
        // Both queries yield the same tuple shape, which lets Concat put the currencies before the
        // equipment in one strip.
        var currencies = Config.BOSS_FIXAWARD_CURRENCY.Select(currency => (Type: ItemType.Currency, Id: (int)currency));
        var equipment = EquipmentDataConfig.GetEquipIdListByQuality(quality).Select(id => (Type: ItemType.Equip, Id: id));
        awardScrollRect.ShowItems(currencies.Concat(equipment),
            (cell, row) => AwardUtil.SetAwardItem(cell, row.Type, row.Id, 0, ColorType.Default), AwardSize);
    }
}
