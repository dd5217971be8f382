/*
 * Fixed colour tables, one for text by item quality and one for halos by colour type. Each covers
 * its whole enum, and indexing a value without an entry throws, so a new enum member needs a row
 * here too.
 */
namespace Emberway.Game.App;

public static class ColorUtil
{
    public static readonly IReadOnlyDictionary<ItemQuality, Color> TextColorByQuality = new Dictionary<ItemQuality, Color>
    {
        [ItemQuality.Default] = Color.White,
        [ItemQuality.White] = Color.White,
        [ItemQuality.Green] = Color.Hex("#2BC241"),
        [ItemQuality.Blue] = Color.Hex("#459AF9"),
        [ItemQuality.Purple] = Color.Hex("#B63DF4"),
        [ItemQuality.Orange] = Color.Hex("#FD5F09"),
        [ItemQuality.Red] = Color.Hex("#DF211F"),
    };

    public static readonly IReadOnlyDictionary<ColorType, Color> HaloColorByColorType = new Dictionary<ColorType, Color>
    {
        [ColorType.Default] = Color.White,
        [ColorType.Red] = Color.Hex("#e51717"),
        [ColorType.Green] = Color.Hex("#17e517"),
        [ColorType.Blue] = Color.Hex("#175ce5"),
        [ColorType.Yellow] = Color.Hex("#e5ac00"),
        [ColorType.Purple] = Color.Hex("#a117e5"),
    };
}
