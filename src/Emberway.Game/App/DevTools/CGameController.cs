/*
 * Counts frames in LateUpdate and, once more than UpdateInterval seconds of real time have passed,
 * writes the average rate to a label and starts counting anew.
 */
namespace Emberway.Game.App;

/// <summary>A frame-rate overlay. Add it to the scene's root.</summary>
public sealed class CGameController : Node
{
    private readonly Label _label;
    private double _lastInterval;
    private int _frames;

    public CGameController()
    {
        var scale = Global.GetScale();
        SortOrder = int.MaxValue;
        _label = this.Fill().Add(new Label("fps", TextFor(0), (int)(40 * scale)).Sized(200 * scale).TopLeft(400));
        (_label.Color, _label.Alignment) = (new Color(1, 0, 0), TextAnchor.UpperLeft);
    }

    public float UpdateInterval { get; set; } = 1;

    public bool IsShow
    {
        get => _label.Active;
        // Only the label is switched, so counting goes on while it is hidden.
        set => _label.Active = value;
    }

    protected override void Start() => (_lastInterval, _frames) = (Time.RealElapsed, 0);

    protected override void LateUpdate()
    {
        _frames++;
        var seconds = Time.RealElapsed - _lastInterval;
        if (seconds > UpdateInterval)
        {
            // Divides by the time really passed, since the last frame overshoots the interval: 61
            // frames in 1.02 seconds give 59.80.
            _label.Text = TextFor(_frames / seconds);
            (_lastInterval, _frames) = (Time.RealElapsed, 0);
        }
    }

    private static string TextFor(double fps) => $"FPS:{fps:f2}";
}
