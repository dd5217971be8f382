namespace Emberway.Game.Economy;

/// <summary>The gifts that open with the campaign. Each starts its clock when it is first offered.</summary>
internal static class TimedGifts
{
    public static IEnumerable<SuperGiftConfig> Reached =>
        SuperGiftDataConfig.SuperGiftConfigDict.Values.TakeWhile(gift => gift.levelId < Holdings.NextLevelId);

    private static Dictionary<int, long> EndTimes => TimerSaveData.instance.Times.SuperGiftTimeDict;

    public static bool WasOffered(int giftId) => EndTimes.ContainsKey(giftId);

    public static bool IsRunning(int giftId) => Time.Now < EndOf(giftId);

    public static long SecondsLeft(int giftId) => Countdown.SecondsUntil(EndOf(giftId));

    /// <summary>Starts the clock of a gift that was never offered, and shows it unless another gift is on show.</summary>
    public static bool TryOffer(SuperGiftConfig gift)
    {
        if (!EndTimes.TryAdd(gift.id, PackedDate.Pack(Time.Now.AddSeconds(gift.time))))
        {
            return false;
        }

        TimerSaveData.instance.SaveDelay(1);
        if (!UIManager.GetInstance().InShow(UIConst.UIPopup_SuperGift))
        {
            Show(gift.id);
        }

        return true;
    }

    public static void Show(int giftId) =>
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_SuperGift, new UIContext { IntValue = giftId });

    private static DateTime EndOf(int giftId) => EndTimes.TryGetValue(giftId, out var end) ? PackedDate.Decode(end) : default;
}
