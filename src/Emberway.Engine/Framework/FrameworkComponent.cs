namespace Emberway.Engine.Framework;

/// <summary>A node of which the application has one, found by its type once it has woken.</summary>
public abstract class FrameworkComponent : Node
{
    private static List<FrameworkComponent> Registry => Run.State<List<FrameworkComponent>>();

    public static T? Find<T>() where T : FrameworkComponent => (T?)Registry.Find(static component => component is T);

    protected override void Awake() => Registry.Add(this);

    protected override void OnDestroy() => Registry.Remove(this);
}
