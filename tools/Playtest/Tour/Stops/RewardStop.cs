/*
 * Shows the reward popup for a mixed list, a dismissal and a very long list, confirming each so
 * that the next opens on a clear screen.
 */
namespace Emberway.Playtest.Tour;

public sealed class RewardStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        var game = tour.AtMainView();
        Show(null, "1,2,12345|1,3,300|2,1,2|3,9,1|4,104,10|5,6,1|5,101,1");
        Show("dismissal", "1,10,300", isDismissal: true);
        // Each equipment id becomes one entry, so ids 2 and 3 would give "3,2,1|3,3,1"; the list
        // grows with the table.
        Show("long", string.Join('|', EquipmentDataConfig.EquipmentConfigDict.Keys.Select(id => $"3,{id},1")));

        void Show(string? state, string awards, bool isDismissal = false)
        {
            var rewards = new UIPopup_Reward.RewardsUIData { IsDisintegrateHero = isDismissal };
            ConfigHelper.ParseAward(awards).ForEach(award => rewards.AddReward(award));
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_Reward, rewards);
            tour.Capture(UIConst.UIPopup_Reward, state);
            game.Tap("UIPopup_Reward/confirmBtn");
        }
    }
}
