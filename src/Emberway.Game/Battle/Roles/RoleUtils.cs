namespace Emberway.Game.Battle;

public static class RoleUtils
{
    private const int StarsPerTier = 5;
    private const int Tiers = 5;

    /// <summary>Eight stars are three of the second tier followed by two of the first.</summary>
    public static void UpdateRoleStars(int star, Node starGroup, bool isTranslucent = false)
    {
        var (fullTiers, last) = Math.DivRem(star - 1, StarsPerTier);
        foreach (var (index, image) in starGroup.Children.Cast<Image>().Index())
        {
            image.Active = index <= last || star > StarsPerTier;
            if (image.Active)
            {
                var tier = Math.Clamp(index <= last ? fullTiers + 1 : fullTiers, 1, Tiers);
                ResourceUtil.GetHeroStar(tier, picture => image.Picture = picture);
            }
        }
    }

    /// <summary>0 while the skill is still locked.</summary>
    public static int GetSkillLv(int skillId, int roleLv) =>
        SkillDataConfig.SkillConfigDict[skillId].skillLevelUpConditions.TakeWhile(needed => roleLv >= needed).Count();
}
