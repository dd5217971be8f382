using CsCheck;
using SkiaSharp;

namespace Emberway.Tests.Drawing;

/// <summary>
/// Generated scenes and changes, frame after frame, drawn in one run through every cache (dirty rectangles, the
/// retained layer, groups rendered to texture, occlusion, node pictures) and in another drawn afresh: each frame comes
/// out within a few shades of the fresh one, and to the bit as its own calls played afresh.
/// </summary>
[TakesLong]
public sealed class DrawnAfreshTests
{
    // A group's picture rounds each blend once where its calls played straight round one by one; over a stack of
    // translucent calls that adds up to a few shades. A stale pixel, a call left out or one laid a pixel off is more.
    private const int ShadesOff = 8;

    // The panels, the list and the pane over its edge, the verge, the turned picture, the caption's card and the popup.
    private const int Actors = 8;

    // A group is laid from its picture once it has stood for half a second.
    private const int LeadIn = 34;

    // Half the screen's pixels, so that a unit is not a pixel and a move of one may land between two.
    private static readonly SKRect Viewport = SKRect.Create(Screen.Width / 2f, Screen.Height / 2f);

    // Where the spinner turns: between four wells of the board, on the seam of the list and the pane, over the card.
    private static readonly Vector2[] Spots = [new(-85, -85), new(-100, 440), new(0, 450)];

    private static readonly string[] Texts = ["英雄001", "英雄002 升级", "", "满"];

    private enum Kind
    {
        Nudge,
        Move,
        Tint,
        Fade,
        Retext,
        Clip,
        Turn,
        Resize,
        Show,
        Scale,
    }

    private sealed record Change(Kind Kind, int Target, float Amount);

    private static readonly Gen<Change[][]> Frames = Gen.Select(Gen.Enum<Kind>(), Gen.Int[0, 999], Gen.Float[-1, 1])
        .Select((kind, target, amount) => new Change(kind, target, amount)).Array[0, 3].Array[6, 14];

    [Fact]
    public void Every_frame_through_the_caches_is_the_frame_drawn_afresh()
    {
        var (boxes, layered, hidden, posed) = (0, 0, 0, 0);
        // A scene in four stands on the letterbox, which a box of the still layer is cleared to as it is mended.
        Gen.Select(Frames, Gen.Int[0, 3].Select(one => one == 0)).Sample(
            (frames, bare) =>
            {
                using var cached = new Stage(keeps: true, bare: bare);
                using var fresh = new Stage(keeps: false, bare: bare);
                for (var frame = 0; frame < frames.Length; frame++)
                {
                    var shown = cached.Next(frames[frame]);
                    var stale = cached.Stale();
                    Interlocked.Add(ref boxes, Run.Current.DrawnShare < 1 ? 1 : 0);
                    Interlocked.Add(ref layered, Run.Current.CallsFromStillLayer > 0 ? 1 : 0);
                    Interlocked.Add(ref hidden, Run.Current.HiddenShare > 0 || Run.Current.StillLayerCopiedShare < 1 ? 1 : 0);
                    Interlocked.Add(ref posed, Run.Current.LaidWhole.Poses > 0 ? 1 : 0);
                    var (apart, at) = MostApart(shown, fresh.Next(frames[frame]));
                    Assert.True(stale == 0 && apart <= ShadesOff, $"Frame {frame}: {stale} bytes differ from its calls played afresh,"
                        + $" and {apart} shades from the frame drawn afresh at pixel {at % (int)Viewport.Width}, {at / (int)Viewport.Width}");
                }
            },
            iter: 30,
            threads: 2,
            print: sample => (sample.Item2 ? "without the backdrop: " : "")
                + string.Join(" | ", sample.Item1.Select(changes => string.Join(", ", changes.AsEnumerable()))));

        // Frames that drew only their dirty rectangles, over a retained layer, leaving out what lies under opaque calls, and
        // laying a popup from its picture: a saving that no frame used is one the test cannot catch broken.
        Assert.True(boxes > 10 && layered > 10 && hidden > 10 && posed > 10,
            $"{boxes}, {layered}, {hidden} and {posed} frames went through the caches");
    }

