namespace Emberway.Game.Progression;

public sealed partial class UIView_Guide
{
    // Puts a line above the guide's head, and a battle's prompt in the sky, clear of the enemies.
    private static readonly Vector2 BubbleAnchor = new(0, 0.25f);

    // The glove's tip in its 128-unit picture (y up), and the way its finger runs from the tip to the cuff.
    private static readonly Vector2 Fingertip = new(22, 114);
    private static readonly Vector2 TipToCuff = new(0.53f, -0.85f);

    // The finger is placed by a point this far beyond its tip, so one sent to a control's centre touches it below a
    // centred label (above it, when turned over) and the hand hangs clear of the text.
    private const float TipGap = 30;
    private const float FingerSide = 128;

    // The height of the bubble picture's tail beneath its body.
    private const float BubbleTail = 23;

    private const float BubbleHeight = 150;
    private const float LineSize = 27;

    // Between the bubble's edges and its text: left, top, right (clear of the continue mark), bottom above the tail.
    private static readonly (float Left, float Top, float Right, float Bottom) TextMargins = (28, 24, 60, 16);

    public const float BubbleWidth = 550;

    /// <summary>The guide's figure at his full size.</summary>
    public static readonly Vector2 FigureSize = new(352, 440);

    /// <summary>How far the hand's tip may lie off its control: it bobs away from its place and back.</summary>
    public const float TipSlack = 24;

    /// <summary>Where the tip lies from the point that places the finger, before it is turned.</summary>
    internal static Vector2 TipFromPlacing => TipGap * TipToCuff;

    private readonly TouchFilter bgRaycastFilter = new();
    private GuideDimmer bgImg = null!;
    private Node digGo = null!;
    private Rig modelGo = null!;
    private Node dialogGo = null!;
    private Label dialogText = null!;
    private Node continueGo = null!;
    private Node fingerGo = null!;

    protected override Node Build()
    {
        digGo = Group("dig", new HoleRim());
        return Group("frame",
            new GuideDimmer("bg", digGo, bgRaycastFilter).Fill().As(out bgImg),
            digGo,
            new Rig("model", "Battle/RoleStands/guide") { FitsRect = true, TimeBase = TimeBase.Real }
                .Sized(FigureSize.X, FigureSize.Y).BottomLeft(0, 0).As(out modelGo),
            Bubble().As(out dialogGo),
            new Finger(digGo).Sized(FingerSide)
                .Set(finger => finger.Pivot = (Fingertip - TipGap * TipToCuff) / FingerSide).As(out fingerGo)).Fill();
    }

    private Node Bubble() =>
        // The paper hides what lies under it whole; its tail, below the body, points down to the guide.
        new SpeechBubble(() => modelGo).Sized(BubbleWidth, BubbleHeight + BubbleTail).Pivoted(0, 0)
            .Set(box => box.AnchorMin = box.AnchorMax = BubbleAnchor).With(
            Skin.Text("text", style: new TextStyle(LineSize, Skin.Ink, Outlined: false), alignment: TextAnchor.MiddleLeft)
                .Fill(TextMargins.Left, TextMargins.Top, TextMargins.Right, TextMargins.Bottom + BubbleTail).As(out dialogText),
            new Image("speaker", "UI/Skin/tag-orange").Sized(170, 44).TopLeft(22, -24)
                .With(Skin.Text("name", "链轮").Fill(12, 2, 24, 4)),
            new NoddingArrow().Sized(38).Rotated(-90).BottomRight(18, 14 + BubbleTail).As(out continueGo));

    private sealed class NoddingArrow() : Image("continue", "UI/Icons/arrow")
    {
        protected override void Update() => this.Scaled(1 + 0.12f * (float)Math.Sin(Time.RealElapsed * 7));
    }

    /// <summary>The hand, whose tip belongs in the hole, when one is open.</summary>
    public sealed class Finger(Node hole) : Image("finger", "UI/Icons/finger"), IPointer
    {
        public Vector2? Tip => ToWorld(Rect.Min + Fingertip * Size / FingerSide);

        public Node? Target => hole.Active ? hole : null;

        public float Slack => TipSlack;
    }

    /// <summary>The line's paper, with a tail down to the guide while he speaks it, and none for a prompt alone.</summary>
    public sealed class SpeechBubble(Func<Node> speaker) : Image("dialog", "UI/Skin/bubble"), IPointer
    {
        // The tail's tip in the bubble picture's lower left corner, which keeps its size: from the picture's bottom
        // left, y up.
        private static readonly Vector2 TailTip = new(30, 6);

        private bool _hasSpeaker = true;

        public Vector2? Tip => _hasSpeaker ? ToWorld(Rect.Min + TailTip) : null;

        public Node? Target => speaker() is { Active: true } figure ? figure : null;

        public float Slack => 0;

        /// <summary>The size for a line at a width: as tall as the line needs there, but never lower than usual.</summary>
        public static Vector2 Fitted(float width, string line)
        {
            var lines = new Label("", Global.GetExcludeRichString(line), LineSize).Sized(width - TextMargins.Left - TextMargins.Right, 0);
            return new Vector2(width, Math.Max(BubbleHeight, lines.Height + TextMargins.Top + TextMargins.Bottom) + BubbleTail);
        }

        public void SpokenBy(bool hasSpeaker)
        {
            _hasSpeaker = hasSpeaker;
            Show(hasSpeaker ? "UI/Skin/bubble" : "UI/Skin/bubble-plain");
        }
    }

    /// <summary>
    /// The frame around the hole. Beside a control at the screen's edge it is cut at the edge, and it draws in towards
    /// the control on the side of a word that it would cross.
    /// </summary>
    public sealed class HoleRim() : Image("rim", "UI/Skin/select")
    {
        public const float Margin = 14;

        // Left, bottom, right, top.
        private float[] _margins = [Margin, Margin, Margin, Margin];

        /// <param name="words">In world space, none of them over the hole.</param>
        public void KeepClearOf(Rect hole, IEnumerable<Rect> words)
        {
            _margins = [Margin, Margin, Margin, Margin];
            foreach (var word in words.Where(hole.Grown(Margin).Overlaps))
            {
                // The side that must draw in the least: a word beside a corner needs only one of them.
                var room = new[] { hole.X - word.Max.X, hole.Y - word.Max.Y, word.X - hole.Max.X, word.Y - hole.Max.Y };
                var side = Array.IndexOf(room, room.Max());
                _margins[side] = Math.Clamp(room[side], 0, _margins[side]);
            }
        }

        protected override void LateUpdate()
        {
            var hole = Parent!;
            var inner = hole.Rect;
            var wanted = Rect.Between(inner.Min - new Vector2(_margins[0], _margins[1]), inner.Max + new Vector2(_margins[2], _margins[3]));
            var screenMin = hole.ToLocal(Screen.ToWorld(Vector2.Zero));
            var screenMax = hole.ToLocal(Screen.ToWorld(Screen.Size));
            var (min, max) = (Vector2.Max(wanted.Min, screenMin), Vector2.Min(wanted.Max, screenMax));
            this.Fill(min.X - inner.X, inner.Max.Y - max.Y, inner.Max.X - max.X, min.Y - inner.Y);
        }
    }
}
