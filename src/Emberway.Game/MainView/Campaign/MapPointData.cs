namespace Emberway.Game.MainView;

/// <summary>The look of one chapter: its map pieces with their level points, and its roadside.</summary>
public sealed record MapPointData(int Id, string Region)
{
    private const int ChaptersPerRegion = 4;

    private static readonly string[] Regions = ["city", "desert", "marsh", "pass", "furnace"];

    // Where the road runs on the two pieces, from their upper left corners.
    private static readonly Vector2[] TopPoints = [new(375, 250), new(560, 385), new(230, 500)];
    private static readonly Vector2[] RoadPoints = [new(478, 62), new(529, 238), new(221, 362), new(272, 538)];

    public string roadSprite => Roadside("strip");

    /// <summary>The designs repeat once the chapters outnumber them.</summary>
    public static MapPointData OfChapter(int chapter)
    {
        var place = (chapter - 1) % (Regions.Length * ChaptersPerRegion);
        return new MapPointData(place + 1, Regions[place / ChaptersPerRegion]);
    }

    public string Roadside(string layer) => $"UI/Places/roadside-{Region}-{layer}";

    /// <summary>The chapter's top piece, which carries its last levels.</summary>
    public Node PointsBossGo() => Piece($"map-{Region}-top", TopPoints);

    public Node PointsNormalGo() => Piece($"map-{Region}", RoadPoints);

    private static Image Piece(string picture, Vector2[] points) =>
        new Image(picture, "UI/Places/" + picture)
            .With(points.Select(point => new BattleLevelPoint().TopLeft(point.X, point.Y)));
}
