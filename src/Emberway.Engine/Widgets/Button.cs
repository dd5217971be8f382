namespace Emberway.Engine.Widgets;

/// <summary>An image that can be pressed. Without a picture it is an invisible touch area around its children.</summary>
public class Button : Image, IPressHandler
{
    private const float GiveWay = 0.94f;

    private Tween? _release;
    private Vector2? _restingScale;

    public Button(string name, string? address = null, Action? onClick = null) : base(name, address)
    {
        Touchable = true;
        Clicked = onClick;
    }

    public event Action? Pressed;

    /// <summary>Follows every press, even if the button has been disabled or the pointer has left it.</summary>
    public event Action? Released;

    public event Action? Clicked;

    /// <summary>A disabled button is grey and answers nothing.</summary>
    public bool Enabled
    {
        get;
        set => (field, Grey) = (value, !value);
    } = true;

    public bool GivesWay { get; set; } = true;

    /// <summary>The skin's answer to a click. It is no listener, so it outlives <see cref="SetClick"/>.</summary>
    public Action? Feedback { get; set; }

    public Label? Label { get; set; }

    /// <summary>Replaces all click listeners.</summary>
    public void SetClick(Action? onClick) => Clicked = onClick;

    void IPressHandler.OnPointerDown(Finger finger)
    {
        if (!Enabled)
        {
            return;
        }

        _release?.Kill(complete: true);
        _restingScale = Scale;
        Scale *= GivesWay ? GiveWay : 1;
        Guard.Raise(Pressed);
    }

    void IPressHandler.OnPointerUp(Finger finger)
    {
        if (_restingScale is { } resting)
        {
            _restingScale = null;
            _release = GivesWay ? this.ScaleTo(resting, 0.14f).SetEase(Ease.OutBack).OnRealTime() : null;
            Guard.Raise(Released);
        }
    }

    void IPressHandler.OnPointerClick(Finger finger)
    {
        if (Enabled)
        {
            OnClick();
            Guard.Call(Feedback);
        }
    }

    object? IPressHandler.Binding => Clicked;

    protected virtual void OnClick() => Guard.Raise(Clicked);
}
