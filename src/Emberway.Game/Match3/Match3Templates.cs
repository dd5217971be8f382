/*
 * Registers a factory for each node the board draws, keyed by asset address; the manager calls it
 * before creating the checkerboard. The gem kinds share one view class and differ in the effects
 * handed to it.
 */
namespace Emberway.Game.Match3;

/// <summary>The board's templates, under the addresses that the battle's preload asks for.</summary>
public static class Match3Templates
{
    public const string CellPath = "Assets/AssetsBundle/Match3/Grid.prefab";

    public static void Register()
    {
        // Keyed by class name, so renaming a gem class changes its lookup.
        var (assets, gems) = (Run.Current.Assets, AssetsUtils.GEM_PREFAB_PATH);
        assets.Register(CellPath, () => new Image("cell", "Match3/cell"));
        assets.Register(AssetsUtils.FLASH_PREFAB_PATH, () => new FlashLine());
        assets.Register(gems[nameof(ColorGem)], () => new GemView());
        assets.Register(gems[nameof(BoomGem)], () => new GemView(Aura()));
        assets.Register(gems[nameof(SameColorGem)], () =>
            new GemView(Aura(), new ParticleEffect("topParticle", "Match3/Particles/crackle")).With(new Node("flashGroup")));
    }

    private static ParticleEffect Aura() => new("bgParticle", "Match3/Particles/aura");
}
