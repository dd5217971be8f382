namespace Emberway.Game.Progression;

/// <summary>Points at an object of the scene. Such an object reports no use, so the step gives up after a while.</summary>
public sealed class TapObjectTouchGuide : TouchGuide
{
    private const float PointingSeconds = 3;

    private readonly Node? fingerPointGo;

    public TapObjectTouchGuide(IReadOnlyList<string> data) : base(TouchTargetType.TapObject)
    {
        fingerPointGo = Run.Current.Scene.FindActive(data[1]);
        if (fingerPointGo is null)
        {
            Log.Error($"新手引导配置错误:{id} {type} {data[1]},没有找到手指要指向的物体");
        }
    }

    public override IEnumerator StartUp()
    {
        if (fingerPointGo is not null)
        {
            targetScreenPos = Screen.FromWorld(fingerPointGo.WorldPosition);
            yield return Pause();
            yield return base.StartUp();
            yield return Pause(PointingSeconds);
        }

        FailAsEndless();
    }
}