    /// <summary>Each saving can be turned off on its own, to measure it, and the frame must still come out right.</summary>
    [Fact]
    public void Every_frame_with_some_savings_turned_off_is_the_frame_drawn_afresh()
    {
        Gen.Select(Frames, Gen.Enum<Savings>().Where(off => off is not (Savings.None or Savings.All)).Array[1, 3]).Sample(
            (frames, off) =>
            {
                var savings = off.Aggregate(Savings.All, (left, saving) => left & ~saving);
                using var cached = new Stage(keeps: true, savings);
                using var fresh = new Stage(keeps: false);
                for (var frame = 0; frame < frames.Length; frame++)
                {
                    var shown = cached.Next(frames[frame]);
                    var stale = cached.Stale();
                    var (apart, at) = MostApart(shown, fresh.Next(frames[frame]));
                    Assert.True(stale == 0 && apart <= ShadesOff, $"Frame {frame} with {savings}: {stale} bytes differ from its calls"
                        + $" played afresh, and {apart} shades from the frame drawn afresh"
                        + $" at pixel {at % (int)Viewport.Width}, {at / (int)Viewport.Width}");
                }
            },
            iter: 20,
            threads: 2,
            print: sample => $"without {string.Join(", ", sample.Item2)}: "
                + string.Join(" | ", sample.Item1.Select(changes => string.Join(", ", changes.AsEnumerable()))));
    }

    /// <summary>
    /// Under a spinner that turns every frame, the still calls after it that it meets stand as groups until they are laid
    /// from their pictures; then changes make calls join and leave them, under the clips of the list and the pane.
    /// </summary>
    [Fact]
    public void Every_frame_with_groups_laid_is_the_frame_drawn_afresh()
    {
        var (boxes, grouped) = (0, 0);
        Gen.Select(Frames, Gen.Int[0, Spots.Length - 1], Gen.Float[-30, 30]).Sample(
            (frames, spot, jitter) =>
            {
                var at = Spots[spot] + new Vector2(jitter, -jitter);
                using var cached = new Stage(keeps: true, spinsAt: at);
                using var fresh = new Stage(keeps: false, spinsAt: at);
                var all = Enumerable.Repeat(Array.Empty<Change>(), LeadIn).Concat(frames).ToArray();
                for (var frame = 0; frame < all.Length; frame++)
                {
                    // The spinner's first frames are those of the other runs; only those from a little before the groups
                    // are laid are checked, and drawn afresh.
                    var shown = cached.Next(all[frame]);
                    if (frame < LeadIn - 8)
                    {
                        fresh.Next(all[frame], draws: false);
                        continue;
                    }

                    var stale = cached.Stale();
                    Interlocked.Add(ref boxes, frame >= LeadIn && Run.Current.DrawnShare < 1 ? 1 : 0);
                    Interlocked.Add(ref grouped, frame >= LeadIn && Run.Current.LaidWhole.Groups > 0 ? 1 : 0);
                    var (apart, pixel) = MostApart(shown, fresh.Next(all[frame]));
                    Assert.True(stale == 0 && apart <= ShadesOff, $"Frame {frame}: {stale} bytes differ from its calls played afresh,"
                        + $" and {apart} shades from the frame drawn afresh at pixel {pixel % (int)Viewport.Width}, {pixel / (int)Viewport.Width}");
                }
            },
            iter: 12,
            threads: 2,
            print: sample => $"spinning at {Spots[sample.Item2]} + {sample.Item3}: "
                + string.Join(" | ", sample.Item1.Select(changes => string.Join(", ", changes.AsEnumerable()))));

        // Past the lead-in, frames that drew only their dirty rectangles, where a group drawn otherwise shows, and frames
        // that laid groups from their pictures: a test too short for a group to stand its time had laid none.
        Assert.True(boxes > 20 && grouped > 20, $"{boxes} frames past the lead-in drew boxes, and {grouped} laid groups");
    }

