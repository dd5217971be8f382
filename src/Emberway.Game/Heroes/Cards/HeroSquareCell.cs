/*
 * Shows a hero as a small framed head, either with level, stars and a selection mark or, when
 * Context.IsPiece is set, with the number of pieces held. A grid fills it through UpdateContent,
 * while the UpdateBase overloads can also be called directly; all of them end in the one that
 * takes a table row. A tap flips IsSelected on the record and tells the owner through
 * Context.UICallback.
 */
namespace Emberway.Game.Heroes;

/// <summary>A hero's head in a square frame, with level and stars or with the hero's pieces.</summary>
public sealed class HeroSquareCell : RecycledCell<HeroSquareItemData, HeroSquareContext>
{
    private readonly Image cardBg;
    private readonly Image headIcon;
    private readonly Image qualityImg;
    private readonly Label levelText;
    private readonly StarRow starGroup;
    private readonly Label countText;
    private readonly Node checkGroupGo;
    private HeroSquareItemData? _itemData;

    public HeroSquareCell()
    {
        // Gives the cell a context of its own, because UpdateBase reads Context.IsPiece even when
        // no grid has supplied one.
        Context = new HeroSquareContext();
        this.Sized(124).With(
            Skin.Tappable("button", BtnMeCallback).Fill().As(out var button)
                .With(Skin.Slot("headIcon", 96).As(out headIcon)),
            // The marks sit on the frame's corners, so that the face stays in view.
            new Image("checkGroup", "UI/Skin/select").Fill(-8).As(out checkGroupGo).With(
                Skin.Icon("check", "check", 46).BottomRight(-2, 14)),
            Skin.Slot("qualityImg", 42).TopLeft(-4, -4).As(out qualityImg),
            Skin.Pill("lvPill", 46, 30).TopRight(-6, -6).With(
                Skin.Text("lvText", "", TextStyle.Caption with { Outlined = false }).Fill(2, 0, 2, 0).As(out levelText)),
            new StarRow(22).Bottom(2).As(out starGroup),
            Skin.Text("countText", "", TextStyle.Body, TextAnchor.MiddleRight).Sized(100, 32).BottomRight(12, 6)
                .As(out countText));
        // The tappable node is itself the frame picture, so UpdateBase paints the frame onto the
        // button.
        cardBg = button;
    }

    public override void UpdateContent(HeroSquareItemData itemData)
    {
        _itemData = itemData;
        UpdateBase(itemData.HeroId, 0);
    }

    /// <param name="star">0 stands for the hero's own.</param>
    public void UpdateBase(int saveId, int star)
    {
        // With id 0 nothing is redrawn. Otherwise a hero of 3 stars shows 3 for star 0, and 5 for
        // star 5.
        if (saveId != 0)
        {
            var hero = Holdings.Hero(saveId);
            UpdateBase(hero.Config, hero.level, star == 0 ? hero.star : star);
        }
    }

    public void UpdateBase(HeroConfig config, int lv, int star)
    {
        var isPiece = Context.IsPiece;
        ResourceUtil.GetFrameSprite((ColorType)config.color, cardBg.Expect());
        ResourceUtil.GetRoleHeadSprite(config.headIcon, headIcon.Expect(), isSmall: true);
        ResourceUtil.GetHeroQualitySprite(isPiece ? AwardLooks.PieceMark : config.quality, qualityImg.Expect());
        levelText.ShowOrHide(isPiece ? null : $"{lv}");
        // The pill behind the level follows its label, or it would stay as an empty shape on piece
        // cards.
        levelText.Parent!.Active = levelText.Active;
        countText.ShowOrHide(isPiece ? Words.Number(Holdings.PiecesOf(config.id)) : null);
        // A cell drawn directly, without a record, has no selection and so no mark.
        checkGroupGo.Active = !isPiece && _itemData is { IsSelected: true };
        starGroup.Active = !isPiece;
        UpdateStars(star);
    }

    public void UpdateStars(int star) => starGroup.Show(star);

    public void BtnMeCallback()
    {
        if (_itemData is not null && !Context.IsPiece)
        {
            // Only the record changes here. The mark follows when the cell is filled again.
            _itemData.IsSelected = !_itemData.IsSelected;
            Context.UICallback?.Invoke();
        }
    }
}
