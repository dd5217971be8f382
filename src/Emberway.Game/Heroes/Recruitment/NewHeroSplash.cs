/*
 * Presents one hero full screen with a short entrance. The constructor lays out the nodes once,
 * and Present can be called again for each further hero: it swaps the sprites and name, ends any
 * entrance still running, and starts a new one. The tweens all carry this node as their id, which
 * is how the next call finds them.
 */
namespace Emberway.Game.Heroes;

/// <summary>The whole screen for one hero of the best rank, stepping out of the dark.</summary>
internal sealed class NewHeroSplash : Node
{
    private readonly Box Mask;
    private readonly Image quality_bg, showImage, ravity, level, type;
    private readonly Label _name;
    private readonly HeroFigure _figure;

    public NewHeroSplash(Action onSkip) : base("showNewHeroView") =>
        this.Fill().With(
            new Image("quality_bg") { Touchable = true }.Fill().As(out quality_bg).With(
                Skin.Rays("rays", 1200, Skin.Cream.WithAlpha(0.3f)).Top(0),
                new HeroFigure("figure", 1.2f).Top(990).As(out _figure),
                Group("head", Skin.Plate("nameBg").Sized(480, 104).With(
                    Skin.Slot("type", 76).Left(26, 3).As(out type)
                        .With(Skin.Text("name", "", TextStyle.Huge).Sized(320, 80).Left(88).As(out _name)))).Top(130),
                new Image("showImage").Sized(750, 220).Top(960).As(out showImage).With(
                    Group("showBody", new Image("ravity").Sized(336, 192).As(out ravity)
                        .With(Skin.Slot("level", 120).As(out level))))),
            Skin.Button("skipBtn", "继续", onSkip, width: 300, height: 96).Bottom(34),
            new Box("Mask", Color.Black).Fill().As(out Mask));

    public void Present(HeroConfig hero)
    {
        AudioUtil.Play(AudioUtil.SoundCategory.General, "新英雄");
        Active = true;
        _figure.Show(hero);
        _name.Text = Words.Of(hero.name);
        quality_bg.ShowSprite(ResourceUtil.UIPathEnum.ShowHeroBg, hero.quality);
        showImage.ShowSprite(ResourceUtil.UIPathEnum.ShowHeroBottom, hero.quality);
        ravity.ShowSprite(ResourceUtil.UIPathEnum.ShowHeroRavity, hero.quality);
        level.ShowSprite(ResourceUtil.UIPathEnum.ShowHeroQuality, hero.quality);
        // The type icon goes by the hero's color, whereas the four sprites above go by quality.
        type.ShowSprite(ResourceUtil.UIPathEnum.HeroTypeIcon, hero.color);

        // Must come before the start values are set. Completing the old tweens writes their end
        // values, a clear mask and full scale, which would otherwise spoil the new start.
        Tween.Kill(this, complete: true);
        (Mask.Color, ravity.Scale) = (Color.Black, Vector2.Zero);
        // The mask is the last child and lies over the rest, so fading it from black uncovers the
        // scene in one second.
        Mask.ColorTo(Color.Clear, 1).SetEase(Ease.InOutSine).SetId(this);
        _figure.MoveXTo(0, 0.7f).From(-260).SetEase(Ease.OutCubic).SetId(this);
        // Starts at 0.5 and ends at 0.9 seconds, after the figure has slid most of the way and
        // just before the mask is gone.
        ravity.ScaleTo(1, 0.4f).SetDelay(0.5f).SetEase(Ease.OutBack).SetId(this);
    }
}
