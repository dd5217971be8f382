/*
 * Draws one Reward as a square button in the popup's grid. The constructor builds two faces in the
 * same cell, the goods parts and the hero card, and Fill switches between them and sends the
 * reward to the method that paints its kind. Fill sets the visibility of both faces on every call,
 * so a cell can be filled again with another kind.
 */
namespace Emberway.Game.Data;

/// <summary>A cell of the reward popup: goods on their quality's ground, or a hero's small card.</summary>
internal sealed class RewardCell : Button
{
    /// <summary>
    /// FitScrollTo also works out the list's height from this, so cell and list change size
    /// together.
    /// </summary>
    public const float Side = 124;

    private readonly Image _icon;
    private readonly Label _number;
    private readonly Image _badge;
    private readonly Image _hero;

    public RewardCell() : base("rewardItem") =>
        this.Sized(Side).With(
            Skin.Slot("img", Side * 0.76f).As(out _icon),
            Skin.Text("num", style: TextStyle.Heading, alignment: TextAnchor.MiddleRight)
                .Sized(Side - 18, 34).Bottom(8, -3).As(out _number),
            Skin.Slot("color", 44).TopLeft(-4, -4).As(out _badge),
            new Image("heroItem").Sized(Side, Side + 8).As(out _hero).With(
                new Image("icon") { Fit = ImageFit.Cover }.Fill(10),
                new Image("frame").Fill(),
                Skin.Slot("qualityImg", 48).TopLeft(-6, -6),
                Skin.Text("lvText", "1", TextStyle.Heading, TextAnchor.MiddleRight).Sized(Side - 28, 34).Bottom(10)));

    public void Fill(Reward reward)
    {
        // Details take a whole count, so a fraction is cut off: 2.5 is passed as 2.
        SetClick(() => AwardLooks.ShowDetails(reward.Type, reward.Id, (int)reward.Count));
        _hero.Active = reward.IsWholeHero;
        _icon.Active = _number.Active = _badge.Active = !reward.IsWholeHero;
        if (reward.IsWholeHero)
        {
            SetHeroItem(reward.Id);
        }
        else if (reward.Type is ItemType.Hero or ItemType.HeroPiece)
        {
            // A duplicate's Count is that of the hero award, not of the pieces, so the configured
            // number per hero is shown instead.
            SetPieces(reward.Id, reward.IsDuplicate ? Config.ONE_HERO_PIECE_COUNT : (int)reward.Count);
        }
        else
        {
            SetGoods(reward);
        }
    }

    private void SetGoods(Reward reward)
    {
        AwardLooks.Paint(this, _icon, reward.Type, reward.Id);
        AwardLooks.PaintColor(_badge, reward.EquipColor);
        // The first arm that fits wins. Only returning equipment has a level, so level 3 reads
        // "+3", while a new piece, or one at level 0, falls to the second arm and shows nothing.
        _number.Text = reward switch
        {
            { EquipLevel: not 0 } => $"+{reward.EquipLevel}",
            { Type: ItemType.Equip } or { Type: ItemType.BagItem, Count: <= 0 } => "",
            _ => Global.serializeNumber(reward.Count),
        };
    }

    private void SetPieces(int heroId, int count)
    {
        AwardLooks.Paint(this, _icon, ItemType.HeroPiece, heroId);
        // The badge that shows a colour for goods carries the fixed piece mark here, whatever the
        // hero's own quality.
        ResourceUtil.GetHeroQualitySprite(AwardLooks.PieceMark, AwardLooks.Into(_badge));
        _number.Text = $"{count}";
    }

    private void SetHeroItem(int heroId)
    {
        // The hero's color picks ground and frame, its quality the corner mark. The level text
        // keeps the "1" set in the constructor.
        var hero = HeroDataConfig.HeroConfigDict[heroId];
        ResourceUtil.GetJskShortBgSprite((ColorType)hero.color, AwardLooks.Into(_hero));
        ResourceUtil.GetJskShortSprite((ColorType)hero.color, AwardLooks.Into(_hero.Get<Image>("frame")));
        ResourceUtil.GetHeroQualitySprite(hero.quality, AwardLooks.Into(_hero.Get<Image>("qualityImg")));
        AwardLooks.PaintHead(_hero.Get<Image>("icon"), heroId);
    }
}
