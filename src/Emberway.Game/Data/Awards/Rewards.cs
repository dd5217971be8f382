namespace Emberway.Game.Data;

internal static class Rewards
{
    /// <summary>Opens the reward popup, which grants what it lists.</summary>
    public static void Present(
        IEnumerable<ConfigHelper.ParsedAwardConfig> awards, Action? onClosing = null, Action? onClosed = null)
    {
        var rewards = Listed(awards);
        (rewards.UICallback, rewards.FinishCallback) = (onClosing, onClosed);
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Reward, rewards);
    }

    /// <summary>The awards as rows, with those that stack added up.</summary>
    public static UIPopup_Reward.RewardsUIData Listed(IEnumerable<ConfigHelper.ParsedAwardConfig> awards)
    {
        var rewards = new UIPopup_Reward.RewardsUIData();
        foreach (var award in awards)
        {
            rewards.AddReward(award);
        }

        return rewards;
    }
}
