/*
 * Shows one main task in the recycled list, with its awards between the text and the buttons. The
 * item carries only an ID, and the task itself comes from the service in the list's context.
 */
namespace Emberway.Game.Progression;

public sealed class MainTaskCell : RecycledCell<MainTaskItemData, MainTaskContext>
{
    private readonly AwardRow awardGroup = new("awardGroup", 84, gap: 8);
    private readonly TaskRowParts _parts;

    public MainTaskCell()
    {
        this.Sized(TaskRowParts.RowWidth, 124).With(Skin.Card().Fill(), awardGroup.Right(172));
        _parts = new TaskRowParts(this, left: 22, width: 256);
    }

    public override void UpdateContent(MainTaskItemData itemData)
    {
        // With no task for the ID, the cell keeps what it showed before.
        if (Context.Service.GetEntry(itemData.TaskID) is not { } task)
        {
            return;
        }

        awardGroup.Show(task.AwardList);
        _parts.Show(
            task,
            $"{Global.serializeNumber(task.CurValue, 0)}/{Global.serializeNumber(task.TargetValue, 0)}",
            isClaimed: false,
            isFirst: Index == 0,
            onClaim: () =>
            {
                // The claim goes first, so that the callback rebuilds the list without this task.
                task.GetAward();
                Context.GetAwardCallBack?.Invoke();
            },
            onGoTo: () =>
            {
                task.GoToTarget();
                Context.GoToTargetCallBack?.Invoke();
            });
    }
}
