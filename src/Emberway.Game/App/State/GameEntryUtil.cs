/*
 * Calls Find on each access instead of keeping references, and throws if it returns null, so the
 * component must already be attached, as GameBoot.Start does.
 */
namespace Emberway.Game.App;

/// <summary>The framework's components, which the launch scene holds.</summary>
public static partial class GameEntryUtil
{
    public static EventComponent EventComponent => Component<EventComponent>();
    public static AdComponent AdComponent => Component<AdComponent>();
    public static ProcedureComponent ProcedureComponent => Component<ProcedureComponent>();

    private static T Component<T>() where T : FrameworkComponent =>
        FrameworkComponent.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
}
