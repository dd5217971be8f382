namespace Emberway.Game.UI;

/// <summary>
/// A text that follows a number of seconds down to zero. It asks for them every frame, so neither a stall nor a
/// spell in the background puts it out of step, and is rewritten only when they change.
/// </summary>
public sealed class Countdown : Label
{
    private readonly Func<long> _secondsLeft;
    private readonly Func<long, string> _wording;
    private long _shown = -1;

    public Countdown(string name, Func<long> secondsLeft, Func<long, string> wording, TextStyle? style = null) : base(name)
    {
        style ??= TextStyle.Body;
        (_secondsLeft, _wording) = (secondsLeft, wording);
        (FontSize, Color, Outline) = (style.Size, style.Color, style.Outlined ? Skin.Ink : null);
    }

    /// <summary>Raised with each new number of seconds; the last is 0.</summary>
    public event Action<long>? Ticked;

    /// <summary>Hours, minutes and seconds, and no other words.</summary>
    public static Countdown Clock(string name, Func<long> secondsLeft, TextStyle style) =>
        new(name, secondsLeft, TimeUtil.TimeFormatToHMS, style);

    public static long SecondsUntil(DateTime moment) => (long)(moment - Time.Now).TotalSeconds;

    public static long SecondsToMidnight() => SecondsUntil(Time.Now.Date.AddDays(1));

    /// <summary>Writes the text again at once, for a wording that has changed within the same second.</summary>
    public void Reword()
    {
        _shown = -1;
        Refresh();
    }

    /// <summary>Catches up now instead of at the next frame.</summary>
    public void Refresh()
    {
        var seconds = Math.Max(0, _secondsLeft());
        if (seconds != _shown)
        {
            (_shown, Text) = (seconds, _wording(seconds));
            Ticked?.Invoke(seconds);
        }
    }

    protected override void LateUpdate() => Refresh();
}
