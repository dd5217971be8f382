namespace Emberway.Engine.Tweens;

/// <summary>Takes one value from where it stands when the tween begins to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _mix;
    private T _from = default!;
    private T _to;

    public ValueTween(object? target, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> mix)
        : base(target, Ease.OutQuad) => (_get, _set, _to, Duration, _mix) = (get, set, to, seconds, mix);

    public T End => _to;

    /// <summary>Works the end value out from the start value, for a relative move.</summary>
    internal Func<T, T>? EndFrom { get; set; }

    /// <summary>Works the duration out from the start and end values, for a move at a speed.</summary>
    internal Func<T, T, float>? DurationFrom { get; set; }

    /// <summary>Jumps to a start value now.</summary>
    public ValueTween<T> From(T start)
    {
        _set(start);
        return this;
    }

    /// <summary>Starts again from the present value towards another end.</summary>
    public void Retarget(T to, float? seconds = null)
    {
        (_to, Duration, EndFrom) = (to, seconds ?? Duration, null);
        Restart();
    }

    protected override void Begin()
    {
        _from = _get();
        _to = EndFrom is null ? _to : EndFrom(_from);
        Duration = DurationFrom?.Invoke(_from, _to) ?? Duration;
    }

    protected override void Apply(float progress) => _set(progress == 1 ? _to : _mix(_from, _to, progress));
}
