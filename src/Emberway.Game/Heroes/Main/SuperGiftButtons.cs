/*
 * Keeps a column of buttons for gifts whose time is running. CheckSuperGiftBtn starts the clock of
 * newly reached gifts and brings the buttons into line with the saved end times; UpdateCountdowns
 * refreshes the time left and drops buttons that have run out. The end times live in the save
 * data, while _superGiftBtns holds the buttons on show and _superGiftPool the hidden ones, and a
 * button is in one of the two at a time.
 */
namespace Emberway.Game.Heroes;

/// <summary>The column of timed gifts. A gift starts its clock when it is first offered.</summary>
internal sealed class SuperGiftButtons : StackLayout
{
    private readonly List<GiftBtn> _superGiftBtns = [];
    private readonly Queue<GiftBtn> _superGiftPool = [];

    public SuperGiftButtons() : base("giftGroup", isVertical: true) => Gap = 46;

    private static Dictionary<int, long> EndTimes => TimerSaveData.instance.Times.SuperGiftTimeDict;

    /// <summary>
    /// TakeWhile stops at the first gift that is not yet reached, so this relies on the config
    /// coming in ascending levelId. With NextLevelId at 6, gifts up to levelId 5 count.
    /// </summary>
    public void CheckSuperGiftBtn()
    {
        foreach (var gift in SuperGiftDataConfig.SuperGiftConfigDict.Values.TakeWhile(gift =>
            gift.levelId < Holdings.NextLevelId))
        {
            // TryAdd writes only when the id is absent, so a clock that has started is not
            // restarted by later checks, and isNew is true just once per stored entry.
            var isNew = EndTimes.TryAdd(gift.id, PackedDate.Pack(Time.Now.AddSeconds(gift.time)));
            var listed = _superGiftBtns.Find(button => button.Id == gift.id);
            var isRunning = Time.Now < PackedDate.Decode(EndTimes[gift.id]);
            if (isRunning && listed is null)
            {
                List(gift.id);
            }
            else if (!isRunning && listed is not null)
            {
                Release(listed);
            }

            if (isNew)
            {
                TimerSaveData.instance.SaveDelay(1);
            }

            if (isNew && !UIManager.GetInstance().InShow(UIConst.UIPopup_SuperGift))
            {
                Offer(gift.id);
            }
        }
    }

    public void UpdateCountdowns()
    {
        for (var i = 0; i < _superGiftBtns.Count; i++)
        {
            var button = _superGiftBtns[i];
            // A listed gift without a stored end time is dropped, and the check may then start a
            // new clock for it. That changes the list being walked, hence the return.
            if (!EndTimes.TryGetValue(button.Id, out var end))
            {
                Release(button);
                CheckSuperGiftBtn();
                return;
            }

            var secondsLeft = (PackedDate.Decode(end) - Time.Now).TotalSeconds;
            if (secondsLeft > 0)
            {
                // The cast cuts off the fraction: 59.9 seconds left shows as 59.
                button.ShowTimeLeft((int)secondsLeft);
            }
            else
            {
                Release(button);
                // Release took this entry out, so the next one now stands at index i; stepping
                // back keeps it from being skipped.
                i--;
            }
        }
    }

    private static void Offer(int giftId) =>
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_SuperGift, new UIContext { IntValue = giftId });

    private void List(int giftId)
    {
        var button = _superGiftPool.TryDequeue(out var spare) ? spare : Add(new GiftBtn());
        (button.Id, button.Name, button.Active) = (giftId, $"gift{giftId}", true);
        // A pooled button is still a child at its old place, so it is moved to match its new
        // position at the end of _superGiftBtns.
        button.BringToFront();
        _superGiftBtns.Add(button);
    }

    private void Release(GiftBtn button)
    {
        button.Active = false;
        _superGiftBtns.Remove(button);
        _superGiftPool.Enqueue(button);
    }

    private sealed class GiftBtn : Node
    {
        private readonly Label TimeText;
        private int _secondsShown = -1;

        /// <summary>
        /// The click reads Id when it happens, so a reused button offers its current gift.
        /// </summary>
        public GiftBtn() =>
            this.Sized(88).With(
                Skin.IconButton("button", "timed-gift", () => Offer(Id), "礼包"),
                Skin.Pill("timeBg", 104, 26).Bottom(-38)
                    .With(Skin.Text("Label", "", TextStyle.Number with { Size = 19 }).Fill().As(out TimeText)));

        public int Id { get; set; }

        public void ShowTimeLeft(int seconds)
        {
            // Skips formatting when the second is unchanged. The first call gets through because
            // -1 is not a time that is passed in.
            if (seconds != _secondsShown)
            {
                TimeText.Text = TimeUtil.TimeFormatToHMS(_secondsShown = seconds);
            }
        }
    }
}
