/*
 * Keeps one button for each running timed gift and reuses the buttons of ended ones.
 * CheckSuperGiftBtn compares the reached gifts with the list, adding or releasing buttons, while
 * RemoveExpired only looks at those already listed and is cheap enough to run often. A button is
 * either in the list and active or in the pool and hidden.
 */
namespace Emberway.Game.MainView;

/// <summary>The column of the timed gifts that are running.</summary>
internal sealed class SuperGiftButtons : StackLayout
{
    private readonly List<GiftBtn> _superGiftBtns = [];
    private readonly Queue<GiftBtn> _superGiftPool = [];

    public SuperGiftButtons() : base("giftGroup", isVertical: true) => Gap = 46;

    public void CheckSuperGiftBtn()
    {
        foreach (var gift in TimedGifts.Reached)
        {
            TimedGifts.TryOffer(gift);
            var listed = _superGiftBtns.Find(button => button.Id == gift.id);
            var isRunning = TimedGifts.IsRunning(gift.id);
            if (isRunning && listed is null)
            {
                List(gift.id);
            }
            else if (!isRunning && listed is not null)
            {
                Release(listed);
            }
        }
    }

    public void RemoveExpired()
    {
        // Runs backwards because Release takes the button out of this very list.
        for (var i = _superGiftBtns.Count - 1; i >= 0; i--)
        {
            var button = _superGiftBtns[i];
            if (TimedGifts.IsRunning(button.Id))
            {
                continue;
            }

            Release(button);
            if (!TimedGifts.WasOffered(button.Id))
            {
                // The save was wiped or replaced.
                CheckSuperGiftBtn();
                // The check may have added or released buttons, so the index no longer fits the
                // list.
                return;
            }
        }
    }

    private void List(int giftId)
    {
        // A pooled button is still a child of the column, so only a new one is added.
        var button = _superGiftPool.TryDequeue(out var spare) ? spare : Add(new GiftBtn());
        (button.Id, button.Name, button.Active) = (giftId, $"gift{giftId}", true);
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
        /// <summary>
        /// Both lambdas read Id when they run, so a reused button opens and counts down its new
        /// gift.
        /// </summary>
        public GiftBtn() =>
            this.Sized(88).With(
                Skin.IconButton("button", "timed-gift", () => TimedGifts.Show(Id), "礼包"),
                Skin.Pill("timeBg", 112, 36).Bottom(-48).With(Countdown.Clock("Label", () => TimedGifts.SecondsLeft(Id),
                    (TextStyle.Number with { Size = 19 }).OnStrip(36)).Fill(8, 0, 8, 0)));

        public int Id { get; set; }
    }
}
