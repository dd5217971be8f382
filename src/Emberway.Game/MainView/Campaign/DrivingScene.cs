/*
 * Gives the look of a drive by sliding strips of scenery past a truck that moves only up and down.
 * The constructor builds the layers, SetRoad puts a chapter's pictures on them, and StartDriving
 * sets off the endless tweens. These carry the scene as their id, which is how Pause and Resume
 * find them.
 */
namespace Emberway.Game.MainView;

/// <summary>
/// The truck under the map. It stays where it is while the roadside rushes by, and now and then changes lane.
/// </summary>
internal sealed class DrivingScene : Node
{
    private const float TileWidth = 750;
    private const float GroundSpeed = 1000;
    private const float SmokeSeconds = 4;
    private const float _carYOffsetMax = 100;

    /// <summary>The roadside is drawn for a whole screen; this much of its sky is cut off.</summary>
    private const float SkyCut = 560;

    /// <summary>
    /// The road's top in the uncut picture is 740, which the cut moves up to 180.
    /// </summary>
    private const float RoadTop = 740 - SkyCut;

    /// <summary>
    /// The names serve both as node names and as keys for Roadside, so they must match the
    /// pictures. The slower a layer, the farther away it seems.
    /// </summary>
    private static readonly (string Layer, float Speed)[] Scenery = [("far", 20), ("middle", 110), ("verge", 600)];

    private readonly Image _sky;
    private readonly Node _bottom1, _smoke, _car;
    private readonly float _carY0;

    public DrivingScene() : base("scene")
    {
        this.Clipped().With(new Image("sky").Sized(TileWidth, 1334).Top(-SkyCut).As(out _sky))
            .With(Scenery.Select(scenery => Strip(scenery.Layer, 1334).Top(-SkyCut)))
            .With(
                new Box("ground", Skin.Deep).Fill(0, RoadTop + 190, 0, 0),
                Strip("Bottom1", 200).Top(RoadTop).As(out _bottom1),
                Group("Car", new Image("shadow", "UI/Skin/shadow").Sized(420, 50).At(-10, 2), Truck()).Top(RoadTop + 66)
                    .As(out _car),
                Strip("smokeImg", 240, "Battle/BackGrounds/smoke", overlap: 0).Top(RoadTop + 20).As(out _smoke));
        _carY0 = _car.Position.Y;
    }

    /// <summary>
    /// Call it once for a scene: it adds tweens without ending earlier ones.
    /// </summary>
    public void StartDriving()
    {
        Array.ForEach(Scenery, scenery => SetBgTween(Get<Node>(scenery.Layer), scenery.Speed));
        SetBgTween(_bottom1, GroundSpeed);
        SetBgTween(_smoke, TileWidth / SmokeSeconds);
        SetCarTween();
    }

    public void Pause() => Tween.Find(this).ForEach(tween => tween.Pause());

    public void Resume() => Tween.Find(this).ForEach(tween => tween.Resume());

    public void SetRoad(MapPointData design)
    {
        _sky.Show(design.Roadside("sky"));
        Array.ForEach(Scenery, scenery => Paint(Get<Node>(scenery.Layer), design.Roadside(scenery.Layer)));
        Paint(_bottom1, design.roadSprite);
    }

    private static Rig Truck() =>
        new Rig("truck", "UI/Places/truck").Scaled(0.54f).At(0, 109).Set(truck => truck.Play("animation", loop: true));

    // Two tiles side by side. Solid ones overlap by a hair, so that no seam shows.
    private static Node Strip(string name, float height, string? picture = null, float overlap = 1) =>
        Group(name,
            new Image("left", picture).Sized(TileWidth + overlap, height).At(-TileWidth / 2, 0),
            new Image("right", picture).Sized(TileWidth + overlap, height).At(TileWidth / 2, 0))
                .Sized(2 * TileWidth, height);

    private static void Paint(Node strip, string picture)
    {
        foreach (var tile in strip.Children.OfType<Image>())
        {
            tile.Show(picture);
        }
    }

    /// <summary>
    /// Slides the strip from 375 to -375, exactly one tile, and starts over. Both tiles bear the
    /// same picture, so the jump back does not show, and the linear ease keeps the speed even
    /// across it. A lap takes 750 / speed seconds: 0.75 for the ground, 37.5 for the far layer.
    /// </summary>
    private void SetBgTween(Node strip, float speed) =>
        strip.MoveXTo(-TileWidth / 2, TileWidth / speed).From(TileWidth / 2).SetEase(Ease.Linear)
            .SetLoops(Tween.Forever).SetId(this);

    private void SetCarTween()
    {
        // Smaller Y is the lower lane. A change of lane is at least 50, so a tolerance of 10 tells
        // the two apart safely despite rounding.
        var isDown = _car.Position.Y - _carY0 < -10;
        var target = isDown ? _carY0 : _carY0 - LookRng.Range(50f, _carYOffsetMax);
        var speed = LookRng.Range(30, 60);
        var delay = isDown ? LookRng.Range(2, 5) : LookRng.Range(5, 15);
        // Dividing the distance by the speed gives the duration: 60 at a speed of 40 takes 1.5
        // seconds. On completion the method runs again and picks the other lane, after a longer
        // wait in the upper one.
        _car.MoveYTo(target, Math.Abs(target - _car.Position.Y) / speed)
            .SetEase(Ease.InOutSine).SetDelay(delay).SetId(this).OnComplete(SetCarTween);
    }
}
