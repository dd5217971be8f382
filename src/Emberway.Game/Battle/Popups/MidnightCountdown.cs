namespace Emberway.Game.Battle;

/// <summary>Counts the seconds to local midnight on real time, and reads the clock again after a hitch.</summary>
/// <param name="show">Given the time left as hours, minutes and seconds.</param>
public sealed class MidnightCountdown(Action<string> show)
{
    private const float HitchSeconds = 2;

    private long _secondsLeft;
    private float _timer;

    public void Refresh()
    {
        var now = Time.Now;
        (_secondsLeft, _timer) = ((long)(now.Date.AddDays(1) - now).TotalSeconds, 0);
        show(TimeUtil.TimeFormatToHMS(_secondsLeft));
    }

    /// <summary>Call it every frame. True once a second from the moment the time has run out.</summary>
    public bool Step()
    {
        _timer += Time.RealDelta;
        if (_timer >= HitchSeconds)
        {
            Refresh();
        }
        else if (_timer >= 1)
        {
            _timer--;
            if (--_secondsLeft <= 0)
            {
                return true;
            }

            show(TimeUtil.TimeFormatToHMS(_secondsLeft));
        }

        return false;
    }
}
