using SkiaSharp;

namespace Emberway.Tests.Drawing;

/// <summary>A frame that did not change is not drawn, and its still calls are copied; neither may show a stale picture.</summary>
[CasesSideBySide]
public sealed class StillFrameTests
{
    private static readonly SKRect Whole = SKRect.Create(Screen.Width, Screen.Height);

    // Eight bits round each blend: a group's picture rounds once where its calls, played straight onto the frame, round
    // one by one, and over a stack of translucent calls that adds up to a few shades. A picture laid a pixel off, or a
    // call left out, is far more.
    internal const int ShadesOff = 8;

    public static TheoryData<string> Changes => [.. ChangeTo.Keys];

    private static Dictionary<string, Action<Scenery>> ChangeTo => new()
    {
        ["moved"] = scenery => scenery.Well.Position += new Vector2(0, 1),
        ["scaled"] = scenery => scenery.Well.Scale = new Vector2(1.01f),
        ["turned"] = scenery => scenery.Well.Rotation = 1,
        ["carried"] = scenery => scenery.Card.Position += new Vector2(0, 1),
        ["resized"] = scenery => scenery.Well.Size += new Vector2(2, 0),
        ["tinted"] = scenery => scenery.Well.Color = new Color(1, 0.9f, 0.9f),
        ["flashed"] = scenery => scenery.Backdrop.AddedColor = new Color(0.1f, 0, 0),
        ["faded"] = scenery => scenery.Card.Alpha = 0.99f,
        ["greyed"] = scenery => scenery.Card.Grey = true,
        ["retexted"] = scenery => scenery.Caption.Text = "英雄002",
        ["repainted"] = scenery => scenery.Backdrop.Show("UI/Places/roadside-city-far"),
        ["hidden"] = scenery => scenery.Well.Active = false,
        ["joined"] = scenery => scenery.Card.Add(new Box("badge", Color.Black) { Size = new Vector2(20, 20) }),
        ["removed"] = scenery => scenery.Caption.Destroy(),
        ["reordered"] = scenery => scenery.Well.SiblingIndex = 0,
        ["uncovered"] = scenery => scenery.Window.Size += new Vector2(0, 60),
        ["unclipped"] = scenery => scenery.Window.ClipsChildren = false,
        ["scrolled"] = scenery => scenery.Window.Children[0].Position += new Vector2(0, 30),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_is_the_last_again_is_not_drawn_and_any_change_draws_it(string change)
    {
        using var run = new BareRun();
        var scenery = new Scenery(run.Root);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        bool Draw() => Run.Current.Draw(surface.Canvas, Whole, waitForPictures: true, mayKeepLast: true);

        Assert.True(Draw());
        Assert.False(Draw());
        ChangeTo[change](scenery);
        run.Step();

        Assert.True(Draw());
        Assert.False(Draw());
    }

    // On a canvas that keeps its last frame, only the changed part is drawn again, over the copied still beginning.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_the_still_beginning_shows_at_once(string change)
    {
        using var run = new BareRun();
        var scenery = new Scenery(run.Root);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        scenery.Spinner.Rotation = 0;
        for (var frame = 0; frame < 4; frame++)
        {
            scenery.Spinner.Rotation += 10;
            Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
        }

        Assert.True(Run.Current.CallsFromStillLayer > 0);
        ChangeTo[change](scenery);
        run.Step();

        for (var frame = 0; frame < 4; frame++)
        {
            scenery.Spinner.Rotation += 10;
            Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
            AssertDrawnRight(kept);
        }
    }

    // Calls whose pixels do not meet may be drawn in either order, so a still one after a moving one can be copied.
    [Fact]
    public void A_still_call_after_a_moving_one_is_copied_unless_their_pixels_meet()
    {
        using var run = new BareRun();
        var scenery = new Scenery(run.Root);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        scenery.Spinner.SiblingIndex = 1;
        int Spin()
        {
            var fewest = int.MaxValue;
            // Long enough for the calls over the spinner to stand as a group and be laid as one picture.
            for (var frame = 0; frame < 40; frame++)
            {
                scenery.Spinner.Rotation += 10;
                Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
                fewest = Math.Min(fewest, frame < 3 ? int.MaxValue : Run.Current.CallsFromStillLayer);
                AssertDrawnRight(kept);
            }

            return fewest;
        }

        var apart = Spin();
        scenery.Spinner.Position = scenery.Card.Position;
        var over = Spin();

        Assert.True(apart > 18, $"Only {apart} calls were copied while the spinner kept apart.");
        Assert.InRange(over, 1, apart - 2);
    }

    // A dot that shows on a card that stands over a moving figure joins the card's group, whose picture is drawn again
    // at once: laid one by one for half a second, the card's calls would take the figure's box over all of them.
    [Fact]
    public void A_group_that_a_still_call_joins_is_laid_as_a_picture_again_at_once()
    {
        using var run = new BareRun();
        var scenery = new Scenery(run.Root);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        scenery.Spinner.SiblingIndex = 1;
        scenery.Spinner.Position = scenery.Card.Position;
        List<float> Spin()
        {
            List<float> shares = [];
            for (var frame = 0; frame < 40; frame++)
            {
                scenery.Spinner.Rotation += 10;
                Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
                shares.Add(Run.Current.DrawnShare);
            }

            // Drawn afresh, the frame after draws whole; only what the kept canvas shows at the end is compared.
            AssertDrawnRight(kept);
            return shares;
        }

        var standing = Spin()[^1];
        scenery.Card.Add(new Box("dot", Color.Black) { Size = new Vector2(20, 20), Position = new Vector2(130, 80) });
        run.Step();
        var after = Spin();

        // The first frame after the check draws whole; the one in which the dot joins the group draws the card again.
        Assert.Equal(1, after.Skip(1).Count(share => share > 2 * standing));
        Assert.InRange(after[^1], 0.0001f, 1.1f * standing);
    }

    // A still call that meets none of the layer's calls after it grows the layer: drawn over it, it must come out as
    // the whole layer drawn again would. One under a later call of the layer draws the layer again from nothing.
    [Fact]
    public void A_layer_that_grows_holds_the_new_calls_and_stays_true_to_the_frame()
    {
        using var run = new BareRun();
        var scenery = new Scenery(run.Root);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        int Spin()
        {
            for (var frame = 0; frame < 6; frame++)
            {
                scenery.Spinner.Rotation += 10;
                Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
            }

            var copied = Run.Current.CallsFromStillLayer;
            AssertDrawnRight(kept);
            return copied;
        }

        var first = Spin();
        run.Root.Add(
            new Box("panel", new Color(0.3f, 0.6f, 0.9f, 0.6f), radius: 10) { Size = new Vector2(200, 90), Position = new Vector2(-250, -600) });
        run.Step();
        var grown = Spin();
        scenery.Card.Add(new Box("badge", Color.Black) { Size = new Vector2(20, 20) });
        run.Step();
        var joined = Spin();

        // Under the window's row, which the layer holds and draws after it.
        scenery.Card.Add(new Box("tab", new Color(0.1f, 0.8f, 0.3f)) { Size = new Vector2(60, 40), Position = new Vector2(-130, 0) });
        run.Step();
        var under = Spin();

        Assert.Equal((first + 1, grown + 1, joined + 1), (grown, joined, under));
    }

    public static TheoryData<string> Poses => [.. Pose.Keys];

    private static Dictionary<string, (Action<Node> Pose, Action<Node>? Change)> Pose => new()
    {
        ["faded"] = (panel => panel.Alpha = 0.5f, null),
        ["scaled"] = (panel => panel.Scale = new Vector2(0.9f), null),
        ["tinted while faded"] = (panel => panel.Alpha = 0.5f, panel => ((Box)panel.Children[1]).Color = new Color(0.9f, 0.6f, 0.1f)),
        ["moved while scaled"] = (panel => panel.Scale = new Vector2(0.95f), panel => panel.Children[3].Position += new Vector2(0, -40)),
        ["joined while faded"] = (panel => panel.Alpha = 0.4f, panel => panel.Add(new Box("late", Color.Black) { Size = new Vector2(50, 50) })),
        ["hidden while faded"] = (panel => panel.Alpha = 0.7f, panel => panel.Children[0].Active = false),
        ["turned"] = (panel => (panel.Alpha, panel.Rotation) = (0.5f, 3), null),
    };

    // A popup's panel fades and pops as one sheet, from one picture of it at rest: its lower pieces never show through
    // the upper ones, and a change inside it while it is posed shows as drawing it afresh would.
    [Theory]
    [MemberData(nameof(Poses))]
    public void A_node_that_poses_whole_is_one_sheet_and_shows_every_change(string pose)
    {
        int StillCalls(bool posesWhole)
        {
            using var run = new BareRun();
            run.Root.Add(new Box("ground", new Color(0, 0, 1)).Fill());
            for (var i = 0; i < 6; i++)
            {
                run.Root.Add(
                    new Box($"tab{i}", new Color(0.2f, 0.5f, 0.3f)) { Size = new Vector2(80, 40), Position = new Vector2(i * 100 - 250, -450) });
            }

            var spinner = run.Root.Add(new Box("spinner", Color.White) { Size = new Vector2(40, 40), Position = new Vector2(300, -600) });
            var panel = run.Root.Add(new Node("panel") { Size = new Vector2(400, 400), PosesWhole = posesWhole });
            panel.Add(new Box("under", new Color(1, 0, 0)) { Size = new Vector2(300, 300) });
            panel.Add(new Box("over", Color.White, radius: 12) { Size = new Vector2(200, 200) });
            for (var i = 0; i < 8; i++)
            {
                panel.Add(new Box($"dot{i}", new Color(0, 1, 0)) { Size = new Vector2(20, 20), Position = new Vector2(i * 40 - 150, 180) });
            }

            using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            int Frames()
            {
                for (var frame = 0; frame < 8; frame++)
                {
                    spinner.Rotation += 10;
                    Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
                }

                var copied = Run.Current.CallsFromStillLayer;
                Assert.Equal(DrawnFromNothing(), Pixels(kept));
                AssertDrawnRight(kept);
                return copied;
            }

            Frames();
            Pose[pose].Pose(panel);
            var copied = Frames();
            using (var pixels = kept.PeekPixels())
            {
                // The white middle over the red, faded over the blue ground: no red shows through.
                var middle = pixels.GetPixelColor(Screen.Width / 2, Screen.Height / 2);
                Assert.True(!posesWhole || pose == "turned" || Math.Abs(middle.Red - middle.Green) <= 2, $"{middle}");
            }

            if (Pose[pose].Change is { } change)
            {
                change(panel);
                run.Step();
                Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
                Assert.Equal(DrawnFromNothing(), Pixels(kept));
                Frames();
            }

            return copied;
        }

        // Of the panel's ten pieces, one picture is left; a turned one is painted piece by piece.
        Assert.Equal(StillCalls(posesWhole: false) - (pose == "turned" ? 0 : 9), StillCalls(posesWhole: true));
    }

    // A bar or a number in the layer changes now and then, and a picture leaves it for a moving one that comes to lie
    // under it: the layer is drawn again only around them, and must come out as drawn afresh.
    [Theory]
    [InlineData("tinted")]
    [InlineData("retexted")]
    [InlineData("hidden")]
    [InlineData("resized")]
    [InlineData("covered")]
    public void A_layer_whose_calls_change_in_a_few_places_is_drawn_again_only_there(string change)
    {
        using var run = new BareRun();
        var scenery = new Scenery(run.Root);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        float Spin()
        {
            var most = 0f;
            for (var frame = 0; frame < 6; frame++)
            {
                scenery.Spinner.Rotation += 10;
                Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
                most = Math.Max(most, Run.Current.StillLayerDrawnShare);
                AssertDrawnRight(kept);
            }

            return most;
        }

        Assert.Equal(1, Spin());
        Assert.Equal(0, Spin());
        if (change == "covered")
        {
            // The spinner comes before the card, so the card's calls cannot stay in a layer drawn under it.
            scenery.Spinner.SiblingIndex = 1;
            scenery.Spinner.Position = scenery.Card.Position;
        }
        else
        {
            ChangeTo[change](scenery);
        }

        run.Step();
        var most = Spin();
        Assert.InRange(most, 0.001f, 0.2f);
    }

    // A page's plain backdrop and a battle's ground lie under everything; a bar that changes over them is mended where it
    // lies, not with the whole backdrop or the whole width of the ground.
    [Fact]
    public void A_change_over_a_plain_backdrop_and_the_ground_mends_the_layer_only_around_it()
    {
        using var run = new BareRun();
        run.Root.Add(new Box("backdrop", new Color(0.2f, 0.15f, 0.25f)).Fill());
        run.Root.Add(new ScrollingImage("ground", "Battle/BackGrounds/city-sky") { Perspective = true, Size = new Vector2(750, 400) });
        var bars = Enumerable.Range(0, 8).Select(i => run.Root.Add(new Box($"bar{i}", new Color(0.8f, 0.2f, 0.2f))
        {
            Size = new Vector2(60, 12),
            Position = new Vector2(i * 80 - 280, i % 2 * 100),
        })).ToList();
        var spinner = run.Root.Add(new Box("spinner", Color.White) { Size = new Vector2(40, 40), Position = new Vector2(300, -600) });
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        float Spin()
        {
            var most = 0f;
            for (var frame = 0; frame < 6; frame++)
            {
                spinner.Rotation += 10;
                Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
                most = Math.Max(most, Run.Current.StillLayerDrawnShare);
                AssertDrawnRight(kept);
            }

            return most;
        }

        Assert.Equal(1, Spin());
        bars[3].Size = new Vector2(40, 12);
        run.Step();

        Assert.InRange(Spin(), 0.0001f, 0.01f);
    }

    [Fact]
    public void A_small_change_draws_only_the_pixels_around_it()
    {
        using var run = new BareRun();
        var scenery = new Scenery(run.Root);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        for (var frame = 0; frame < 4; frame++)
        {
            Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
        }

        scenery.Spinner.Rotation = 45;
        Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);

        Assert.InRange(Run.Current.DrawnShare, 0.001f, 0.01f);
        AssertDrawnRight(kept);
    }

