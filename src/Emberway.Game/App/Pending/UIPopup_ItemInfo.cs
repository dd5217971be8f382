/*
 * Holds the context that tells the popup which item to show, how many, and in which info style.
 */
namespace Emberway.Game.App;

public static class UIPopup_ItemInfo
{
    public sealed class ItemInfoUIData : UIContext
    {
        public ItemType ItemType { get; set; }
        public int Id { get; set; }
        public int Count { get; set; }
        public ItemInfoType InfoType { get; set; }
    }
}
