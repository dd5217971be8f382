namespace Emberway.Game.MainView;

/// <summary>A chapter as a road that climbs from its first level at the bottom to its last at the top.</summary>
public sealed class BattleMapBg : ScrollView
{
    private const int BossLevel = 1;
    private const float ArrowHop = 30;
    private const float RestSeconds = 0.2f;

    // Points across a marker, each way, that tell whether it is partly hidden.
    private const int Samples = 8;

    private bool _wasMoving;

    private readonly List<BattleLevelPoint> _points = [];
    private readonly Node _levelTextGo =
        Skin.Plate("level").Sized(116, 48).With(Skin.Text("text", "", TextStyle.Number).Fill(10, 0, 10, 6));
    private readonly Node _arrowGo = Skin.Icon("arrow", "arrow", 68).Rotated(-90);
    private readonly StackLayout _road = Column(gap: 0);

    public BattleMapBg() : base("mapBg", new Node())
    {
        ShowsMoreSigns = false;
        Content.With(_road, _levelTextGo, _arrowGo);
    }

    /// <summary>What lies over the view: the beam and the ribbon at its foot.</summary>
    public IReadOnlyList<Node> Covers { get; set; } = [];

    public int Chapter { get; private set; }
    public MapPointData Design => MapPointData.OfChapter(Chapter);

    /// <summary>Draws a level's chapter, with that level marked and in the middle of the view.</summary>
    public void SetMapBg(int levelId)
    {
        var marked = LevelDataConfig.LevelConfigDict[levelId];
        var levels = LevelDataConfig.GetConfig(marked.chapter);
        if (marked.chapter != Chapter)
        {
            Chapter = marked.chapter;
            LayRoad(levels.Count);
        }

        var target = _points[0];
        foreach (var (place, point) in _points.Index())
        {
            point.Active = place < levels.Count;
            if (point.Active)
            {
                var level = levels[levels.Count - 1 - place];
                point.SetPoint(level.levelType == BossLevel, Holdings.NextLevelId > level.id);
                target = level.id == levelId ? point : target;
            }
        }

        JumpToOffset(-Content.ToLocal(target.WorldPosition).Y - Height / 2);
        UpdateLevelInfo(target, marked);
        JumpToOffset(NearestClearOffset(target));
    }

    /// <summary>Whether some level lies partly hidden, across the view's edge or under what covers it.</summary>
    public bool CutsALevel() => IsCut(0);

    /// <summary>A scroll by the player comes to rest where no level is cut.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var isMoving = IsDragging || Velocity != 0 || Offset < 0 || Offset > MaxOffset;
        if (_wasMoving && !isMoving && NearestClearOffset(null) is var clear && clear != Offset)
        {
            GlideToOffset(clear, RestSeconds);
        }

        _wasMoving = isMoving;
    }

    /// <summary>
    /// The offset nearest the present one at which no level lies partly hidden, across the view's edges or under what
    /// covers it, and the marked level with its label and arrow shows whole; the present one where there is none.
    /// </summary>
    private float NearestClearOffset(BattleLevelPoint? target)
    {
        var boxes = _points.Where(point => point.Active).Select(MarkerBox).ToList();
        var edges = Covers.Select(cover => cover.WorldRect).Append(WorldRect).SelectMany(box => new[] { box.Y, box.Max.Y }).ToList();

        // Scrolling by a moves the content, and so the levels, up by a: each candidate lays a level's edge on an edge.
        var moves = boxes.SelectMany(box => edges.SelectMany(edge => new[] { edge - box.Y, edge - box.Max.Y }))
            .Where(move => Offset + move >= 0 && Offset + move <= MaxOffset).Prepend(0).OrderBy(Math.Abs);
        var shown = target is null ? [] : MarkedBoxes(target);
        foreach (var move in moves)
        {
            if (!IsCut(move) && shown.All(box => HiddenShare(box, move) == 0))
            {
                return Offset + move;
            }
        }

        return Offset;
    }

    private bool IsCut(float move) =>
        _points.Where(point => point.Active).Any(point => HiddenShare(MarkerBox(point), move) is > 0 and < 1);

    /// <summary>How much of a box, raised by a move of the content, lies outside the view or under a cover.</summary>
    private float HiddenShare(Rect box, float move)
    {
        var (view, hidden) = (WorldRect, 0);
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = box.Min + new Vector2(column + 0.5f, row + 0.5f) / Samples * box.Size + new Vector2(0, move);
                hidden += !view.Contains(point) || Covers.Any(cover => cover.ActiveInScene && cover.WorldRect.Contains(point)) ? 1 : 0;
            }
        }

        return hidden / (float)(Samples * Samples);
    }

    // The arrow hops above its place.
    private List<Rect> MarkedBoxes(BattleLevelPoint target) => _arrowGo.Active
        ? [MarkerBox(target), _levelTextGo.WorldRect, _arrowGo.WorldRect with { Height = _arrowGo.WorldRect.Height + ArrowHop }]
        : [MarkerBox(target), _levelTextGo.WorldRect];

    private static Rect MarkerBox(BattleLevelPoint point) =>
        point.Children.Where(marker => marker.Active).Select(marker => marker.WorldRect).DefaultIfEmpty(point.WorldRect).First();

    private void LayRoad(int levelCount)
    {
        _road.DestroyChildren();
        _points.Clear();

        AddPiece(Design.PointsBossGo());
        while (_points.Count < levelCount)
        {
            AddPiece(Design.PointsNormalGo());
        }

        // One piece to spare, so that the first level can be scrolled to the middle.
        AddPiece(Design.PointsNormalGo());
        _road.RebuildLayout();
        Content.Size = _road.Size;
    }

    private void AddPiece(Node piece) => _points.AddRange(_road.Add(piece).Children.OfType<BattleLevelPoint>());

    private void UpdateLevelInfo(BattleLevelPoint target, LevelConfig level)
    {
        _levelTextGo.Get<Label>("text").Text = $"{level.chapter}-{level.section}";
        _arrowGo.KillTweens();
        target.SetLevelInfoPos(_levelTextGo, _arrowGo);
        if (_arrowGo.Active)
        {
            _arrowGo.MoveBy(new Vector2(0, ArrowHop), 0.5f).SetLoops(Tween.Forever, LoopType.Yoyo);
        }
    }
}
