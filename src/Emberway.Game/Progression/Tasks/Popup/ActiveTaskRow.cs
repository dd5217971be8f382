/*
 * Draws one daily or weekly task: its points and claimed mark are its own, while description, bar
 * and buttons come from TaskRowParts. Show can be called again with another task, as it sets all
 * that varies.
 */
namespace Emberway.Game.Progression;

public sealed class ActiveTaskRow : Image
{
    private const float ClaimedAlpha = 0.6f;

    private readonly TaskRowParts _parts;
    private readonly Label _points;
    private readonly Image _gotImg;

    public ActiveTaskRow() : base("row", "UI/Skin/card")
    {
        this.Sized(TaskRowParts.RowWidth, 120).With(
            Skin.Well("iconBg").Sized(88).Left(16).With(
                Skin.Icon("icon", "activity", 64).At(0, 6),
                Skin.Text("countText", "", TextStyle.Number).Sized(80, 32).Bottom(2).As(out _points)),
            Skin.Icon("gotImg", "check", 68).Right(52).As(out _gotImg));
        // The text ends at 120 + 340 = 460, short of the buttons, which begin at 638 - 14 - 146 =
        // 478.
        _parts = new TaskRowParts(this, left: 120, width: 340);
    }

    public void Show(BaseActiveTask task, bool isFirst, Action onClaim, Action onGoTo)
    {
        var isClaimed = task.IsComplete() && task.IsGotAward();
        (Active, Alpha, _gotImg.Active) = (task.IsUnlocked, isClaimed ? ClaimedAlpha : 1, isClaimed);
        _points.Text = $"{task.ActiveValue}";
        _parts.Show(task, $"{task.CurValue}/{task.TargetValue}", isClaimed, isFirst, onClaim, onGoTo);
    }
}
