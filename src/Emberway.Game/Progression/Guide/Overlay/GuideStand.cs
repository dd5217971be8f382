namespace Emberway.Game.Progression;

/// <summary>
/// Where the guide and his line stand over the screens beneath: where they hide no word, no control of the popup on
/// top and no picture that tells something, such as a figure, a trophy or a reward. He is tried at his full size under
/// his line, then smaller, then the line alone, last a narrow line at either side; among places as clear, the first of
/// these, moved the least.
/// </summary>
internal static class GuideStand
{
    private const float SmallFigure = 0.6f;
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

    /// <param name="usual">Where the bubble's corner stands with the guide at full size beneath it.</param>
    public static void Place(Rig model, UIView_Guide.SpeechBubble bubble, string line, Vector2 usual)
    {
        var words = Readable.Lines(label => label.Enclosing<UIView_Guide>() is null);
        if (UIManager.GetInstance().ShowingViews.LastOrDefault(view => view is UIPopupBase { InShow: true }) is { } popup)
        {
            words.AddRange(popup.Descendants().Where(node => node is Button { Label.Text: not "" } && node.ActiveInScene)
                .Select(node => node.WorldRect).Where(rect => rect.Height < Screen.Height / 2f));
        }

        var pictures = Readable.Pictures(node => node.Enclosing<UIView_Guide>() is null);
        var things = words.Concat(pictures.SelectMany(parts => parts)).ToList();
        var (left, right) = (Screen.ToWorld(Vector2.Zero).X, Screen.ToWorld(Screen.Size).X);
        Layout[] layouts = model.Active
            ? [new(1, UIView_Guide.BubbleWidth, null), new(SmallFigure, UIView_Guide.BubbleWidth, null)]
            : [];

        // A narrow line may stand at either side, or just beside any word or picture, as between a title and a button.
        layouts = [.. layouts, new(0, UIView_Guide.BubbleWidth, null), .. NarrowWidths.SelectMany(width =>
        {
            var (first, last) = (ScreenMargin, right - left - ScreenMargin - width);
            var besides = things.SelectMany(rect => new[] { rect.Max.X + ClearGap - left, rect.X - ClearGap - width - left })
                .Where(x => x > first && x < last).Select(x => MathF.Round(x)).Distinct().Order();
            return besides.Prepend(last).Prepend(first).Select(x => new Layout(0, width, x));
        })];

        var best = layouts.Index().SelectMany(layout =>
        {
            Apply(model, bubble, line, usual, layout.Item, lift: 0);
            List<Rect> figure = model.Active ? [.. Readable.PartsOf(model, waitForPictures: true).Select(part => part.Grown(FigureSway))] : [];
            var paper = Paper(bubble);
            var footprint = figure.Aggregate(paper, Readable.Union);
            var (bottom, top) = (Screen.ToWorld(Vector2.Zero).Y + ScreenMargin, Screen.ToWorld(Screen.Size).Y - ScreenMargin);
            var (room, fall) = (Math.Max(0, top - footprint.Max.Y), Math.Min(0, bottom - footprint.Min.Y));
            return Lifts(things, paper, footprint)
                .Where(lift => lift >= fall && lift <= room).Prepend(fall).Prepend(room).Prepend(0)
                .Select(lift => (Layout: layout.Item, Lift: lift, Hits: Hits(words, pictures, paper, figure, lift)))
                .Select(choice => (choice.Layout, choice.Lift, Score: (choice.Hits.Words + choice.Hits.Pictures, choice.Hits.Words,
                    choice.Hits.Pictures > 0 ? choice.Hits.Hidden : 0, layout.Index, Readable.Covered(Moved(paper, choice.Lift), words),
                    Math.Abs(choice.Lift))));
        }).MinBy(choice => choice.Score);

        Apply(model, bubble, line, usual, best.Layout, best.Lift);
    }

    private static void Apply(Rig model, UIView_Guide.SpeechBubble bubble, string line, Vector2 usual, Layout layout, float lift)
    {
        var figure = UIView_Guide.FigureSize * Math.Max(layout.FigureScale, SmallFigure);
        model.Active = layout.FigureScale > 0;
        model.Size = figure;
        model.Position = model.Pivot * model.Size + new Vector2(0, lift);

        // Beneath a smaller guide the line comes down with his head, so that its tail still ends on him.
        var drop = model.Active ? UIView_Guide.FigureSize.Y - figure.Y : 0;
        bubble.FitLine(layout.Width, line);
        bubble.Position = new Vector2(layout.X ?? usual.X, usual.Y - drop + lift);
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
    private static (int Words, int Pictures, float Hidden) Hits(
        List<Rect> words, List<List<Rect>> pictures, Rect paper, List<Rect> figure, float lift)
    {
        var covers = figure.Select(part => Moved(part, lift)).Prepend(Moved(paper, lift)).ToList();
        var (hits, shares) = (0, 0f);
        foreach (var parts in pictures)
        {
            var area = parts.Sum(part => part.Width * part.Height);
            var hidden = parts.Sum(part => Math.Min(part.Width * part.Height, covers.Sum(cover => Readable.Overlap(part, cover))));
            hits += area > 0 && hidden >= HiddenShare * area ? 1 : 0;
            shares += area > 0 ? hidden / area : 0;
        }

        return (words.Count(word => covers.Any(cover => Crosses(word, cover))), hits, shares);
    }

    private static bool Crosses(Rect word, Rect cover) =>
        Math.Min(word.Max.X, cover.Max.X) - Math.Max(word.X, cover.X) > Graze
        && Math.Min(word.Max.Y, cover.Max.Y) - Math.Max(word.Y, cover.Y) > Graze;

    private static Rect Moved(Rect rect, float lift) => rect with { Y = rect.Y + lift };
}
