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
    public static void ShowColorBadge(this Image image, int color)
    {
        image.Active = color != 0;
        if (image.Active)
        {
            image.ShowSprite(ResourceUtil.UIPathEnum.HeroTopTypeIcon, color);
        }
    }

    public static void ShowEquipment(Image frame, Image icon, EquipmentConfig config)
    {
        frame.ShowSprite(ResourceUtil.UIPathEnum.ItemQualityBg, config.quality);
        icon.ShowSprite(ResourceUtil.UIPathEnum.EquipmentIcon, config.icon);
    }

    public static void ShowItem(Image frame, Image icon, ItemConfig config)
    {
        frame.ShowSprite(ResourceUtil.UIPathEnum.ItemQualityBg, config.quality);
        icon.ShowSprite(ResourceUtil.UIPathEnum.ItemIcon, config.icon);
    }

    public static void ShowCurrency(Image frame, Image icon, CurrencyType currency)
    {
        frame.ShowSprite(ResourceUtil.UIPathEnum.ItemQualityBg, CurrencyDataConfig.GetCurrencyQuality(currency));
        icon.ShowSprite(ResourceUtil.UIPathEnum.CurrencyIcon, currency);
    }

    public static void ShowHeroHead(Image frame, Image icon, HeroConfig config)
    {
        frame.ShowSprite(ResourceUtil.UIPathEnum.ItemQualityBg, config.quality + HeroToItemQuality);
        ResourceUtil.GetRoleHeadSprite(config.headIcon, icon.Expect(), isSmall: true);
    }
}
