namespace Emberway.Game.Heroes;

/// <summary>Pictures that several hero and item screens load the same way.</summary>
internal static class HeroPictures
{
    /// <summary>Heroes borrow the item frames from blue upwards.</summary>
    private const int HeroToItemQuality = 2;

    /// <summary>A loader's callback that puts the picture into this image.</summary>
    public static Action<Picture?> Expect(this Image image, Action? then = null) => picture =>
    {
        image.Picture = picture;
        then?.Invoke();
    };

    public static void ShowSprite(this Image image, ResourceUtil.UIPathEnum kind, object value) =>
        ResourceUtil.GetUISprite(kind, value, image.Expect());

    /// <summary>The badge of a team colour; no colour hides it.</summary>
    public static void ShowColorBadge(this Image image, int color) => AwardLooks.PaintColor(image, (ColorType)color);

    public static void ShowHeroHead(Image frame, Image icon, HeroConfig config)
    {
        frame.ShowSprite(ResourceUtil.UIPathEnum.ItemQualityBg, config.quality + HeroToItemQuality);
        ResourceUtil.GetRoleHeadSprite(config.headIcon, icon.Expect(), isSmall: true);
    }
}
