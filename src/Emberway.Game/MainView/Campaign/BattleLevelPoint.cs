/*
 * Draws one level marker, holding a boss and a normal version of which SetPoint shows one. In each
 * version the lit picture lies over the tick, so marking a level as passed only takes hiding that
 * picture. The label and arrow in SetLevelInfoPos belong to the caller and are placed by world
 * position, so the marker must already be where it will stay.
 */
namespace Emberway.Game.MainView;

/// <summary>A level's marker on the road: lit while it lies ahead, ticked off once it is passed.</summary>
public sealed class BattleLevelPoint : Node
{
    private static readonly Vector2 arrowPoint = new(0, 78);
    private static readonly Vector2 namePoint = new(0, -54);

    private readonly Node bossPointGo, bossEnableGo, normalPointGo, normalEnableGo;

    public BattleLevelPoint() : base("point") =>
        this.With(
            Marker("boss", 108, "map-point-boss", "skull", out bossEnableGo).As(out bossPointGo),
            Marker("normal", 80, "map-point-ahead", "swords", out normalEnableGo).As(out normalPointGo));

    public void SetPoint(bool isBoss, bool isComplete)
    {
        (Active, bossPointGo.Active, normalPointGo.Active) = (true, isBoss, !isBoss);
        bossEnableGo.Active = normalEnableGo.Active = !isComplete;
    }

    public void SetLevelInfoPos(Node levelTextGo, Node arrowGo)
    {
        (levelTextGo.WorldPosition, arrowGo.WorldPosition) = (ToWorld(namePoint), ToWorld(arrowPoint));
        // The arrow disappears once the next level lies beyond the last one: with a last id of 500
        // it shows at 500 and not at 501.
        arrowGo.Active = LevelDataConfig.LastLevel.id >= Holdings.NextLevelId;
    }

    private static Node Marker(string name, float size, string litPicture, string icon, out Node ahead) =>
        new Image(name, "UI/Places/map-point").Sized(size).With(
            Skin.Icon("done", "check", size * 0.52f).At(0, size * 0.06f),
            new Image("enable", "UI/Places/" + litPicture).Fill().As(out ahead)
                .With(Skin.Icon("icon", icon, size * 0.58f).At(0, size * 0.06f)));
}
