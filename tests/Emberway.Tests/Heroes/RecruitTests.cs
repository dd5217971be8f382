/*
 * Checks recruiting on three levels. RecruitDraw decides the qualities and heroes, RecruitPayment
 * charges for a draw or refuses it, and the bar's screens show the price, the cards and the
 * countdown to the next free draw. The rules are tested by direct calls with chosen numbers, the
 * screens by taps after AtTheBar has opened the bar. The draw counter and the purse are read from
 * the save, so a refused draw must leave both untouched.
 */
using static Emberway.Tests.Heroes.Crew;

namespace Emberway.Tests.Heroes;

public class RecruitTests
{
    private const CurrencyType SilverTags = CurrencyType.RecruitMaterialsNormal;

    private static int Counter(RecruitType type = RecruitType.Normal) => RecruitSaveData.instance.GetRecruitTimes(type);

    private static int QualityOf(int heroId) => HeroDataConfig.HeroConfigDict[heroId].quality;

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static TestGame AtTheBar(Action? prepare = null)
    {
        var game = TestGame.AtMainView(prepare: prepare);
        game.TapThrough("tabs/Camp", "camp/bar");
        return game;
    }

    /// <summary>
    /// Weights are pairs of quality and weight parted by bars: "1,0|2,0|3,1" lets a roll give
    /// nothing but quality 3. The shared configuration is changed, so the tests call this while the
    /// game is being prepared.
    /// </summary>
    private static void Weigh(string weights) =>
        RecruitDataConfig.RecruitConfigDict[1] = RecruitDataConfig.RecruitConfigDict[1] with { qualityWeight = weights };

    /// <summary>
    /// The counter is the number of draws already made. The 80th draw is an S, and a ten draw ends
    /// in an A unless the S takes that card. After 70 draws a ten covers 71 to 80, so S lands on
    /// the last card and A moves to the ninth; after 75 the S is the fifth card and A stays last.
    /// </summary>
    [Theory]
    [InlineData(78, 1, "-")]
    [InlineData(79, 1, "S")]
    [InlineData(69, 10, "---------A")]
    [InlineData(70, 10, "--------AS")]
    [InlineData(75, 10, "----S----A")]
    public void The_guarantees_fall_on_their_cards(int counter, int times, string floors) =>
        Assert.Equal(floors, string.Concat(RecruitDraw.Floors(counter, times).Select(floor => "-AS"[(int)floor])));

    /// <summary>
    /// The weights are laid end to end, and a roll on a border belongs to the next quality: with
    /// 60, 35 and 5, 59.9 is pool 0 and 60 is pool 1. A roll equal to the total falls back to the
    /// last pool that has weight, and with no weights at all the answer is pool 0.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 60, 35, 5, 0)]
    [InlineData(60, 60, 35, 5, 1)]
    [InlineData(100, 60, 35, 5, 2)]
    [InlineData(0, 0, 0, 5, 2)]
    [InlineData(35, 0, 35, 0, 1)]
    [InlineData(0, 0, 0, 0, 0)]
    public void A_roll_never_lands_on_a_quality_without_weight(float roll, float b, float a, float s, int pool) =>
        Assert.Equal(pool, RecruitDraw.PoolAt(roll, [b, a, s]));

    [Fact]
    public void Many_draws_hold_the_rates_the_colour_and_both_guarantees()
    {
        using var game = TestGame.AtMainView();
        var draw = new RecruitDraw(RecruitType.GivenColor, ColorType.Blue);
        var heroes = Enumerable.Range(0, 800).SelectMany(_ => draw.Recruit(10)).ToList();

        Assert.All(heroes, id => Assert.Equal(ColorType.Blue, HeroDataConfig.GetHeroColor(id)));
        // A is quality 2 and S is quality 3, so the last card of each ten is at least an A.
        Assert.All(heroes.Chunk(10), ten => Assert.True(QualityOf(ten[^1]) >= 2));
        // The counter starts at zero and the cards come in tens, so every 80th card closes a
        // guarantee cycle.
        Assert.All(heroes.Chunk(80), cycle => Assert.Equal(3, QualityOf(cycle[^1])));
        // The ninth and tenth cards can carry a guarantee, which would push up the share of the
        // better qualities; the first eight follow the plain weights.
        var unguaranteed = heroes.Chunk(10).SelectMany(ten => ten[..8]).ToList();
        Assert.All(draw.Weights.Index(), weight =>
            Assert.Equal(weight.Item,
                100f * unguaranteed.Count(id => QualityOf(id) == weight.Index + 1) / unguaranteed.Count, tolerance: 2));
    }

