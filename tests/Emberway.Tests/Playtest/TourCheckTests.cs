/*
 * Checks the faults that the tour reports about a screen. Most tests build a tiny scene in a
 * BareRun with one sound item beside the faulty ones, advance it, take a Sight of the current
 * scene and pass that to the checker concerned. Sight is taken last because it describes the scene
 * as it then stands, and where cover depends on painted pixels the scene is also drawn beforehand.
 * Wording is the exception: it judges a plain string by language.
 */
using Emberway.Playtest.Tour;
using SkiaSharp;

namespace Emberway.Tests.Playtest;

public sealed class TourCheckTests
{
    [Fact]
    public void The_tour_finds_a_text_under_a_marker_against_its_plate_or_cut_by_a_mask()
    {
        using var run = new BareRun();
        var plate = run.Root.Add(new Image("plate", "UI/Skin/plate").Sized(200, 60).At(0, 200));
        // The label is 198 wide on a plate of 200, which leaves 1 on each side.
        plate.Add(new Label("crammed", "Choose Your Crew", 30).Sized(198, 40));
        var number = run.Root.Add(new Label("number", "240", 40).At(0, 0));
        // The dot is 30 wide and centred 10 inside the number's right end, so it covers the last
        // 25 and sticks out by 5.
        run.Root.Add(new Image("dot", "UI/Skin/dot").Sized(30).At(number.Width / 2 - 10, 0));
        var mask = run.Root.Add(new Node("mask") { ClipsChildren = true }.Sized(100, 40).At(0, -200));
        // The mask reaches 50 to each side, so a text centred at 40 runs past its right edge.
        mask.Add(new Label("tab", "Level.5", 24).At(40, 0));
        run.Root.Add(new Label("free", "Free", 24).At(0, -400));
        run.Step();

        var sight = new Sight(Run.Current.Scene);
        // Faults are looked up by label name, so each label in a scene needs a name of its own; a
        // repeated one makes ToDictionary throw.
        var faults = sight.Texts.ToDictionary(text => text.Label.Name, text => string.Join("; ", Placing.FaultsOf(text, sight)));

        Assert.Contains("from the edge of plate", faults["crammed"]);
        Assert.Contains("covered by the marker dot", faults["number"]);
        Assert.Contains("hidden by a mask", faults["tab"]);
        Assert.Equal("", faults["free"]);
    }

    [Fact]
    public void A_row_cut_by_a_list_edge_counts_only_where_the_list_shows_no_sign_that_it_goes_on()
    {
        using var run = new BareRun();
        Run.Current.Provide<IScrollSigns>(new ScrollSigns());
        // The content is 300 high in a window of 100, so the list has 200 to scroll.
        ScrollView List(string name, float x, params Node[] rows) =>
            run.Root.Add(new ScrollView(name, new Node().Sized(200, 300).With(rows)).Sized(200, 100).At(x, 0));

        // The rows' middle lies 150 below the list's top, so a row at 90 lies across the strip kept for the sign at its
        // bottom edge; scrolled to the end, one at -90 lies across the strip at its top edge.
        List("signed", -250, new Label("below", "Mechanic Pack", 24).At(0, 90), new Label("wide", "A row far too wide", 24).At(150, 130));
        var scrolled = List("scrolled", 0, new Label("above", "Mechanic Pack", 24).At(0, -90), new Label("end", "400%", 24).At(0, -130));
        // This row's middle is 100 below the list's top, exactly on the window's bottom edge, and
        // with the signs turned off nothing excuses the cut.
        List("bare", 250, new Label("unsigned", "Mechanic Pack", 24).At(0, 50)).ShowsMoreSigns = false;
        run.Step();
        // An offset of 200 is the very end, where the last row, 280 down the content, stands 80
        // below the window's top and in full view.
        scrolled.JumpToOffset(200);
        run.Step();

        var sight = new Sight(Run.Current.Scene);
        var faults = sight.Texts.ToDictionary(text => text.Label.Name, text => string.Join("; ", Placing.FaultsOf(text, sight)));

        Assert.Equal("", faults["below"]);
        Assert.Equal("", faults["above"]);
        Assert.Equal("", faults["end"]);
        // The wide row is centred at 150, beyond the window's side edge at 100. A sign that the
        // list goes on downwards does not excuse a cut at the side.
        Assert.Contains("hidden by a mask", faults["wide"]);
        Assert.Contains("hidden by a mask", faults["unsigned"]);
    }

    [Fact]
    public void A_list_keeps_its_rows_out_from_under_its_sign_and_the_tour_finds_a_pill_laid_over_a_word()
    {
        using var run = new BareRun();
        Run.Current.Provide<IScrollSigns>(new ScrollSigns());

        // The row lies across the top of the strip at the list's bottom edge, where the sign lies.
        run.Root.Add(new ScrollView("list", new Node().Sized(200, 300).With(new Label("row", "Mechanic Pack", 24).At(0, 95)))
            .Sized(200, 100).At(-200, 0));
        run.Root.Add(new Label("price", "Mechanic Pack", 24).At(200, 0));
        // The pill is added after the word and at the same point, so it lies over the word's
        // middle.
        run.Root.Add(Skin.Pill("pill", 40, 40).At(200, 0));
        run.Step();

        var sight = new Sight(Run.Current.Scene);
        var faults = sight.Texts.ToDictionary(text => text.Label.Name, text => string.Join("; ", Covering.FaultsOf(text, sight, isBeneath: false)));

        Assert.Equal("", faults["row"]);
        Assert.Contains("covered by pill", faults["price"]);
    }

