namespace Emberway.Game.Data;

partial class UIPopup_Reward
{
    /// <summary>One award in the popup.</summary>
    public sealed class RewardItemData : IReference
    {
        public ItemType ItemType { get; set; }

        /// <summary>A table's id; with <see cref="IsFallback"/>, that of a piece of equipment in the bag.</summary>
        public int ID { get; set; }

        /// <summary>The amount. For equipment it is the colour, from the claim on or when only shown.</summary>
        public float Count { get; set; }

        public bool IsOnlyShow { get; set; }

        /// <summary>Equipment that merely returns to the bag, and is not granted again.</summary>
        public bool IsFallback { get; set; }

        public static RewardItemData Create(
            ItemType itemType, int id, float value, bool isFallback = false, bool isOnlyShow = false)
        {
            var row = ReferencePool.Acquire<RewardItemData>();
            row.Init(itemType, id, value, isFallback, isOnlyShow);
            return row;
        }

        public void Init(ItemType itemType, int id, float value, bool isFallback, bool isOnlyShow) =>
            (ItemType, ID, Count, IsFallback, IsOnlyShow) = (itemType, id, value, isFallback, isOnlyShow);

        public void Clear() => Init(ItemType.Default, 0, 0, false, false);
    }

    /// <summary>
    /// Collects awards. Asking for the popup with it grants them there and then, and hands its rows and callbacks
    /// to a showing that waits its turn. It is then empty, so nothing can be granted twice.
    /// </summary>
    public sealed class RewardsUIData : UIContext, IQueuedContext
    {
        private readonly List<RewardItemData> _rewardsList = [];

        public bool IsDisintegrateHero { get; set; }

        /// <summary>Nothing is granted, and <see cref="GetAwardCallback"/> does not run.</summary>
        public bool IsOnlyShow { get; set; }

        /// <summary>Runs right after the rows are granted.</summary>
        public Action? GetAwardCallback { get; set; }

        /// <summary>Runs when the popup has finished hiding.</summary>
        public Action? FinishCallback { get; set; }

        /// <summary>What is counted joins an earlier row of the same thing, which keeps its own flags.</summary>
        public void AddReward(ItemType itemType, int id, float value, bool isFallback = false, bool isOnlyShow = false)
        {
            if (itemType is ItemType.Currency or ItemType.BagItem or ItemType.HeroPiece
                && _rewardsList.Find(row => row.ItemType == itemType && row.ID == id) is { } same)
            {
                same.Count += value;
            }
            else
            {
                _rewardsList.Add(RewardItemData.Create(itemType, id, value, isFallback, isOnlyShow));
            }
        }

        public void AddReward(ConfigHelper.ParsedAwardConfig config, bool isFallback = false, bool isOnlyShow = false) =>
            AddReward(config.ItemType, config.ID, config.Count, isFallback, isOnlyShow);

        public RewardItemData GetReward(int idx)
        {
            if (idx < _rewardsList.Count)
            {
                return _rewardsList[idx];
            }

            Log.Error("获取奖励索引错误");
            return _rewardsList[0];
        }

        public int GetRewardCount() => _rewardsList.Count;

        public override void Clear()
        {
            _rewardsList.ForEach(ReferencePool.Release);
            _rewardsList.Clear();
        }

        void IQueuedContext.Enqueue()
        {
            var granted = IsOnlyShow ? null : GetAwardCallback;
            var showing = new Showing
            {
                IsDisintegrateHero = IsDisintegrateHero,
                UICallback = UICallback,
                Finished = FinishCallback,
            };
            (GetAwardCallback, UICallback, FinishCallback) = (null, null, null);
            try
            {
                // Listeners hear of the grant once it is whole, so that no error of theirs can cut it short.
                using (BroadcastHold.Begin())
                {
                    showing.Rewards.AddRange(ClaimRewards());
                }

                Waiting.Enqueue(showing);
                Guard.Call(granted);
            }
            finally
            {
                Clear();
            }

            ShowNext();
        }

        private List<Reward> ClaimRewards() =>
            [.. _rewardsList.Select(row => IsOnlyShow || row.IsOnlyShow ? Reward.Of(row) : Reward.Claim(row))];
    }
}
