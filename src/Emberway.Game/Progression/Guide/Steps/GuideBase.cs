namespace Emberway.Game.Progression;

/// <summary>
/// A step of a guide. It is built once and may be started many times, and it ends itself: through
/// <see cref="GuideManager.NextStep"/>, or through <see cref="Error"/> when it finds that it never could.
/// </summary>
public abstract class GuideBase(GuideType kind)
{
    protected const float PollSeconds = 0.1f;
    private const int MaxFailedTests = 30;

    public int id { get; init; }
    public GuideType type => kind;

    /// <summary>The step waits for the player.</summary>
    public bool IsActive { get; private set; }

    protected static GuideManager Manager => GuideManager.GetInstance();

    public virtual void Input(Vector2 touchPosition) { }

    public virtual IEnumerator StartUp()
    {
        IsActive = true;
        return Wait();
    }

    public virtual IEnumerator Wait()
    {
        yield break;
    }

    public virtual void Finish() => IsActive = false;

    /// <summary>Aborts the guide, which also ends the step's routine at its next yield.</summary>
    public virtual void Error(string errorMsg)
    {
        Log.Error(errorMsg);
        Manager.AbortGuideByError();
    }

    protected static Wait Pause(float seconds = PollSeconds) => Engine.Timing.Wait.RealSeconds(seconds);

    protected static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
        {
            yield return Pause();
        }
    }

    /// <summary>A screen or a part of one. The battle screen belongs to the scene, not to the canvas.</summary>
    protected static Node? OnCanvas(string path) =>
        UIManager.GetInstance().MasterCanvas.Find(path) ?? Run.Current.Scene.FindActive(path);

    protected IEnumerator SearchUI(string phase, string subject, Func<Node?> find) =>
        Search(phase, subject, () => GuideUtil.CheckUIIsVisible(find()));

    /// <summary>Returns once the thing is there. If it never is, the guide is aborted and the caller never resumes.</summary>
    protected IEnumerator Search(string phase, string subject, Func<bool> isFound)
    {
        for (var failures = 1; !isFound(); failures++)
        {
            Log.Info($"{phase}暂时没找到:{subject}");
            if (failures == MaxFailedTests)
            {
                Error($"{phase}没找到:{subject}");
            }

            yield return Pause();
        }
    }

    protected void FailAsEndless() =>
        Error($"A {GetType().Name} step of guide {BasicParaSaveData.instance.Data.guideStepId} has no way to end.");
}