    [Fact]
    public void Draws_are_free_once_a_day_then_cost_tags_then_gold_and_then_are_refused()
    {
        using var game = AtTheBar(() =>
        {
            // With quality 1 alone, no splash comes between the taps.
            Weigh("1,1|2,0|3,0");
            Own(SilverTags, 1);
            Own(CurrencyType.Bullion, 250);
        });
        game.TapThrough("recruitView/recruitBtn");
        // The first draw is the free one: it counts, but the tag is still there.
        Assert.Equal((1, 1f), (Counter(), Held(SilverTags)));
        game.TapThrough("showCardView/recruitBtn", "showCardView/recruitBtn", "confirmBtn");
        // The second draw took the tag and the third took 200 gold; the 50 left cannot pay for a
        // fourth.
        Assert.Equal((3, 0f, 50f), (Counter(), Held(SilverTags), Held(CurrencyType.Bullion)));
        Assert.StartsWith("Free in 23:59:5", game.TextOf("countdown"));

        game.TapThrough("recruitView/recruitBtn");
        Assert.True(game.IsShowing(UIConst.UIPopup_Lack));
        Assert.Equal(3, Counter());

        game.Away(TimeSpan.FromDays(1));
        game.Wait(0.3f);
        Assert.NotNull(game.Find("recruitBtn/free"));
    }

    [Fact]
    public void A_ten_draw_waits_for_each_splash_which_back_cannot_leave()
    {
        using var game = AtTheBar(() =>
        {
            // Every card is of quality 3, so each of the ten brings a splash that has to be
            // skipped.
            Weigh("1,0|2,0|3,1");
            Own(SilverTags, 10);
        });
        game.TapThrough("recruitView/recruitX10Btn");
        // Called during the first splash; the loop below finds all ten splashes still to be
        // skipped, so going back must have done nothing.
        game.Get<UIPopup_Recruit>(UIConst.UIPopup_Recruit).BackBtnClick();
        for (var splash = 0; splash < 10; splash++)
        {
            Assert.Null(game.Find("confirmBtn"));
            game.TapThrough("skipBtn");
        }

        game.TapThrough("showCardX10View/confirmBtn");
        Assert.Equal("10/80", game.TextOf("recruitProgressor"));
        game.TapThrough("backBtn");
        Assert.False(game.IsShowing(UIConst.UIPopup_Recruit));
    }

    [Fact]
    public void With_an_empty_pool_nothing_is_charged_and_the_free_draw_is_kept()
    {
        using var game = AtTheBar(() =>
        {
            Own(SilverTags, 10);
            // The ids are copied to a list first, because the loop removes entries from the
            // dictionary they are read from.
            HeroDataConfig.HeroConfigDict.Keys.Where(id => QualityOf(id) == 1).ToList()
                .ForEach(id => HeroDataConfig.HeroConfigDict.Remove(id));
        });
        game.Log.ExpectsErrors = true;
        game.TapThrough("recruitView/recruitBtn", "recruitView/recruitX10Btn");

        // One error for the single draw and one for the ten; neither moves the counter or takes a
        // tag.
        Assert.Equal(2, game.Log.TakeErrors().Count);
        Assert.Equal((0, 10f), (Counter(), Held(SilverTags)));
        Assert.NotNull(game.Find("recruitBtn/free"));
    }

