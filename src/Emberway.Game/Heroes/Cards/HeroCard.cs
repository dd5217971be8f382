namespace Emberway.Game.Heroes;

/// <summary>The face of a hero card: back, bust, frame, rank, level, name and stars.</summary>
public sealed class HeroCard : Node
{
    public const float DrawnWidth = 140;
    public const float DrawnHeight = 196;

    private readonly Image cardBg;
    private readonly Image headIcon;
    private readonly Image cardBlank;
    private readonly Image qualityImg;
    private readonly Label nameText;
    private readonly Label levelText;
    private readonly StarRow starGroup;

    // A small card draws its level and name larger than it draws the rest, so that they stay legible.
    private const float LeastTextShown = 16;
    private const float TextSize = 18;
    private const float PillEnd = 10;

    private readonly float _narrowestPill, _grown;

    public HeroCard(float width) : base("cardGroup")
    {
        var text = Math.Max(TextSize, LeastTextShown * DrawnWidth / width);
        var grown = text / TextSize;
        (_narrowestPill, _grown) = (52 * grown, grown);

        // An enlarged level is drawn small again by the card's scale, so its pill grows faster than its text.
        var pillHeight = 28 + (text - TextSize) * 2.6f;
        this.Sized(DrawnWidth, DrawnHeight).Scaled(width / DrawnWidth).With(
            new Image("cardBg").Fill().As(out cardBg),
            new Image("headIcon").Sized(116, 145).Top(12).As(out headIcon),
            new Image("cardBlank").Fill().As(out cardBlank),
            Skin.Slot("qualityImg", 42).TopLeft(-2, -2).As(out qualityImg),
            Skin.Pill("level", 52 * grown, pillHeight).TopRight(10, 142 - pillHeight).With(
                Skin.Text("levelText", "", TextStyle.Caption with { Size = text }).Fill(2, 0, 2, 0).As(out levelText)),
            Skin.Text("nameText", "", TextStyle.Caption with { Size = text }).Sized(122, 26 * grown).Top(168 - 26 * grown)
                .As(out nameText),
            new StarRow(21).Top(166).As(out starGroup));
    }

    /// <summary>Dims the frame, as for a hero who is chosen already.</summary>
    public Color BlankTint
    {
        get => cardBlank.Color;
        set => cardBlank.Color = value;
    }

    /// <param name="onPicture">Runs as each of the four pictures arrives.</param>
    public void Show(HeroConfig hero, string level, int star, Action? onPicture = null)
    {
        ResourceUtil.GetJskBgSprite((ColorType)hero.color, cardBg.Expect(onPicture));
        ResourceUtil.GetRoleHeadSprite(hero.headIcon, headIcon.Expect(onPicture), isSmall: false);
        ResourceUtil.GetJskSprite((ColorType)hero.color, cardBlank.Expect(onPicture));
        ResourceUtil.GetHeroQualitySprite(hero.quality, qualityImg.Expect(onPicture));
        nameText.Text = Words.Of(hero.name);
        levelText.Text = level;

        // The pill is as wide as its level needs, with room at both ends.
        var pill = levelText.Parent!;
        var needed = new Label("measure", level, levelText.FontSize).Width + 2 * PillEnd * _grown;
        pill.Size = pill.Size with { X = Math.Max(_narrowestPill, needed) };
        ShowStars(star);
    }

    public void ShowStars(int star) => starGroup.Show(star);
}
