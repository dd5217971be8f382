/*
 * Draws the missions of the bounty board. A list item carries only a mission id; UpdateContent
 * looks the mission up, keeps it in _data and switches labels, bar and buttons by its state. The
 * button callbacks and the countdown read _data when they run, so a recycled cell acts on the
 * mission it shows now. Claiming goes through the shared context to the popup, while sending opens
 * the hero popup and speeding up completes the mission in the save data.
 */
namespace Emberway.Game.Economy;

/// <summary>
/// Being a record, it compares by value, which lets the popup remove an item by building a new one
/// with the same id.
/// </summary>
internal sealed record BountyTaskItemData(int uniqueId);

internal sealed class BountyTaskContext : BaseScrollContext
{
    public Action<int>? OnClickCellClaimBtn { get; set; }
}

internal sealed class BountyTaskScrollView : BaseVirtualScrollView<BountyTaskItemData, BountyTaskContext>
{
    public BountyTaskScrollView(Action<int> claim) : base("scrollView", () => new BountyTaskCell()) =>
        Context.OnClickCellClaimBtn = claim;
}

/// <summary>A mission on the board, with the one button that its state calls for.</summary>
internal sealed class BountyTaskCell : RecycledCell<BountyTaskItemData, BountyTaskContext>
{
    private const int MostStars = 5;

    private readonly Label nameText, completeGo;
    private readonly StackLayout starList;
    private readonly ProgressBar progressor;
    private readonly Countdown _timeLeft;
    private readonly AwardRow awardGroup;
    private readonly Button sendBtn, speedUpBtn, claimBtn;
    /// <summary>
    /// Null until UpdateContent first finds a mission; the countdown, which reads it, starts out
    /// hidden.
    /// </summary>
    private BountyTaskSaveData.BountyTaskData _data = null!;

    public BountyTaskCell()
    {
        this.Sized(OfferHeader.FullWidth - 8, 176).With(
            Skin.Card().Fill(),
            Skin.Text("nameText", "", TextStyle.Heading, TextAnchor.MiddleLeft).Sized(420, 40).TopLeft(22, 12)
                .As(out nameText),
            Row(gap: 0, Enumerable.Range(1, MostStars)
                .Select(place => new Image($"star{place}", "UI/Images/HeroDetail/star1").Sized(36)))
                .Named("stars").TopRight(20, 14).As(out starList),
            new AwardRow("awardGroup", 92, gap: 8).BottomLeft(20, 22).As(out awardGroup),
            Skin.Bar("progressor", 226, 38, "blue").BottomLeft(224, 48).As(out progressor).With(
                new Countdown("timeLeft", () => _data.SecondsLeft, seconds => GameTools.GetTimeStr(seconds),
                    TextStyle.Caption)
                    .Fill().Hidden().As(out _timeLeft)),
            Skin.Text("complete", "已完成", TextStyle.Heading with { Color = Skin.Gain }).Sized(226, 40)
                .BottomLeft(224, 48).As(out completeGo),
            MissionButton("sendBtn", "派遣", Send, Tone.Secondary).As(out sendBtn),
            MissionButton("speedUpBtn", "加速", () => SpeedUp(_data), Tone.Danger).As(out speedUpBtn),
            MissionButton("claimBtn", "领取", () => Context.OnClickCellClaimBtn?.Invoke(_data.id), Tone.Primary)
                .As(out claimBtn));
        // The countdown moves the bar as well, so the bar holds the seconds left and shrinks while
        // the mission runs.
        _timeLeft.Ticked += seconds => SetProgressor(seconds);

        static Button MissionButton(string name, string source, Action onClick, Tone tone) =>
            Skin.Button(name, source, onClick, tone, 176, 78).BottomRight(18, 26);
    }

    public override void UpdateContent(BountyTaskItemData item)
    {
        // Midnight replaces the missions a moment before the board hears of it and lists the new ones.
        if (Missions.Find(item.uniqueId) is not { } mission)
        {
            return;
        }

        var row = (_data = mission).Row;
        nameText.Text = Words.Of(row.name);
        foreach (var (i, star) in starList.Children.Index())
        {
            // Index counts from 0, so a quality of 3 lights the stars at 0, 1 and 2.
            star.Active = i < row.quality;
        }

        awardGroup.Show(row.rewards);
        // The bar's label and the countdown share one place: the label shows while the mission is
        // unstarted, the countdown while it runs, and a finished mission hides the whole bar.
        sendBtn.Active = progressor.Label!.Active = mission.IsUnstarted;
        speedUpBtn.Active = _timeLeft.Active = mission.IsRunning;
        claimBtn.Active = completeGo.Active = mission.IsFinished;
        progressor.Active = !mission.IsFinished;
        progressor.Label.Text = OfferSkin.Captioned("需要时间", row.time + Words.Of("小时"));
        progressor.Max = row.time * TimeSpan.SecondsPerHour;
        // An unstarted mission shows a full bar: a time of 2 hours gives a Max of 7200 and the
        // same value.
        SetProgressor(mission.IsRunning ? mission.SecondsLeft : progressor.Max);
    }

    /// <summary>
    /// The mission is a parameter and not read from _data, so a confirmation still completes the
    /// mission it was opened for, even if the cell shows another by then.
    /// </summary>
    private static void SpeedUp(BountyTaskSaveData.BountyTaskData mission)
    {
        if (mission.HasTimeLeft)
        {
            UIPopup_Confirm.AskForGold(mission.SpeedUpPrice, "立即完成任务", Complete, isPriceDue: () => mission.HasTimeLeft);
        }
        else
        {
            Complete();
        }

        void Complete()
        {
            // The state may change between question and answer, so only a mission that is still
            // running is completed.
            if (mission.IsRunning)
            {
                BountyTaskSaveData.instance.CompleteTask(mission.id);
            }
        }
    }

    private void SetProgressor(float secondsLeft) => progressor.Value = secondsLeft;

    private void Send() => UIManager.GetInstance().ShowUI(UIConst.UIPopup_SendHero, new UIContext { IntValue = _data.id });
}