    /// <summary>
    /// Each currency is tried with exactly the price and with one too few: 249 of 250 gold draws
    /// nothing and leaves all 249.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Bullion, 250, 250, 10, 10, 0)]
    [InlineData(CurrencyType.Bullion, 249, 250, 10, 0, 249)]
    [InlineData(SilverTags, 10, 10, 10, 10, 0)]
    [InlineData(SilverTags, 9, 10, 10, 0, 9)]
    [InlineData(SilverTags, 1, 1, 1, 1, 0)]
    public void A_draw_is_paid_in_full_or_not_drawn(
        CurrencyType currency, int held, int price, int times, int drawn, int left)
    {
        using var game = TestGame.AtMainView(prepare: () => Own(currency, held));
        // A refusal for want of gold is expected to log an error, while one for want of tags is
        // not.
        game.Log.ExpectsErrors = currency == CurrencyType.Bullion && drawn == 0;
        var draw = new RecruitDraw(RecruitType.Normal, ColorType.Red);

        var heroes = RecruitPayment.Pay(draw, times, isFree: false, (currency, price));

        Assert.Equal((drawn, drawn, (float)left), (heroes.Count, Counter(), Held(currency)));
    }

    [Fact]
    public void The_free_draw_takes_nothing_and_comes_again_a_day_later()
    {
        using var game = TestGame.AtMainView();
        Assert.True(RecruitPayment.IsFreeDrawDue(RecruitType.Normal));
        // Draws of a chosen colour have no free turn, even in a new game.
        Assert.False(RecruitPayment.IsFreeDrawDue(RecruitType.GivenColor));

        var heroes = RecruitPayment.Pay(new RecruitDraw(RecruitType.Normal, ColorType.Red), 1, isFree: true, price: null);

        Assert.Equal((1, false), (heroes.Count, RecruitPayment.IsFreeDrawDue(RecruitType.Normal)));
        game.Away(TimeSpan.FromSeconds(Config.FREE_RECRUIT_TIME));
        Assert.True(RecruitPayment.IsFreeDrawDue(RecruitType.Normal));
    }

    [Fact]
    public void The_bar_counts_what_is_held_while_it_shows_and_the_buttons_follow()
    {
        using var game = AtTheBar(() =>
        {
            // One tag short of a ten draw, so its button asks for gold until the next tag arrives.
            Own(SilverTags, 9);
            Own(CurrencyType.Bullion, 0);
        });
        Assert.Equal(("9", "0"), (game.TextOf("TopView/material1/text"), game.TextOf("TopView/gold/text")));
        Assert.NotNull(game.Find("recruitX10Btn/gold"));

        AwardUtil.GetAward(SilverTags, 1, isClick: false);
        AwardUtil.GetAward(CurrencyType.Bullion, 12345, isClick: false);
        game.Step();

        // The counts have to follow within one frame, and large ones are shortened: 12345 reads
        // 12.3K.
        Assert.Equal(("10", "12.3K"), (game.TextOf("TopView/material1/text"), game.TextOf("TopView/gold/text")));
        Assert.NotNull(game.Find("recruitX10Btn/material1"));
    }

    [Fact]
    public void The_rates_hang_clear_of_the_figures_head()
    {
        using var game = AtTheBar(() => { });
        game.Tap("infoBtn");

        // A hero is three and a half heads tall, drawn in the middle of its picture of 512 by 640 with its soles 25 up.
        var figure = game.Get<Node>("recruitView/figure");
        // The node's origin is at the soles, so the picture reaches from 25 below it to 615 above,
        // 640 in all.
        var drawn = Rect.Between(figure.ToWorld(new Vector2(-256, -25)), figure.ToWorld(new Vector2(256, 615)));
        // The box is a third of the picture's height, a little more than the true head of 1 in
        // 3.5, and two fifths of its width, which leaves some margin.
        var head = new Rect(drawn.Center.X - drawn.Width / 5, drawn.Max.Y - drawn.Height / 3, 2 * drawn.Width / 5, drawn.Height / 3);
        // Checked first, since a tip that is not showing would prove nothing about the overlap.
        Assert.True(game.Get<Node>("recruitTip").ActiveInScene);
        Assert.False(game.Get<Node>("recruitTip").WorldRect.Overlaps(head));
    }
}
