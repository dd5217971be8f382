/*
 * Shows what the next level of one hero brings and costs, and buys it. OnPageStartShow takes the
 * hero's id from the UI data and keeps it in _heroId, which the button callback uses to look the
 * hero up again.
 */
namespace Emberway.Game.Heroes;

/// <summary>A breakthrough: the level step that also costs serum, with what it brings.</summary>
public sealed partial class UIPopup_HeroUpgrade : UIPopupBase
{
    private int _heroId;

    public void BtnUpgradeCallback()
    {
        var hero = Holdings.Hero(_heroId);
        // The cost is worked out afresh on the press. If it is not covered, nothing happens and
        // the popup stays open.
        if (HeroGrowth.NextLevelCost(hero).IsCovered)
        {
            HeroGrowth.LevelUp(hero);
            HideUI();
            GetUIData()?.UICallback?.Invoke();
        }
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        _heroId = RequireUIData<UIContext>().IntValue;
        var hero = Holdings.Hero(_heroId);

        // Asks about the level to be reached: a hero at level 20 is checked for a skill raised at
        // 21. Null means that no skill changes there.
        var raised = HeroGrowth.SkillRaisedAt(hero.Config, hero.level + 1);
        (skillGroupGo.Active, noSkillGroupGo.Active) = (raised is not null, raised is null);
        // The pattern matches only when raised is not null, and unpacks it in the same step.
        if (raised is var (skill, level))
        {
            skillIconImg.ShowSprite(ResourceUtil.UIPathEnum.SkillIcon, skill.id);
            newImgGo.Active = level == 1;
            skillNameText.Text = Captions.Aside(Words.Of(skill.name), Captions.Numbered("等级", level));
        }

        var power = BattleFormula.GetHeroPower(hero.Config, hero.level, hero.star);
        // Only the level differs between the two calls, so the gain excludes stars: 1200 now and
        // 1260 one level up shows +60.
        var gain = BattleFormula.GetHeroPower(hero.Config, hero.level + 1, hero.star) - power;
        powerText.Text = $"{Captions.PlainCaptioned("战力提升", "不含装备", Words.Number(power))} <color=#36FF00>+{Words.Number(gain)}</color>";

        var cost = HeroGrowth.NextLevelCost(hero);
        costMoneyText.ShowCost(CurrencyType.Money, cost.Coin);
        costExpText.ShowCost(CurrencyType.HeroExp, cost.Exp);
        costMaterialText.ShowCost(CurrencyType.HeroAscensionMaterials, cost.Material);
    }
}