    [Fact]
    public void The_tour_finds_a_word_under_what_a_figure_paints_and_not_under_the_empty_corner_of_its_box()
    {
        using var run = new BareRun();
        using var surface = SKSurface.Create(new SKImageInfo(75, 133));
        var figure = new Rig("figure", "Battle/RoleStands/guide") { FitsRect = true }.Sized(352, 440).At(0, 0);
        // Both labels are added before the figure, so the figure is painted over them. One stands
        // at the middle of its box and the other near a corner, inside the box but where nothing
        // is painted.
        run.Root.Add(new Label("under", "Mechanic", 24).At(figure.Rect.Center.X, figure.Rect.Center.Y));
        run.Root.Add(new Label("corner", "Pack", 24).At(figure.Rect.Max.X - 40, figure.Rect.Y + 16));
        run.Root.Add(figure);
        run.Step();
        // Cover by a figure is judged by what it painted, so a frame has to be drawn before the
        // Sight is taken.
        Run.Current.Draw(surface.Canvas, new SKRect(0, 0, 75, 133), waitForPictures: true);

        var sight = new Sight(Run.Current.Scene);
        var faults = sight.Texts.ToDictionary(text => text.Label.Name, text => string.Join("; ", Covering.FaultsOf(text, sight, isBeneath: false)));

        Assert.Contains("covered by figure", faults["under"]);
        Assert.Equal("", faults["corner"]);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1, false)]
    public void The_tour_finds_a_scene_showing_through_the_well_behind_a_list(float wellAlpha, bool showsThrough)
    {
        using var run = new BareRun();
        run.Root.Add(new Image("scene", "UI/Places/camp").Sized(750, 1334));
        // The well is 20 wider and higher than the list, so the list lies wholly on it and only
        // the well's opacity decides whether the scene shows.
        run.Root.Add(Skin.Well().Sized(400, 400).Faded(wellAlpha));
        run.Root.Add(new ScrollView("list", new Node().Sized(380, 380)).Sized(380, 380));
        run.Step();

        var faults = Backdrops.SeeThrough(new Sight(Run.Current.Scene), shown: 0).ToList();

        Assert.Equal(showsThrough, faults.Any(fault => fault.StartsWith("scene shows through", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_tour_finds_a_tip_off_its_target_beyond_its_slack_or_pointing_at_nothing()
    {
        using var run = new BareRun();
        // The chest spans -40 to 40 across and 160 to 240 upwards. A tip at 170 is therefore on
        // it, one at 155 misses by 5 and is within its slack of 8, and one at 100 across misses by
        // 60.
        var chest = run.Root.Add(new Box("chest", Color.White).Sized(80).At(0, 200));
        run.Root.Add(new Pointer("on", chest, new Vector2(0, 170)));
        run.Root.Add(new Pointer("near", chest, new Vector2(0, 155)) { Slack = 8 });
        run.Root.Add(new Pointer("beside", chest, new Vector2(100, 200)));
        run.Root.Add(new Pointer("astray", null, new Vector2(0, -200)));
        run.Step();

        var faults = Pointers.Astray(new Sight(Run.Current.Scene), shown: 0).ToList();

        // Comparing the whole list also proves that the pointers named on and near raise no fault.
        Assert.Equal(["beside points 60 beside chest", "astray points at nothing"], faults);
    }

    /// <summary>
    /// The tip is a fixed point handed in, not worked out from the box's own place, so a test can
    /// set the exact gap. Slack is 0 unless given.
    /// </summary>
    private sealed class Pointer(string name, Node? target, Vector2 tip) : Box(name, Color.White), IPointer
    {
        public Vector2? Tip => tip;
        public Node? Target => target;
        public float Slack { get; init; }
    }

    [Fact]
    public void The_tour_finds_a_text_under_an_effect_where_its_particles_were_painted()
    {
        using var run = new BareRun();
        using var surface = SKSurface.Create(new SKImageInfo(75, 133));
        run.Root.Add(new Label("countdown", "2", 40));
        run.Root.Add(new ParticleEffect("blast", "Battle/Particles/CrossBoom"));
        // A tenth of a second lets the blast throw out particles, and the draw that follows paints
        // them over the label.
        run.Wait(0.1f);
        Run.Current.Draw(surface.Canvas, new SKRect(0, 0, 75, 133), waitForPictures: true);

        var sight = new Sight(Run.Current.Scene);

        Assert.Contains("covered by the effect blast", string.Join("; ", Placing.FaultsOf(sight.Texts.Single(), sight)));
    }

    /// <summary>
    /// The same refresh text with an ASCII colon passes in cn and fails in tw, so the rules differ
    /// by language. In cn the word Level is a fault while LV. is accepted, and a colour tag is not
    /// read as wording.
    /// </summary>
    [Theory]
    [InlineData("en", "Takes：3h", "Chinese punctuation ：")]
    [InlineData("en", "<color=#ffd75a>Tap</color> an enemy to aim skills at it.", "")]
    [InlineData("cn", "关卡:1-10", "ASCII colon")]
    [InlineData("cn", "刷新时间: 13:59:56", "")]
    [InlineData("tw", "刷新時間: 13:59:56", "ASCII colon")]
    [InlineData("cn", "Level.1", "English Level")]
    [InlineData("cn", "火花 LV.6", "")]
    [InlineData("tw", "12.3K", "")]
    public void The_tour_finds_marks_and_words_of_the_other_script(string language, string text, string fault)
    {
        using var game = TestGame.LoggedIn(language);

        var found = string.Join("; ", new Wording(language).FaultsOf(text));

        // An empty expectation needs its own branch, because every string contains the empty
        // string and Contains would accept any fault.
        Assert.True(fault == "" ? found == "" : found.Contains(fault, StringComparison.Ordinal), found);
    }
}
