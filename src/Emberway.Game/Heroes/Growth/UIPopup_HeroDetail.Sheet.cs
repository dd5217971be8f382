/*
 * Writes the current hero onto the controls made by Build. UpdateUI is the entry point: it
 * arranges the sheet, lets ShowFullyGrown or ShowOwned fill in equipment and stats, then writes
 * what both views share. It runs on filling, on paging and after changes to the hero. The nested
 * HeroDetailUIData holds the list and the index that decide which hero that is.
 */
namespace Emberway.Game.Heroes;

// What the popup writes on its sheet.
partial class UIPopup_HeroDetail
{
    private void UpdateUI()
    {
        var (row, level, isGallery) = (Row, Level, _heroDetailUIData.IsPictorial);
        skillDesTipGo.Active = false;
        Arrange(isGallery);
        // In the gallery the hero may not be owned, so this path works from the config row and
        // does not read Hero.
        if (isGallery)
        {
            ShowFullyGrown(row, level);
        }
        else
        {
            ShowOwned(Hero);
        }

        qualityImg.ShowSprite(ResourceUtil.UIPathEnum.HeroQuality, row.quality);
        colorTypeImg.ShowSprite(ResourceUtil.UIPathEnum.HeroColorType, row.color);
        colorText.Text = TextManager.instance.GetColorName((ColorType)row.color);
        nameText.Text = Words.Of(row.name);
        levelText.Text = $"{level}";
        starGroup.Show(isGallery ? row.maxStar : Hero.star);
        skills.ShowEach(HeroGrowth.SkillsOf(row).Index(), SkillSlot, (slot, skill) =>
            SetSkillIcon(slot, skill.Item, level));
        // Colors count from 1, so color 1 takes the first entry, and the value must stay within
        // the length of colorBgs.
        heroBackgroundImg.Color = Color.Hex(colorBgs[row.color - 1]);
        _figure.Show(row);
    }

    /// <summary>A hero is no longer new once the player has seen the sheet, not when it is filled ahead of its show.</summary>
    private void MarkSeen()
    {
        // Matches only while the hero is still new, so the save is written once per hero. The
        // change flag makes OnPageStartHide tell the owner.
        if (!_heroDetailUIData.IsPictorial && Hero is { isNew: true } hero)
        {
            (hero.isNew, _isDataChange) = (false, true);
            Holdings.SaveHeroes();
        }
    }

    private void ShowFullyGrown(HeroConfig row, int level)
    {
        equips.ForEach(slot => slot.ShowLocked());
        ShowStats(BattleFormula.GetHeroPower(row, level, row.maxStar), Grown(row.hpBase), Grown(row.atkBase),
            Grown(row.defBase));

        float Grown(int basis) => BattleFormula.GetProperty(basis, level, row.lvUpFactor1, row.lvUpFactor2, row.maxStar);
    }

    private void ShowOwned(BattleSaveData.HeroData hero)
    {
        // Covers heroes reached by paging. The first hero is filled before the popup shows and is
        // marked by OnPageStartShow.
        if (InShow)
        {
            MarkSeen();
        }

        foreach (var (slot, worn) in equips.Zip(hero.equipments))
        {
            slot.ShowWorn(worn, hero.Config.color);
        }

        var sheet = BattleFormula.GetHeroProperty(hero.id, 0);
        ShowStats(BattleFormula.GetHeroAndEquipPower(hero.id, 0), sheet[PropertyType.Hp], sheet[PropertyType.Atk],
            sheet[PropertyType.Def]);
        // The button needs the material covered too, whereas a repeating LvUp checks the price
        // again by itself.
        lvUpBtn.Enabled = lvUpBtnBtnRedImg.Active = HeroGrowth.CanLevelUp(hero);
        autoEquipBtnRedImg.Active = Outfitting.CanImprove(hero);
        UpdateTips(hero);
    }

    private void ShowStats(float power, float hp, float atk, float def) =>
        (powerText.Text, hpText.Text, atkText.Text, defText.Text) =
            (Words.Number(power), Words.Number(hp), Words.Number(atk), Words.Number(def));

    /// <summary>
    /// Below the cap the next price is shown. Otherwise a hero with stars left to gain is told to
    /// evolve, and one with all stars is told the level is full.
    /// </summary>
    private void UpdateTips(BattleSaveData.HeroData hero)
    {
        lvUpCostGroup.Active = HeroGrowth.IsBelowCap(hero);
        lvUpTips.ShowOrHide(lvUpCostGroup.Active
            ? null : Words.Of(hero.star < hero.Config.maxStar ? "进化角色提升等级上限" : "当前已满级"));
        if (lvUpCostGroup.Active)
        {
            var cost = HeroGrowth.NextLevelCost(hero);
            moneyText.ShowCost(CurrencyType.Money, cost.Coin);
            expText.ShowCost(CurrencyType.HeroExp, cost.Exp);
            materialText.ShowCost(CurrencyType.HeroAscensionMaterials, cost.Material);
            // Hides the whole row, icon included, for levels that cost no material.
            materialText.Parent!.Active = cost.Material >= 1;
        }
    }

    private static void SetSkillIcon(Node slot, int skillId, int heroLevel)
    {
        slot.Get<Image>("skillIcon").ShowSprite(ResourceUtil.UIPathEnum.SkillIcon, skillId);
        slot.Get<Node>("lock").Active = RoleUtils.GetSkillLv(skillId, heroLevel) == 0;
        slot.Get<Label>("name").Text = Words.Of(SkillDataConfig.SkillConfigDict[skillId].name);
    }

    private void CheerLevelUp()
    {
        // A held button can level up every 0.1 seconds while the flash lasts 0.45, so running
        // tweens are stopped before new ones start from their first values.
        _flash.KillTweens();
        _flash.FadeTo(0, 0.45f).From(1).OnRealTime();
        _flash.ScaleTo(1.3f, 0.45f).From(new Vector2(0.6f)).OnRealTime();
        powerText.KillTweens();
        powerText.ScaleTo(1, 0.25f).From(new Vector2(1.25f)).OnRealTime();
    }

    public sealed class HeroDetailUIData : UIContext
    {
        /// <summary>
        /// The index must point into the list, since HeroId reads it unchecked.
        /// </summary>
        public HeroDetailUIData(List<int> heroIds, int idx, Action? callback, bool isPictorial) =>
            (HeroIds, Idx, UICallback, IsPictorial) = (heroIds, idx, callback, isPictorial);

        public List<int> HeroIds { get; }
        public int Idx { get; private set; }

        /// <summary>The heroes are shown fully grown and need not be owned.</summary>
        public bool IsPictorial { get; }

        public void PreIdx() => Step(-1);

        public void NextIdx() => Step(1);

        /// <summary>
        /// Wraps at both ends. With 3 heroes, stepping back from 0 gives (0 - 1 + 3) % 3 = 2, and
        /// adding the count keeps the remainder from going negative. An empty list leaves the index
        /// alone and avoids dividing by zero.
        /// </summary>
        private void Step(int by) => Idx = HeroIds.Count == 0 ? Idx : (Idx + by + HeroIds.Count) % HeroIds.Count;
    }
}
