/*
 * Fills the preview from the level that the save names and explains its cards on tap. OnPageFill
 * writes the caption, scenery, enemies and rewards; each card's click then opens a tip, or a
 * details view for rewards that the small tip does not cover. A finger press closes both tips, and
 * the listener for it lasts only while the popup is shown.
 */
namespace Emberway.Game.Battle;

/// <summary>The preview of the next campaign level: its enemies and its rewards.</summary>
public sealed partial class UIPopup_LevelInfo : UIPopupBase
{
    /// <summary>How far from the screen's centre a tip's edges may lie.</summary>
    private const float TipReach = 310;

    private static LevelConfig Level => LevelDataConfig.LevelConfigDict[BattleSaveData.instance.Data.levelId];

    public void CloseBtnClick() => HideUI();

    public void ContinueBtnClick()
    {
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_TeamConfig, new BattleUIContext());
        HideUI();
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        ListenWhileShown(
            () => Run.Current.Pointer.FingerDown += OnFingerDown, () => Run.Current.Pointer.FingerDown -= OnFingerDown);
    }

    private static void SetTipPos(Node item, Node tip)
    {
        // A wider tip may move less: the 500 wide enemy tip gets 310 - 250 = 60, the 420 wide
        // reward tip 100. A card at X = 200 thus puts the enemy tip at 60. A tip wider than 620
        // would make the clamp's lower bound exceed its upper one and throw.
        var reach = TipReach - tip.Width / 2;
        tip.WorldPosition = tip.WorldPosition with { X = Math.Clamp(item.WorldPosition.X, -reach, reach) };
    }

    private void OnFingerDown(Finger finger) => enemyTip.Active = rewardTip.Active = false;

    protected override void OnPageFill()
    {
        level.Text = Captions.Captioned("关卡", $"{Level.chapter}-{Level.section}");
        ResourceUtil.GetBattleBg(Level.bgImg, picture => scenery.Picture = picture);
        ShowEnemy(Level.enemyFormationIds);
        ShowRewards(Level.rewards);
    }

    // Each kind of mob shows once and every boss entry shows; the last boss, or else the first mob, closes the list.
    private void ShowEnemy(int[] enemyFormationIds)
    {
        // Add runs before the boss test, so a boss's id counts as shown too and a later mob with
        // that id is left out.
        HashSet<int> shown = [];
        var entries = enemyFormationIds.SelectMany(EnemyEntry.Of)
            .Where(entry => shown.Add(entry.Config.id) || entry.IsBoss).ToList();
        // Without a boss, FindLastIndex gives -1 and Max turns it into 0, so A, B, C becomes B, C,
        // A. Mob, boss, mob puts the boss last. The list must hold at least one entry, because
        // entries[last] is read in either case.
        var last = Math.Max(0, entries.FindLastIndex(entry => entry.IsBoss));
        EnemyCard.LineUp(enemyScroll, [.. entries[..last], .. entries[(last + 1)..], entries[last]], ShowEnemyTip);
    }

    private void ShowRewards(string rewards) => rewardsScroll.ShowItems(ConfigHelper.ParseAward(rewards), (card, reward) =>
    {
        card.Promise(reward);
        card.SetClick(() => ShowRewardTip(card, reward));
    });

    private void ShowEnemyTip(EnemyCard item)
    {
        var skillId = item.Enemy.rageSkillId;
        enemyNameText.Text = TextManager.instance.GetText(item.Enemy.name);
        skillPanel.Active = skillId != 0;
        if (skillPanel.Active)
        {
            skillNameText.Text = TextManager.instance.GetText(SkillDataConfig.SkillConfigDict[skillId].name);
            skillDesText.Text = SkillDataConfig.GetFormatSkillDes(skillId, RoleUtils.GetSkillLv(skillId, Level.enemyLevel));
        }

        enemyTip.Size = enemyTip.Size with { Y = skillPanel.Active ? SkillTipHeight : NameTipHeight };
        enemyTip.Active = true;
        SetTipPos(item, enemyTip);
    }

    private void ShowRewardTip(Node item, ConfigHelper.ParsedAwardConfig reward)
    {
        var (type, id, count) = reward;
        // Only currencies with ids up to HeroExp use the small tip.
        if (type != ItemType.Currency || id > (int)CurrencyType.HeroExp)
        {
            AwardLooks.ShowDetails(type, id, count);
            return;
        }

        var currency = CurrencyDataConfig.GetCurrencyConfig((CurrencyType)id);
        rewardNameText.Text = TextManager.instance.GetText(currency.name);
        rewardDesText.Text = TextManager.instance.GetText(currency.des);
        rewardTip.Active = true;
        SetTipPos(item, rewardTip);
    }
}
