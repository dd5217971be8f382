/*
 * A draw button that works out its own price and remembers it only in its nodes. SetRecruitBtn
 * picks the currency by showing one price tag, and ShowFreeDraw may cover that with the free label
 * or add a countdown. Price and IsFree then read back which nodes are active, so whoever charges
 * for the draw gets what the player saw.
 */
using System.Globalization;

namespace Emberway.Game.Heroes;

/// <summary>A button that draws one hero or ten. The price on its face is the price charged.</summary>
internal sealed class DrawButton : Button
{
    /// <summary>
    /// Filled by PriceTag while the constructor builds the children, one tag per currency.
    /// </summary>
    private readonly Dictionary<CurrencyType, Node> _prices = [];
    private readonly Node recruit, free, countdown;
    private long? _secondsShown;

    public DrawButton(string name, int times) : base(name)
    {
        (Times, Feedback) = (times, Skin.ClickSound);
        this.Toned(times > 1 ? Tone.Primary : Tone.Secondary).Sized(310, 116).With(
            Skin.Text("recruit", times > 1 ? "招募十次" : "招募一次", TextStyle.Heading).Sized(250, 40).Top(10).As(out recruit),
            Skin.Text("free", "免费", TextStyle.Title with { Size = 42 }).Fill(30, 6, 30, 20).Hidden().As(out free),
            PriceTag("material1", "silver-tags", CurrencyType.RecruitMaterialsNormal),
            PriceTag("material2", "gold-tags", CurrencyType.RecruitMaterialsGivenColor),
            PriceTag("gold", "gold", CurrencyType.Bullion),
            Group("countdown", Skin.Text("text", "", TextStyle.Caption with { Color = Skin.Gain }).Fill())
                .Sized(300, 30).Bottom(-32).Hidden().As(out countdown));
    }

    public int Times { get; }
    public bool IsFree => free.Active;

    /// <summary>
    /// The cast to a nullable tuple makes FirstOrDefault give null, rather than a zero price, when
    /// no tag is active, as during a free draw.
    /// </summary>
    public (CurrencyType Currency, int Amount)? Price =>
        _prices.Where(tag => tag.Value.Active).Select(tag => ((CurrencyType, int)?)(tag.Key, AmountOn(tag.Value)))
            .FirstOrDefault();

    /// <summary>Asks for tags while the player has enough of them, and otherwise for gold, enough or not.</summary>
    public void SetRecruitBtn(RecruitDraw draw)
    {
        // A draw takes one tag per hero, the number that PriceTag wrote. For ten heroes, 10 tags
        // held shows tags and 9 shows gold. This ignores the free draw, so while one is up
        // ShowFreeDraw must run afterwards to hide the price again.
        var material = RecruitPayment.MaterialOf(draw.Type);
        _prices[CurrencyType.Bullion].Get<Label>("text").Text = $"{(Times > 1 ? draw.Row.price10 : draw.Row.price)}";
        ShowOnly(Holdings.Of(material) >= AmountOn(_prices[material]) ? material : CurrencyType.Bullion);
    }

    /// <param name="secondsToWait">Null where there is no free draw.</param>
    public void ShowFreeDraw(RecruitDraw draw, long? secondsToWait)
    {
        // Read before it is overwritten, so that the price returns only on the change from free to
        // not free.
        var wasFree = free.Active;
        // Comparisons with null are false, so null turns off both label and countdown. 0 or less
        // turns on the label, 5 the countdown.
        free.Active = secondsToWait <= 0;
        recruit.Active = !free.Active;
        countdown.Active = secondsToWait > 0;
        if (free.Active)
        {
            // No tag is stored under Default, so this hides them all.
            ShowOnly(CurrencyType.Default);
        }
        else if (wasFree)
        {
            SetRecruitBtn(draw);
        }

        if (secondsToWait is > 0 and var seconds && seconds != _secondsShown)
        {
            _secondsShown = seconds;
            countdown.Get<Label>("text").Text = Words.Format("{0} 后免费", GameTools.GetTimeStr((int)seconds));
        }
    }

    /// <summary>
    /// The label's text is the only store of the amount, so it must stay a plain whole number
    /// without separators or units.
    /// </summary>
    private static int AmountOn(Node tag) => int.Parse(tag.Get<Label>("text").Text, CultureInfo.InvariantCulture);

    private Node PriceTag(string name, string icon, CurrencyType currency) =>
        _prices[currency] = Skin.Amount(name, icon, TextStyle.Heading with { Size = 26 }).Bottom(22).Hidden()
            .Set(tag => tag.Get<Label>("text").Text = $"{Times}");

    private void ShowOnly(CurrencyType shown)
    {
        foreach (var (currency, tag) in _prices)
        {
            tag.Active = currency == shown;
        }
    }
}
