/*
 * Gathers parsed awards into one data object and shows it in a single popup, which opens even when
 * the list is empty.
 */
namespace Emberway.Game.Progression;

internal static class Rewards
{
    /// <summary>Opens the reward popup, which grants what it lists.</summary>
    public static void Present(IEnumerable<ConfigHelper.ParsedAwardConfig> awards)
    {
        var rewards = new UIPopup_Reward.RewardsUIData();
        foreach (var award in awards)
        {
            rewards.AddReward(award.ItemType, award.ID, award.Count);
        }

        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Reward, rewards);
    }
}
