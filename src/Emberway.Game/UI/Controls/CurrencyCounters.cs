namespace Emberway.Game.UI;

/// <summary>The rolling amounts of a top bar. While they listen, each runs towards what the player holds.</summary>
internal sealed class CurrencyCounters
{
    private readonly Dictionary<CurrencyType, RollingCounter> _counters = [];

    public void Add(CurrencyType currency, Label label) => _counters[currency] = new RollingCounter(label);

    /// <param name="isAtOnce">Shows the present amounts without rolling up to them.</param>
    public void Listen(bool isAtOnce = false)
    {
        foreach (var (currency, counter) in _counters)
        {
            counter.Target = Holdings.Of(currency);
            if (isAtOnce)
            {
                counter.JumpTo(counter.Target);
            }
        }

        EventManager.OnCurrencyChanged.AddEventHandler(OnCurrencyChanged);
    }

    public void StopListening() => EventManager.OnCurrencyChanged.RemoveEventHandler(OnCurrencyChanged);

    public void Roll()
    {
        foreach (var counter in _counters.Values)
        {
            counter.Roll(Time.Delta);
        }
    }

    private void OnCurrencyChanged(CurrencyType type, float amount) =>
        _counters.GetValueOrDefault(type)?.Target = Holdings.Of(type);
}
