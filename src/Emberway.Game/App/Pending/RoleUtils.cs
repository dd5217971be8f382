/*
 * Shows a role's stars and works out skill levels from the role's level.
 */
namespace Emberway.Game.App;

public static class RoleUtils
{
    public static void UpdateRoleStars(int star, Node starGroup, bool isTranslucent)
    {
        foreach (var (i, child) in starGroup.Children.Index())
        {
            // With star at 3, children 0, 1 and 2 are shown and the rest hidden.
            child.Active = i < star;
            ((Image)child).Show("UI/Images/HeroDetail/star1");
        }
    }

    /// <summary>
    /// Counts the thresholds already reached: with 1, 10 and 20, level 12 gives 2, and a level
    /// below the first gives 0.
    /// </summary>
    public static int GetSkillLv(int skillId, int roleLv) => SkillDataConfig.SkillConfigDict[skillId].skillLevelUpConditions.Count(at => at <= roleLv);
}
