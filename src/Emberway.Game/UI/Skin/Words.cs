namespace Emberway.Game.UI;

/// <summary>Short ways to word what the screens show.</summary>
internal static class Words
{
    public static string Of(string source) => TextManager.instance.GetText(source);

    public static string Format(string source, params object[] args) => TextManager.instance.GetTextFormat(source, args);

    public static string Number(float value) => Global.serializeNumber(value);

    public static string Count(long value, long largest = 0) => Global.CountText(value, largest);

    /// <summary>Shows the label with a text, or hides it when there is none.</summary>
    public static void ShowOrHide(this Label label, string? text) =>
        (label.Active, label.Text) = (text is not null, text ?? "");

    /// <summary>"cost/held", in red while the player is short.</summary>
    public static void ShowCost(this Label label, CurrencyType currency, float cost)
    {
        var held = Holdings.Of(currency);
        label.Text = $"{Number(cost)}/{Number(held)}";
        label.Color = CostColor(held >= cost);
    }

    /// <summary>Full red, the red of what the player cannot pay and of a card that has run out; not the skin's own red.</summary>
    public static readonly Color Short = new(1, 0, 0);

    public static Color CostColor(bool isCovered) => isCovered ? Color.White : Short;
}
