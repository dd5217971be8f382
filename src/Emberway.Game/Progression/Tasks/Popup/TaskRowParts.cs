namespace Emberway.Game.Progression;

/// <summary>What a daily, a weekly and a main task's row have in common: description, progress and the two buttons.</summary>
internal sealed class TaskRowParts
{
    public const float RowWidth = 638;
    private const float BarHeight = 36;

    private readonly Label _des;
    private readonly ProgressBar _progress;
    private readonly Label _completeMark;
    private readonly Button _getBtn;
    private readonly Button _goToBtn;

    /// <param name="left">Where the description and the bar begin.</param>
    public TaskRowParts(Node row, float left, float width) => row.With(
        Skin.Text("desText", alignment: TextAnchor.MiddleLeft).Sized(width, 56).Left(left, 20).As(out _des),
        Skin.Bar("progressor", width, BarHeight, "green").Left(left, -26).As(out _progress)
            .With(Skin.Text("complete", "已完成", TextStyle.Caption.OnStrip(BarHeight)).Fill().As(out _completeMark)),
        Skin.Button("getBtn", "领取", null, Tone.Primary, 146, 76).Right(14).As(out _getBtn),
        Skin.Button("gotoBtn", "前往", null, Tone.Secondary, 146, 76).Right(14).As(out _goToBtn));

    /// <param name="isFirst">
    /// Rows that can be claimed come first, and only the first one's claim is amber: a screen has one thing to do.
    /// </param>
    public void Show(BaseTask task, string progress, bool isClaimed, bool isFirst, Action onClaim, Action onGoTo)
    {
        var isComplete = task.IsComplete();
        _des.Text = Words.Of(task.Des);
        (_progress.Max, _progress.Value, _progress.Label!.Text) = (task.TargetValue, task.CurValue, progress);
        (_completeMark.Active, _progress.Label.Active) = (isComplete, !isComplete);
        (_getBtn.Active, _goToBtn.Active) = (isComplete && !isClaimed, !isComplete);
        _getBtn.Toned(isFirst ? Tone.Primary : Tone.Secondary).SetClick(onClaim);
        _goToBtn.SetClick(onGoTo);
    }
}
