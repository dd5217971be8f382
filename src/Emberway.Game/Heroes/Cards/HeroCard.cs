/*
 * Draws a hero card at a fixed size of 140 by 196 and scales the whole to the width asked for. The
 * constructor builds the layers, Show fills them from a hero's table row with the level and stars
 * given, and ShowStars changes the stars alone. The card knows nothing of saved heroes or taps,
 * which are left to the cells that hold it.
 */
namespace Emberway.Game.Heroes;

/// <summary>The face of a hero card: back, bust, frame, rank, level, name and stars.</summary>
public sealed class HeroCard : Node
{
    /// <summary>
    /// The measures in the constructor are in these units. A card of width 70 is scaled by 0.5 and
    /// comes out 98 high.
    /// </summary>
    public const float DrawnWidth = 140;
    public const float DrawnHeight = 196;

    private readonly Image cardBg;
    private readonly Image headIcon;
    private readonly Image cardBlank;
    private readonly Image qualityImg;
    private readonly Label nameText;
    private readonly Label levelText;
    private readonly StarRow starGroup;

    public HeroCard(float width) : base("cardGroup") =>
        this.Sized(DrawnWidth, DrawnHeight).Scaled(width / DrawnWidth).With(
            new Image("cardBg").Fill().As(out cardBg),
            new Image("headIcon").Sized(116, 145).Top(12).As(out headIcon),
            new Image("cardBlank").Fill().As(out cardBlank),
            Skin.Slot("qualityImg", 42).TopLeft(-2, -2).As(out qualityImg),
            Skin.Pill("level", 52, 28).TopRight(10, 114).With(
                Skin.Text("levelText", "", TextStyle.Caption with { Size = 18 }).Fill(2, 0, 2, 0).As(out levelText)),
            Skin.Text("nameText", "", TextStyle.Caption with { Size = 18 }).Sized(122, 26).Top(142).As(out nameText),
            new StarRow(21).Top(166).As(out starGroup));

    /// <summary>Dims the frame, as for a hero who is chosen already.</summary>
    public Color BlankTint
    {
        get => cardBlank.Color;
        // The tint stays through Show, so a reused card keeps it until its owner sets another.
        set => cardBlank.Color = value;
    }

    /// <param name="onPicture">Runs as each of the four pictures arrives.</param>
    public void Show(HeroConfig hero, string level, int star, Action? onPicture = null)
    {
        // HeroCellBase adds 4 to its counter for each Show and reveals the card at 0. A picture
        // added or removed here must change PicturesPerCard too.
        ResourceUtil.GetJskBgSprite((ColorType)hero.color, cardBg.Expect(onPicture));
        ResourceUtil.GetRoleHeadSprite(hero.headIcon, headIcon.Expect(onPicture), isSmall: false);
        ResourceUtil.GetJskSprite((ColorType)hero.color, cardBlank.Expect(onPicture));
        ResourceUtil.GetHeroQualitySprite(hero.quality, qualityImg.Expect(onPicture));
        nameText.Text = Words.Of(hero.name);
        levelText.Text = level;
        ShowStars(star);
    }

    public void ShowStars(int star) => starGroup.Show(star);
}
