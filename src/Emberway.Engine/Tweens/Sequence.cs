/*
 * Plays child tweens by their place on one timeline. Adding a step sets its Owner, so it no longer
 * reports itself active to the scheduler, and Apply moves it through Seek instead. Apply turns
 * progress into a time and runs the steps forwards, or through PlayBackwards when that time has
 * gone back.
 */
namespace Emberway.Engine.Tweens;

/// <summary>Tweens, pauses and callbacks on one timeline. Set a step's options before adding it.</summary>
public sealed class Sequence() : Tween(null, Ease.Linear)
{
    private readonly List<(float Start, Tween Step)> _steps = [];
    private float _lastStart;
    private float _time;

    /// <summary>
    /// The argument reads Duration before Insert extends it, so the step starts at the old end.
    /// </summary>
    public Sequence Append(Tween step) => Insert(_lastStart = Duration, step);

    /// <summary>Starts the step together with the one appended last.</summary>
    public Sequence Join(Tween step) => Insert(_lastStart, step);

    public Sequence Insert(float start, Tween step)
    {
        step.Owner = this;
        // Goes in after steps with an equal start, so ties run in the order they were added.
        _steps.Insert(_steps.FindLastIndex(other => other.Start <= start) + 1, (start, step));
        Duration = Math.Max(Duration, start + step.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(new Sequence().OnComplete(action));

    public Sequence InsertCallback(float start, Action action) => Insert(start, new Sequence().OnComplete(action));

    protected override void Rewind()
    {
        _time = 0;
        _steps.ForEach(static entry => entry.Step.Revive());
    }

    protected override void Apply(float progress)
    {
        var (before, now) = (_time, _time = progress * Duration);
        if (now < before)
        {
            PlayBackwards(before, now);
            return;
        }

        // IsActive is asked again on each turn, since a step's callback may kill the sequence.
        for (var i = 0; i < _steps.Count && _steps[i].Start <= now && IsActive; i++)
        {
            if (_steps[i] is (var start, { IsActive: true } step))
            {
                step.Seek(progress == 1 ? double.MaxValue : now - start);
            }
        }
    }

    private void PlayBackwards(float before, float now)
    {
        // Latest first, so that where steps set the same value the earliest has the last word.
        // Steps without Duration, such as callbacks, are left out on the way back.
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            var (start, step) = _steps[i];
            if (start <= before && now < start + step.TotalDuration && step.Duration > 0)
            {
                step.Revive();
                step.Seek(Math.Max(0, now - start));
            }
        }
    }
}