    // A dim that has faded to less than a shade covers the screen with nothing; it must not count as a change over all of it.
    [Theory]
    [InlineData(0.001f, false)]
    [InlineData(0.01f, true)]
    public void A_dim_faded_out_coming_or_going_changes_nothing(float alpha, bool isDrawn)
    {
        using var run = new BareRun();
        _ = new Scenery(run.Root);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        for (var frame = 0; frame < 4; frame++)
        {
            Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
        }

        var dim = run.Root.Add(new Box("dim", Color.Black.WithAlpha(alpha)).Fill());
        Assert.Equal(isDrawn, Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true));
        dim.Active = false;
        Assert.Equal(isDrawn, Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true));
        AssertDrawnRight(kept);
    }

    // Shots and numbers come and go all over a battle; the calls between them are the same, and stay.
    [Fact]
    public void Calls_coming_and_going_far_apart_draw_only_the_pixels_around_them()
    {
        using var run = new BareRun();
        var scenery = new Scenery(run.Root);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        for (var frame = 0; frame < 4; frame++)
        {
            Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
        }

        scenery.Well.Parent!.Children[0].Active = false;
        ChangeTo["joined"](scenery);
        run.Step();
        Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);

        Assert.InRange(Run.Current.DrawnShare, 0.001f, 0.05f);
        AssertDrawnRight(kept);
    }

    // What a moving call paints opaque, the layer under it need not be copied into: the canvas shows the call there.
    [Theory]
    [InlineData("picture", true)]
    [InlineData("box", true)]
    [InlineData("faded picture", false)]
    [InlineData("turned picture", false)]
    [InlineData("clear box", false)]
    public void The_layer_is_not_copied_under_what_a_moving_call_paints_opaque(string cover, bool hides)
    {
        using var run = new BareRun();
        _ = new Scenery(run.Root);
        var mover = run.Root.Add<Node>(cover.EndsWith("box", StringComparison.Ordinal)
            ? new Box("cover", new Color(0.3f, 0.2f, 0.1f, cover == "box" ? 1 : 0.9f), radius: 12)
            : new Image("cover", "Battle/BackGrounds/city-sky"));
        mover.Size = new Vector2(400, 300);
        (mover.Alpha, mover.Rotation) = (cover == "faded picture" ? 0.9f : 1, cover == "turned picture" ? 5 : 0);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var (copied, drawn) = (0f, 0f);
        for (var frame = 0; frame < 8; frame++)
        {
            mover.Position += new Vector2(2, 1);
            Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
            (copied, drawn) = frame < 4 ? (0, 0) : (copied + Run.Current.StillLayerCopiedShare, drawn + Run.Current.DrawnShare);
        }

        AssertDrawnRight(kept);
        Assert.True(drawn is > 0 and < 1, $"The frames drew {drawn:P0} of the screen");
        Assert.True(hides ? copied < drawn / 4 : copied == drawn, $"The layer was copied into {copied / drawn:P0} of it");
    }

    // A moving picture under a cover: the cover hides it when it is played later, opaque and upright, moving or still
    // (then in a group), a box or a panel whose middle stretches; a faded or turned cover hides nothing.
    [Theory]
    [InlineData("moving box", true)]
    [InlineData("moving panel", true)]
    [InlineData("still panel", true)]
    [InlineData("faded box", false)]
    [InlineData("turned panel", false)]
    public void A_moving_call_is_not_drawn_under_what_a_later_call_paints_opaque(string cover, bool hides)
    {
        using var run = new BareRun();
        _ = new Scenery(run.Root);
        var under = run.Root.Add(new Image("under", "Battle/BackGrounds/city-sky") { Size = new Vector2(500, 400) });
        var over = run.Root.Add<Node>(cover.EndsWith("box", StringComparison.Ordinal)
            ? new Box("cover", new Color(0.3f, 0.2f, 0.1f, cover == "faded box" ? 0.9f : 1), radius: 12)
            : new Image("cover", "UI/Skin/panel"));
        (over.Size, over.Rotation) = (new Vector2(360, 260), cover == "turned panel" ? 5 : 0);
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var hidden = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            under.Position += new Vector2(1.5f, 0.75f);
            over.Position += cover.StartsWith("still", StringComparison.Ordinal) ? Vector2.Zero : new Vector2(-1, 0.5f);
            Run.Current.Draw(kept.Canvas, Whole, waitForPictures: true, mayKeepLast: true);
            hidden = frame < 36 ? 0 : hidden + Run.Current.HiddenShare;
        }

        AssertDrawnRight(kept);
        var shown = 360f * 260 / (Screen.Width * Screen.Height);
        Assert.True(hides ? hidden > shown : hidden == 0, $"Four frames left {hidden / 4:P1} of the screen undrawn under it");
    }

    /// <summary>
    /// No kept pixel is stale: the frame is the same to the bit as when all its calls are played afresh. Groups of still
    /// calls laid as one picture blend at most a shade off from playing every call straight onto the frame.
    /// </summary>
    private static void AssertDrawnRight(SKSurface kept)
    {
        using var afresh = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Run.Current.DrawAgainAfresh(afresh.Canvas);
        var shown = Pixels(kept);
        Assert.Equal(Pixels(afresh), shown);
        Assert.InRange(MostApart(DrawnFromNothing(), shown), 0, ShadesOff);
    }

    internal static int MostApart(byte[] one, byte[] other)
    {
        var most = 0;
        for (var i = 0; i < one.Length; i++)
        {
            most = Math.Max(most, Math.Abs(one[i] - other[i]));
        }

        return most;
    }

    private static byte[] DrawnFromNothing()
    {
        using var fresh = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Run.Current.KeepsStillLayer = false;
        Run.Current.Draw(fresh.Canvas, Whole, waitForPictures: true);
        Run.Current.KeepsStillLayer = true;
        return Pixels(fresh);
    }

    internal static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>A backdrop with a board of wells and a card with a caption on it, enough calls to be kept.</summary>
    private sealed class Scenery
    {
        public Scenery(Node root)
        {
            Backdrop = root.Add(new Image("backdrop", "Battle/BackGrounds/city-sky").Fill());
            var board = root.Add(new Node("board") { Size = new Vector2(700, 700) });
            for (var i = 0; i < 16; i++)
            {
                board.Add(new Box($"well{i}", new Color(0.2f, 0.1f, 0.3f, 0.8f), radius: 8)
                {
                    Size = new Vector2(150, 150),
                    Position = new Vector2(i % 4 * 170 - 255, i / 4 * 170 - 255),
                });
            }

            Well = board.Add(new Box("well", new Color(0.5f, 0.4f, 0.1f, 0.7f), radius: 12) { Size = new Vector2(300, 120) });
            Card = root.Add(new Node("card") { Size = new Vector2(300, 200), Position = new Vector2(0, 450) });
            Card.Add(new Box("frame", new Color(0.1f, 0.1f, 0.1f, 0.9f), radius: 16) { Size = new Vector2(300, 200) });
            Caption = Card.Add(new Label("caption", "英雄001", fontSize: 40) { Outline = Color.Black });
            Window = root.Add(new Node("window") { Size = new Vector2(200, 100), Position = new Vector2(-200, 450), ClipsChildren = true });
            Window.Add(new Box("row", new Color(0.9f, 0.2f, 0.2f), radius: 20) { Size = new Vector2(180, 300) });
            Spinner = root.Add(new Box("spinner", Color.White) { Size = new Vector2(40, 40), Position = new Vector2(300, -600) });
        }

        /// <summary>Small, on top and away from the rest, as a ticking countdown.</summary>
        public Box Spinner { get; }

        /// <summary>Shows part of a tall row, as a list does.</summary>
        public Node Window { get; }

        public Image Backdrop { get; }
        public Box Well { get; }
        public Node Card { get; }
        public Label Caption { get; }
    }
}
