namespace Emberway.Game.Progression;

/// <summary>
/// Where the guide and his line stand over the screens beneath: where they hide no word, no control of the popup on
/// top and no picture that tells something, such as a figure, a trophy or a reward. He is tried at his full size under
/// his line, then smaller, under a narrower line, and at either side; a line that names no pose of his stands alone, full
/// width, then narrow beside what the popup shows. Among places as clear, the first, moved the least.
/// </summary>
internal static class GuideStand
{
    // Half his height is the least at which his face and his wave still read.
    private static readonly float[] FigureScales = [1, 0.6f, 0.5f];
    // Narrow enough to stand beside a popup's emblem: seven letters of Chinese a line, or, where that is too tall, six.
    private static readonly float[] NarrowWidths = [277, 250];
    private const float ClearGap = 12;
    private const float ScreenMargin = 16;

    // The figure waves and sways about the pose that it is measured in.
    private const float FigureSway = 12;

    // Ink that grazes a word by less than this hides none of it.
    private const float Graze = 1.5f;

    // More than this of a picture's box hidden may hide a good part of what it paints.
    private const float HiddenShare = 0.05f;

    /// <param name="X">Where the bubble's left edge stands; none for the usual place, over the guide.</param>
    private readonly record struct Layout(float FigureScale, float Width, float? X);

    /// <summary>A picture by the boxes of its parts, and their area, which what hides it is measured against.</summary>
    private sealed record Shown(List<Rect> Parts, float Area);

    /// <summary>
    /// How bad a place is, worst first: what it hides, the words among that, how much of the pictures, its turn among
    /// the layouts, how much of the words' boxes the line lies on, how far it moved.
    /// </summary>
    private readonly record struct Score(int Hits, int Words, float Hidden, int Layout, float Covered, float Lift) : IComparable<Score>
    {
        public int CompareTo(Score other) =>
            (Hits, Words, Hidden, Layout, Covered, Math.Abs(Lift)).CompareTo(
                (other.Hits, other.Words, other.Hidden, other.Layout, other.Covered, Math.Abs(other.Lift)));
    }

    /// <param name="usual">Where the bubble's corner stands with the guide at full size beneath it.</param>
    public static void Place(Rig model, UIView_Guide.SpeechBubble bubble, string line, Vector2 usual)
    {
        // What must stay clear is gathered once for the line: the screens beneath have come to rest.
        var words = Readable.Lines(label => label.Enclosing<UIView_Guide>() is null);
        if (UIManager.GetInstance().ShowingViews.LastOrDefault(view => view is UIPopupBase { InShow: true }) is { } popup)
        {
            words.AddRange(popup.Descendants().Where(node => node is Button { Label.Text: not "" } && node.ActiveInScene)
                .Select(node => node.WorldRect).Where(rect => rect.Height < Screen.Height / 2f));
        }

        var pictures = Readable.Pictures(node => node.Enclosing<UIView_Guide>() is null)
            .Select(parts => new Shown(parts, parts.Sum(part => part.Width * part.Height))).ToList();
        var things = words.Concat(pictures.SelectMany(picture => picture.Parts)).ToList();
        var (left, right) = (Screen.ToWorld(Vector2.Zero).X, Screen.ToWorld(Screen.Size).X);
        var (bottom, top) = (Screen.ToWorld(Vector2.Zero).Y + ScreenMargin, Screen.ToWorld(Screen.Size).Y - ScreenMargin);
        var (first, widths) = (ScreenMargin, (float[])[UIView_Guide.BubbleWidth, .. NarrowWidths]);
        float Last(float width) => right - left - ScreenMargin - width;

        // A line that names his pose is spoken by the guide in sight: he may shrink and follow his line to either side,
        // and stays where he hides least. A line that names none stands alone: full width, or narrow at either side or
        // just beside any word or picture, as between a title and a button.
        Layout[] layouts = model.Active
            ? [.. FigureScales.SelectMany(scale => widths.SelectMany(width => new float?[] { null, first, Last(width) }
                .Select(x => new Layout(scale, width, x))))]
            : [new(0, UIView_Guide.BubbleWidth, null), .. NarrowWidths.SelectMany(width =>
            {
                var besides = things.SelectMany(rect => new[] { rect.Max.X + ClearGap - left, rect.X - ClearGap - width - left })
                    .Where(x => x > first && x < Last(width)).Select(x => MathF.Round(x)).Distinct().Order();
                return besides.Prepend(Last(width)).Prepend(first).Select(x => new Layout(0, width, x));
            })];

        // The line is laid out once for each width and the figure measured once for each size, not for each place.
        var sizes = new Dictionary<float, Vector2>();
        var figures = new Dictionary<float, (float At, List<Rect> Parts)>();
        (Layout Layout, Score Score)? best = null;
        foreach (var (index, layout) in layouts.Index())
        {
            // Nothing hidden at an earlier layout beats every place of a later one.
            if (best is { Score: { Hits: 0 } found } && found.Layout < index)
            {
                break;
            }

            Apply(model, bubble, usual, layout, lift: 0, Fitted(layout.Width), right - left);
            // At one size he is measured once, and moved aside with his line.
            if (model.Active && !figures.ContainsKey(layout.FigureScale))
            {
                figures[layout.FigureScale] = (model.Position.X,
                    [.. Readable.PartsOf(model, waitForPictures: true).Select(part => part.Grown(FigureSway))]);
            }

            List<Rect> figure = model.Active && figures[layout.FigureScale] is var (measuredAt, parts)
                ? [.. parts.Select(part => part with { X = part.X + model.Position.X - measuredAt })]
                : [];
            var paper = Paper(bubble);
            var footprint = figure.Aggregate(paper, Readable.Union);
            var (room, fall) = (Math.Max(0, top - footprint.Max.Y), Math.Min(0, bottom - footprint.Min.Y));

            // A place moves only up or down, so what lies beside all of it at one height does so at every height.
            List<Rect> covers = [paper, .. figure];
            var near = new Nearby(
                [.. words.Where(word => covers.Any(cover => Across(word, cover) > Graze))],
                [.. pictures.Select(picture => picture with { Parts = [.. picture.Parts.Where(part => Beside(part, covers))] })
                    .Where(picture => picture.Parts.Count > 0)],
                [.. words.Where(word => Across(word, paper) > 0)]);
            var lifts = Lifts(things, paper, footprint).Where(lift => lift >= fall && lift <= room).Prepend(fall).Prepend(room).Prepend(0);
            foreach (var lift in lifts.Distinct())
            {
                var score = Scored(near, covers, footprint, index, lift);
                if (best is not { } sofar || score.CompareTo(sofar.Score) < 0)
                {
                    best = (layout, score);
                }
            }
        }

        Apply(model, bubble, usual, best!.Value.Layout, best.Value.Score.Lift, Fitted(best.Value.Layout.Width), right - left);

        Vector2 Fitted(float width) => sizes.TryGetValue(width, out var size) ? size : sizes[width] = UIView_Guide.SpeechBubble.Fitted(width, line);
    }

