namespace Emberway.Engine.Timing;

/// <summary>What a routine yields to wait. It may also yield null (one frame), an enumerator or another routine.</summary>
public sealed class Wait
{
    private readonly Func<bool> _isOver;

    private Wait(Func<bool> isOver) => _isOver = isOver;

    /// <summary>Resumes when this frame's updates and layout are done.</summary>
    public static Wait EndOfFrame { get; } = new(() => true);

    public static Wait Seconds(float seconds) => For(seconds, TimeBase.Game);

    public static Wait RealSeconds(float seconds) => For(seconds, TimeBase.Real);

    /// <summary>Tests once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(condition);

    internal bool IsOver() => _isOver();

    private static Wait For(float seconds, TimeBase timeBase)
    {
        double waited = 0;
        return new Wait(() => (waited += Time.DeltaOf(timeBase)) + Ticker.Slack >= seconds);
    }
}
