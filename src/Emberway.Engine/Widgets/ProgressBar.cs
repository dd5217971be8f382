/*
 * Draws a value between 0 and Max as the filled share of a child image. Value and AnimateTo both
 * end in the private Shown setter, which clamps, redraws and raises Changed, but only Value stops
 * a running animation first.
 */
namespace Emberway.Engine.Widgets;

public class ProgressBar : Image
{
    private Tween? _running;

    public ProgressBar(string name, string? track, string fill) : base(name, track) =>
        Filling = Add(new Image("fill", fill).Fill());

    /// <summary>Raised for every new value, also in mid-animation. A listener may set the bar.</summary>
    public event Action<float>? Changed;

    public Image Filling { get; }
    public Label? Label { get; set; }
    public bool IsAnimating => _running is { IsActive: true };

    public float Max
    {
        get;
        set
        {
            field = value;
            Filling.FillAmount = Fraction;
        }
    } = 1;

    /// <summary>Setting it stops an animation.</summary>
    public float Value
    {
        get => Shown;
        set
        {
            _running?.Kill();
            Shown = value;
        }
    }

    /// <summary>
    /// Capped at 1 because lowering Max leaves the stored value alone: with 80 stored and Max cut
    /// to 50, the bar is simply full.
    /// </summary>
    public float Fraction => Max > 0 ? Math.Min(1, Shown / Max) : 0;

    private float Shown
    {
        get;
        set
        {
            var before = field;
            // The inner Max keeps the upper bound from falling below 0, where Math.Clamp would
            // throw.
            field = Math.Clamp(value, 0, Math.Max(0, Max));
            Filling.FillAmount = Fraction;
            if (field != before)
            {
                Guard.Raise(Changed, field);
            }
        }
    }

    public Tween AnimateTo(float value, float seconds = 0.3f)
    {
        _running?.Kill();
        // The tween writes Shown, not Value, whose setter would kill the tween on its first step.
        return _running = Tween.Value(() => Shown, shown => Shown = shown, value, seconds).SetTarget(this);
    }
}
