namespace Emberway.Engine.Widgets;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _members = [];

    public IReadOnlyList<Toggle> Members => _members;

    /// <summary>A tap on the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; init; }

    internal void Add(Toggle toggle) => _members.Add(toggle);
}

public class Toggle : Button
{
    private readonly ToggleGroup? _group;
    private bool _isOn;

    public Toggle(string name, string? address = null, ToggleGroup? group = null) : base(name, address)
    {
        _group = group;
        group?.Add(this);
    }

    public event Action<bool>? Changed;

    public event Action? SwitchedOn;

    /// <summary>Redraws the toggle for its state; it runs also for changes that raise no event.</summary>
    public Action<bool>? Look
    {
        get;
        set => (field = value)?.Invoke(_isOn);
    }

    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    public void SetWithoutNotify(bool isOn) => Switch(isOn, notify: false);

    protected override void OnClick()
    {
        IsOn = !IsOn || _group is { AllowsNone: false };
        base.OnClick();
    }

    private void Switch(bool isOn, bool notify)
    {
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        foreach (var other in _group?.Members.Where(member => isOn && member != this) ?? [])
        {
            other.Switch(false, notify);
        }

        Look?.Invoke(isOn);
        if (notify)
        {
            Guard.Raise(Changed, isOn);
            Guard.Raise(isOn ? SwitchedOn : null);
        }
    }
}
