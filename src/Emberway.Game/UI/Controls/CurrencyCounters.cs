namespace Emberway.Game.UI;

/// <summary>
/// The amounts of currencies that a screen shows. While they listen, each follows what the player holds: a rolling
/// counter runs towards it in <see cref="Roll"/>, a plain one shows it at once.
/// </summary>
/// <param name="rolls">Whether the amounts run up and down, or change at once.</param>
internal sealed class CurrencyCounters(bool rolls = true)
{
    private readonly Dictionary<CurrencyType, RollingCounter> _counters = [];
    private bool _isListening;

    /// <summary>Raised after a shown currency changed, with the amount added.</summary>
    public event Action<CurrencyType, float>? Changed;

    public void Add(CurrencyType currency, Label label)
    {
        var counter = _counters[currency] = new RollingCounter(label);
        if (_isListening)
        {
            counter.JumpTo(Holdings.Of(currency));
        }
    }

    /// <summary>Shows other currencies in the labels, such as a shop's with its tab.</summary>
    public void Clear() => _counters.Clear();

    /// <param name="isAtOnce">Shows the present amounts without rolling up to them.</param>
    public void Listen(bool isAtOnce = false)
    {
        foreach (var (currency, counter) in _counters)
        {
            counter.Target = Holdings.Of(currency);
            if (isAtOnce || !rolls)
            {
                counter.JumpTo(counter.Target);
            }
        }

        _isListening = true;
        EventManager.OnCurrencyChanged.AddEventHandler(OnCurrencyChanged);
    }

    public void StopListening()
    {
        _isListening = false;
        EventManager.OnCurrencyChanged.RemoveEventHandler(OnCurrencyChanged);
    }

    public void Roll()
    {
        foreach (var counter in _counters.Values)
        {
            counter.Roll(Time.Delta);
        }
    }

    private void OnCurrencyChanged(CurrencyType type, float amount)
    {
        if (_counters.GetValueOrDefault(type) is not { } counter)
        {
            return;
        }

        if (rolls)
        {
            counter.Target = Holdings.Of(type);
        }
        else
        {
            counter.JumpTo(Holdings.Of(type));
        }

        Changed?.Invoke(type, amount);
    }
}
