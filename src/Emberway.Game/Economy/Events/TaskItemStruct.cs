/*
 * Shows one task as a row that is either claimed, with a check mark, or open, with progress and a
 * claim button. Show fills it from the task's current state, and a tap hands the task to the
 * callback, which does the claiming. The row does not redraw itself afterwards, so its owner must
 * call Show again.
 */
namespace Emberway.Game.Economy;

/// <summary>A task of the <see cref="TargetEvent"/>: its gold, its progress and its claim.</summary>
internal sealed class TaskItemStruct : Image
{
    private static readonly Color Done = new(0.5f, 0.5f, 0.5f);

    private readonly Action<SevenDayTargetConfig> _claim;
    private readonly Button AwardItem, GetButton;
    private readonly Label TaskDesText, TaskValueText;
    private readonly Node BtnGroup;
    private readonly Image CheckedGO;

    public TaskItemStruct(Action<SevenDayTargetConfig> claim) : base("task")
    {
        _claim = claim;
        this.Sized(OfferHeader.FullWidth - 8, 112).With(
            Skin.ItemCell("awardItem", 84).Left(16, 2).As(out AwardItem),
            Skin.Text("Text", alignment: TextAnchor.MiddleLeft).Sized(260, 84).Left(116, 2).As(out TaskDesText),
            Group("btnGroup",
                Skin.Text("Text", alignment: TextAnchor.MiddleRight).Sized(100, 40).Right(176, 2).As(out TaskValueText),
                Skin.Button("UIButton", "领取", null, width: 150, height: 72).Right(16).With(Skin.Dot()).As(out GetButton))
            .Fill().As(out BtnGroup),
            Skin.Icon("checked", "check", 72).Right(54).As(out CheckedGO));
    }

    public void Show(SevenDayTargetConfig task)
    {
        var (entry, isClaimed) = (TargetEvent.EntryOf(task), TargetEvent.IsClaimed(task));
        Name = $"task{task.id}";
        Show(isClaimed ? "UI/Skin/well" : "UI/Skin/card");
        AwardItem.ShowAward(TargetEvent.AwardOf(task));
        (TaskDesText.Text, TaskDesText.Color) = (Words.Of(task.des), isClaimed ? Done : Color.White);
        (BtnGroup.Active, CheckedGO.Active) = (!isClaimed, isClaimed);
        // A claimed row has the whole group hidden, so its text and button can keep their old
        // values.
        if (!isClaimed)
        {
            // Completion picks the colour, not the two numbers: an incomplete task at 3 of 5 shows
            // a red 3 before /5.
            var color = entry.IsComplete() ? "#46FD06" : "#FF0000";
            TaskValueText.Text = $"<color={color}>{entry.CurValue}</color>/{entry.TargetValue}";
            GetButton.Enabled = entry.IsComplete();
            GetButton.ShowDot(entry.IsComplete());
            // Bound here because the button is built before the row knows its task.
            GetButton.SetClick(() => _claim(task));
        }
    }
}
