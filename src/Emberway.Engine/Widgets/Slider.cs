/*
 * Lets a finger pick a number from a range along a track. Presses and drags both go through
 * Follow, which turns the finger's place into a Value. The Value setter then rounds, clamps, moves
 * the filling and handle, and raises Changed if the number differs.
 */
namespace Emberway.Engine.Widgets;

public class Slider : Image, IPressHandler, IDragHandler
{
    private readonly Image _filling;
    private readonly Image _handle;

    public Slider(string name, string track, string fill, string handle) : base(name, track)
    {
        Touchable = true;
        _filling = Add(new Image("fill", fill).Fill());
        _handle = Add(new Image("handle", handle) { Touchable = true });
        // The number is 0 already, so no event is raised; the assignment runs the setter to place
        // the filling and handle.
        Value = 0;
    }

    public event Action<float>? Changed;

    public float Min { get; private set; }
    public float Max { get; private set; } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            // A range without length would divide by zero, so it counts as full.
            _filling.FillAmount = Max > Min ? (field - Min) / (Max - Min) : 1;
            _handle.AnchorMin = _handle.AnchorMax = new Vector2(_filling.FillAmount, 0.5f);
            if (field != before)
            {
                Guard.Raise(Changed, field);
            }
        }
    }

    /// <summary>
    /// The tuple assigns from left to right, so the old value is clamped to the new limits: 0
    /// becomes 5 under SetRange(5, 10), and Changed is raised.
    /// </summary>
    public void SetRange(float min, float max) => (Min, Max, Value) = (min, Math.Max(min, max), Value);

    void IPressHandler.OnPointerDown(Finger finger) => Follow(finger);

    void IDragHandler.OnDrag(Finger finger) => Follow(finger);

    private void Follow(Finger finger) => Value = float.Lerp(Min, Max, (ToLocal(finger.WorldPosition).X - Rect.X) / Width);
}
