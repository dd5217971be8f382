/*
 * Connects the main task list to its cells through a shared context. SetContext must run before
 * the list is filled, because each cell reads the service from the context, which starts out null.
 */
namespace Emberway.Game.Progression;

public sealed record MainTaskItemData(int TaskID);

public sealed class MainTaskContext : BaseScrollContext
{
    public MainTaskService Service { get; set; } = null!;
    public Action? GoToTargetCallBack { get; set; }
    public Action? GetAwardCallBack { get; set; }
}

public sealed class MainTaskScrollView(string name)
    : BaseVirtualScrollView<MainTaskItemData, MainTaskContext>(name, () => new MainTaskCell())
{
    public void SetContext(MainTaskService service, Action getAwardCallBack, Action goToCallBack) =>
        (Context.Service, Context.GetAwardCallBack, Context.GoToTargetCallBack) = (service, getAwardCallBack, goToCallBack);
}