    /// <returns>The most shades that a byte differs by, and the pixel where it first does.</returns>
    private static (int Shades, int Pixel) MostApart(byte[] one, byte[] other)
    {
        var (most, at) = (0, 0);
        for (var i = 0; i < one.Length; i++)
        {
            (most, at) = Math.Abs(one[i] - other[i]) is var apart && apart > most ? (apart, i / 4) : (most, at);
        }

        return (most, at);
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// An opaque backdrop and a nine-patch panel under a board of still boxes and over them, a clipped list, a turned picture with
    /// clear gaps, a card with a caption and a popup that poses whole.
    /// </summary>
    /// <returns>The nodes that the changes may reach, in the same order in either run, the first <see cref="Actors"/> of them whole.</returns>
    private static List<Node> Build(Node root)
    {
        var nodes = new List<Node>();
        T Add<T>(Node parent, T node) where T : Node
        {
            nodes.Add(parent.Add(node));
            return node;
        }

        Add(root, new Image("backdrop", "Battle/BackGrounds/city-sky").Fill());
        Add(root, new Image("panel", "UI/Skin/panel") { Size = new Vector2(500, 400), Position = new Vector2(0, -200) });
        var board = Add(root, new Node("board") { Size = new Vector2(700, 700) });
        for (var i = 0; i < 9; i++)
        {
            Add(board, new Box($"well{i}", new Color(0.2f, 0.1f, 0.3f, i % 2 == 0 ? 1 : 0.8f), radius: i % 3 * 6)
            {
                Size = new Vector2(150, 150),
                Position = new Vector2(i % 3 * 170 - 170, i / 3 * 170 - 170),
            });
        }

        Add(root, new Image("sheet", "UI/Skin/panel") { Size = new Vector2(420, 280), Position = new Vector2(-60, 40) });
        var window = Add(root, new Node("window") { Size = new Vector2(240, 160), Position = new Vector2(-200, 450), ClipsChildren = true });
        Add(window, new Box("row", new Color(0.9f, 0.2f, 0.2f), radius: 20) { Size = new Vector2(200, 400) });
        Add(window, new Image("tile", "UI/Places/camp") { Size = new Vector2(180, 120), Position = new Vector2(30, 40) });
        var pane = Add(root, new Node("pane") { Size = new Vector2(200, 140), Position = new Vector2(-20, 420), ClipsChildren = true });
        Add(pane, new Box("cell", new Color(0.2f, 0.6f, 0.9f, 0.7f), radius: 10) { Size = new Vector2(180, 120), Position = new Vector2(-20, 0) });
        Add(root, new Image("verge", "UI/Places/roadside-city-verge") { Size = new Vector2(750, 400), Position = new Vector2(0, -450) });
        Add(root, new Image("turned", "UI/Places/camp-shop") { Size = new Vector2(200, 200), Position = new Vector2(220, 100), Rotation = 15 });
        var keeper = Add(root, new Node("keeper") { Size = new Vector2(300, 200), Position = new Vector2(0, 450) });
        Add(keeper, new Box("frame", new Color(0.1f, 0.1f, 0.1f, 0.9f), radius: 16) { Size = new Vector2(300, 200) });
        Add(keeper, new Label("caption", Texts[0], fontSize: 40) { Outline = Color.Black });
        var popup = Add(root, new Node("popup") { Size = new Vector2(420, 300), Position = new Vector2(0, 100), PosesWhole = true, Alpha = 0.6f });
        Add(popup, new Image("back", "UI/Skin/panel") { Size = new Vector2(420, 300) });
        Add(popup, new Label("title", Texts[1], fontSize: 36));
        Add(popup, new Box("dim", new Color(0, 0, 0, 0.3f), radius: 8) { Size = new Vector2(300, 60), Position = new Vector2(0, -90) });
        Node[] actors = [.. nodes.Where(node => node.Parent == root && node.Name is not ("board" or "backdrop"))];
        Assert.Equal(Actors, actors.Length);
        return [.. actors, .. nodes.Except(actors)];
    }

    private static void Apply(Change change, Node node)
    {
        var amount = change.Amount;
        switch (change.Kind)
        {
            case Kind.Nudge:
                node.Position += Moved(node, new Vector2(amount, amount * 0.7f));
                break;
            case Kind.Move:
                node.Position += Moved(node, new Vector2(amount * 600, -amount * 300));
                break;
            case Kind.Tint when node is Graphic graphic:
                graphic.Color = graphic.Color with { R = 0.5f + amount / 2, A = amount > 0.8f ? 0.5f : graphic.Color.A };
                break;
            case Kind.Fade:
                node.Alpha = MathF.Abs(amount);
                break;
            case Kind.Retext when node is Label label:
                label.Text = Texts[(int)(MathF.Abs(amount) * (Texts.Length - 1))];
                break;
            case Kind.Clip:
                node.ClipsChildren = amount > 0;
                break;
            case Kind.Turn:
                node.Rotation += amount * 40;
                break;
            case Kind.Resize:
                node.Size = Vector2.Max(new Vector2(20), node.Size + new Vector2(amount * 80, amount * 50));
                break;
            case Kind.Show:
                node.Active = amount > -0.6f;
                break;
            case Kind.Scale:
                node.Scale = new Vector2(1 + amount * 0.3f);
                break;
        }
    }

    // A popup is moved by fractions of a pixel as well, and at most so far that it may hang partly off the screen.
    private static Vector2 Moved(Node node, Vector2 by) => node.PosesWhole ? Vector2.Clamp(by, new(-200), new(200)) : by;

    /// <summary>A run with the scene, and the canvas that its frames are kept on.</summary>
    private sealed class Stage : IDisposable
    {
        private readonly BareRun _run = new();
        private readonly SKSurface _window = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
        private readonly List<Node> _nodes;
        private readonly bool _keeps;
        private readonly Node? _spinner;

        public Stage(bool keeps, Savings savings = Savings.All, Vector2? spinsAt = null, bool bare = false)
        {
            (_nodes, _keeps) = (Build(_run.Root), keeps);
            _nodes.First(node => node.Name == "backdrop").Active = !bare;
            (Run.Current.KeepsStillLayer, Run.Current.Savings) = (keeps, savings);
            if (spinsAt is { } at)
            {
                _spinner = _run.Root.Add(new Box("spinner", new Color(0.9f, 0.8f, 0.2f), radius: 6) { Size = new Vector2(50, 50), Position = at });
                _spinner.SiblingIndex = 1;
            }
        }

        public byte[] Next(Change[] changes, bool draws = true)
        {
            // The step makes the run current, and the changes come after it so that the frame shows them.
            _run.Step();
            _spinner?.Rotation += 7;

            foreach (var change in changes)
            {
                // Most changes fall on the nodes that a cache stands for whole, the rest on any node.
                Apply(change, change.Target < 600 ? _nodes[change.Target % Actors] : _nodes[change.Target % _nodes.Count]);
            }

            if (!draws)
            {
                return [];
            }

            Run.Current.Draw(_window.Canvas, Viewport, waitForPictures: true, mayKeepLast: _keeps);
            return Pixels(_window);
        }

        /// <summary>The bytes of the kept frame that differ from its own calls played afresh.</summary>
        public int Stale()
        {
            using var afresh = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height));
            Run.Current.DrawAgainAfresh(afresh.Canvas);
            var (shown, expected) = (Pixels(_window), Pixels(afresh));
            return shown.Where((value, i) => value != expected[i]).Count();
        }

        public void Dispose()
        {
            _window.Dispose();
            _run.Dispose();
        }
    }
}
