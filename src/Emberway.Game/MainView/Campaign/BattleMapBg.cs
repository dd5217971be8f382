namespace Emberway.Game.MainView;

/// <summary>A chapter as a road that climbs from its first level at the bottom to its last at the top.</summary>
public sealed class BattleMapBg : ScrollView
{
    private const int BossLevel = 1;
    private const float ArrowHop = 30;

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

    /// <summary>How much of the view's foot the beam under the chapter's ribbon lies over.</summary>
    public float CoveredAtFoot { get; init; }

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
        JumpToOffset(Offset + ClearOfEdges(target));
        UpdateLevelInfo(target, marked);
    }

    /// <summary>
    /// How far to scroll so that no level lies across the view's top edge or its covered foot, where the bars cut it: the
    /// nearer of whole in view and wholly past, as long as the marked level stays in view.
    /// </summary>
    private float ClearOfEdges(BattleLevelPoint target)
    {
        var view = Rect.Between(WorldRect.Min + new Vector2(0, CoveredAtFoot), WorldRect.Max);
        var markedBox = MarkerBox(target);
        foreach (var point in _points.Where(point => point.Active && point != target))
        {
            var box = MarkerBox(point);
            // Scrolling by a moves the content, and so the levels, up by a.
            float[] moves = box.Max.Y > view.Max.Y && box.Y < view.Max.Y ? [view.Max.Y - box.Y, view.Max.Y - box.Max.Y]
                : box.Y < view.Y && box.Max.Y > view.Y ? [view.Y - box.Max.Y, view.Y - box.Y]
                : [];
            foreach (var move in moves.OrderBy(Math.Abs))
            {
                if (markedBox.Y + move >= view.Y && markedBox.Max.Y + move <= view.Max.Y)
                {
                    return move;
                }
            }
        }

        return 0;
    }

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