    /// <summary>
    /// The words and the parts of pictures that a place may lie on at some height, and the words under its line.
    /// </summary>
    private sealed record Nearby(List<Rect> Words, List<Shown> Pictures, List<Rect> UnderLine);

    private static void Apply(Rig model, UIView_Guide.SpeechBubble bubble, Vector2 usual, Layout layout, float lift, Vector2 size,
        float screenWidth)
    {
        var figure = UIView_Guide.FigureSize * (layout.FigureScale > 0 ? layout.FigureScale : FigureScales[^1]);
        model.Active = layout.FigureScale > 0;
        model.Size = figure;

        // He stands beneath the line's tail wherever the line goes, as far from its edge as in his usual place.
        var x = layout.X ?? usual.X;
        var stand = Math.Clamp(x - usual.X, 0, Math.Max(0, screenWidth - figure.X));
        model.Position = model.Pivot * model.Size + new Vector2(stand, lift);

        // Beneath a smaller guide the line comes down with his head, so that its tail still ends on him.
        var drop = model.Active ? UIView_Guide.FigureSize.Y - figure.Y : 0;
        bubble.Size = size;
        bubble.Position = new Vector2(x, usual.Y - drop + lift);
        bubble.SpokenBy(model.Active);
    }

    // The speaker's name tag stands out of the bubble.
    private static Rect Paper(Node bubble) =>
        bubble.Descendants().Where(node => node.ActiveInScene).Select(node => node.WorldRect).Aggregate(bubble.WorldRect, Readable.Union);

    /// <summary>Resting places: just clear of each word or picture on either side, for the line or for all of it.</summary>
    private static IEnumerable<float> Lifts(IEnumerable<Rect> things, Rect paper, Rect footprint) =>
        things.SelectMany(rect => new[] { rect.Max.Y + ClearGap - paper.Min.Y, rect.Min.Y - ClearGap - paper.Max.Y,
            rect.Max.Y + ClearGap - footprint.Min.Y, rect.Min.Y - ClearGap - footprint.Max.Y });

    /// <summary>
    /// How many words the line or the figure lies on and how many pictures they hide a good part of; and how much of
    /// the pictures they hide, in shares of each, for where none is clear. A word hidden is worse than a picture.
    /// </summary>
    private static Score Scored(Nearby near, List<Rect> covers, Rect footprint, int layout, float lift)
    {
        // What lies above or below all of the place at this height lies under none of it.
        var (low, high) = (footprint.Y + lift, footprint.Max.Y + lift);
        bool Level(Rect thing) => thing.Max.Y > low && thing.Y < high;

        var moved = covers.Select(cover => Moved(cover, lift)).ToList();
        var (hits, shares) = (0, 0f);
        foreach (var picture in near.Pictures)
        {
            var hidden = picture.Parts.Where(Level)
                .Sum(part => Math.Min(part.Width * part.Height, moved.Sum(cover => Readable.Overlap(part, cover))));
            hits += picture.Area > 0 && hidden >= HiddenShare * picture.Area ? 1 : 0;
            shares += picture.Area > 0 ? hidden / picture.Area : 0;
        }

        var words = near.Words.Count(word => Level(word) && moved.Any(cover => Crosses(word, cover)));
        return new(words + hits, words, hits > 0 ? shares : 0, layout, Readable.Covered(moved[0], near.UnderLine), lift);
    }

    private static bool Beside(Rect part, List<Rect> covers) => covers.Any(cover => Across(part, cover) > 0);

    private static float Across(Rect a, Rect b) => Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X);

    private static bool Crosses(Rect word, Rect cover) =>
        Across(word, cover) > Graze && Math.Min(word.Max.Y, cover.Max.Y) - Math.Max(word.Y, cover.Y) > Graze;

    private static Rect Moved(Rect rect, float lift) => rect with { Y = rect.Y + lift };
}
