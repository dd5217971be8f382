/*
 * Shows an award in a cell whose parts are found by child name. The overloads only wrap the node
 * or unpack the award, and all of them end in the first SetItemInfo, which sets what is visible,
 * paints the images, writes the count and attaches the tap. A change to how cells look therefore
 * belongs there.
 */
namespace Emberway.Game.Data;

/// <summary>Fills the standard item cell, <see cref="Skin.ItemCell"/>, with an award of any kind.</summary>
public static class UIUtil
{
    public static void SetItemInfo(AwardItemStruct item, ItemType itemType, int id, int count, bool isShowGotImg = false)
    {
        var isHero = itemType is ItemType.Hero or ItemType.HeroPiece;
        GameTools.SetActiveBetter(item.CountText, itemType != ItemType.Equip);
        GameTools.SetActiveBetter(item.HeroQualityImg, isHero);
        GameTools.SetActiveBetter(item.RedPoint, false);
        GameTools.SetActiveBetter(item.GotImgGo, isShowGotImg);
        AwardLooks.Paint(item.BgImg, item.IconImg, itemType, id);
        if (isHero)
        {
            // Only a whole hero is looked up in the table for its quality; pieces share one fixed
            // mark.
            var mark = itemType == ItemType.Hero ? HeroDataConfig.HeroConfigDict[id].quality : AwardLooks.PieceMark;
            ResourceUtil.GetHeroQualitySprite(mark, AwardLooks.Into(item.HeroQualityImg));
        }

        // Equipment is left out, as its count label was hidden above.
        if (isHero || itemType is ItemType.Currency or ItemType.BagItem)
        {
            // In a cell without a label the assignment is skipped, and the number is not formatted
            // either.
            item.CountText?.Text = Global.serializeNumber(count);
        }

        AwardLooks.SetTap(item.Button, itemType, id, count);
    }

    public static void SetItemInfo(AwardItemStruct item, ConfigHelper.ParsedAwardConfig award, bool isShowGotImg = false) =>
        SetItemInfo(item, award.ItemType, award.ID, award.Count, isShowGotImg);

    public static void SetItemInfo(Node cell, ItemType itemType, int id, int count, bool isShowGotImg = false) =>
        SetItemInfo(new AwardItemStruct(cell), itemType, id, count, isShowGotImg);

    public static void SetItemInfo(Node cell, ConfigHelper.ParsedAwardConfig award, bool isShowGotImg = false) =>
        SetItemInfo(new AwardItemStruct(cell), award, isShowGotImg);

    /// <summary>
    /// The row's amount is a float and the cell takes whole numbers, so 2.9 is shown as 2.
    /// </summary>
    public static void SetItemInfo(Node cell, UIPopup_Reward.RewardItemData award, bool isShowGotImg = false) =>
        SetItemInfo(cell, award.ItemType, award.ID, (int)award.Count, isShowGotImg);

    /// <summary>The parts of a cell; one that it lacks is null.</summary>
    public readonly record struct AwardItemStruct(Node Go)
    {
        /// <summary>
        /// Button and background are the cell's root itself, seen as two types; either is null if
        /// the root is not of that type.
        /// </summary>
        public Button? Button => Go as Button;
        public Image? BgImg => Go as Image;
        /// <summary>
        /// The children are looked up once, when the struct is made, so one added or renamed later
        /// is not noticed. A child of another type than the cast asks for counts as missing.
        /// </summary>
        public Image? IconImg { get; } = Go.Find("iconImg") as Image;
        public Label? CountText { get; } = Go.Find("countText") as Label;
        public Node? GotImgGo { get; } = Go.Find("gotImg");
        public Image? HeroQualityImg { get; } = Go.Find("heroQuality") as Image;
        public Node? RedPoint { get; } = Go.Find("redPoint");

        // For callers that grey a cell out, through Node.Grey.
        public Node? BgEffect => BgImg;
        public Node? IconEffect => IconImg;
    }
}
