/*
 * A card with a back and a face, of which one is active at a time. LayFaceDown resets it, and
 * SetCard resets it too, fills in the hero and runs the turn: the back narrows to nothing,
 * ShowFace swaps the sides, and the face widens while the burst of light fades. The whole sequence
 * has the card as its id, so a reset can stop it midway.
 */
namespace Emberway.Game.Heroes;

/// <summary>A card that lies face down until it turns over, in a burst of light, to show a drawn hero.</summary>
internal sealed class RecruitCard : Node
{
    /// <summary>
    /// The turn and the settling follow each other, so a card takes 0.1 + 0.2 = 0.3 seconds.
    /// </summary>
    private const float TurnSeconds = 0.1f;
    private const float SettleSeconds = 0.2f;

    /// <summary>
    /// No width and slightly more than full height. The back shrinks to this and the face grows
    /// from it, so the swap happens while neither can be seen.
    /// </summary>
    private static readonly Vector2 EdgeOn = new(0, 1.1f);

    private readonly Node _back, _face, LightA, LightS;
    /// <summary>
    /// specialImg is the burst of light. It lies outside the face, so it shows while the back is
    /// still up.
    /// </summary>
    private readonly Image specialImg, jskBg, heroIcon, heroLevel;
    private readonly StarRow StarGroup;
    private readonly Label _name;

    public RecruitCard(string name, float scale) : base(name) =>
        this.Sized(HeroCard.DrawnWidth, HeroCard.DrawnHeight).Scaled(scale).With(
            new Image("back", "UI/Places/card-back").Fill().As(out _back),
            Group("Close",
                Skin.Glow("LightA", 0, Color.Hex("#c77dff")).Fill(-62).As(out LightA),
                Skin.Glow("LightS", 0, Skin.Gold).Fill(-70).With(Skin.Rays("rays", 310, Skin.Gold)).As(out LightS),
                new Image("jskBg").Fill().As(out jskBg),
                new Image("heroIcon").Sized(116, 145).Top(12).As(out heroIcon),
                Skin.Slot("heroLevel", 46).TopLeft(-6, -6).As(out heroLevel),
                Group("Bottom",
                    new Box("shade", Skin.Night.WithAlpha(0.7f)).Sized(116, 22).Bottom(39),
                    new StarRow(21, "StarGroup").Bottom(40).As(out StarGroup),
                    Skin.Text("name", "", TextStyle.Caption with { Size = 19 }).Sized(122, 28).Bottom(8).As(out _name))
                        .Fill())
            .Fill().As(out _face),
            Skin.Glow("specialImg", 200, Color.White).Hidden().As(out specialImg));

    public void LayFaceDown()
    {
        // Stops the turn without completing it; otherwise a late ShowFace could turn over a card
        // that was just laid down. The back's scale is restored because a turn leaves it at
        // EdgeOn, while the face's is set by ShowFace.
        Tween.Kill(this);
        (_back.Active, _back.Scale, _face.Active, specialImg.Active) = (true, Vector2.One, false, false);
    }

    public void SetCard(HeroConfig hero)
    {
        LayFaceDown();
        // At most one light is on: LightA for Rare, LightS with a shining frame for SuperRare, and
        // none for other qualities.
        LightA.Active = hero.quality == (int)HeroQuality.Rare;
        LightS.Active = jskBg.Shines = hero.quality == (int)HeroQuality.SuperRare;
        ResourceUtil.GetRecruitBgSprite((ColorType)hero.color, jskBg.Expect());
        ResourceUtil.GetRecruitSprite(hero.headIcon, heroIcon.Expect(), isSmall: false);
        ResourceUtil.GetRecruitQualitySprite(hero.quality, heroLevel.Expect());
        StarGroup.Show(hero.initialStar);
        _name.Text = Words.Of(hero.name);

        (specialImg.Active, specialImg.Scale, specialImg.Color) = (true, Vector2.One, Color.White);
        // Append starts a new step and Join runs beside the step before it. The burst doubles in
        // size as the back closes, then shrinks and fades as the face opens.
        Tween.Sequence()
            .Append(specialImg.ScaleTo(2, TurnSeconds).SetEase(Ease.InOutSine))
            .Join(_back.ScaleTo(EdgeOn, TurnSeconds).SetEase(Ease.InOutSine))
            .AppendCallback(ShowFace)
            .Append(specialImg.ScaleTo(1, SettleSeconds))
            .Join(specialImg.ColorTo(Color.White.WithAlpha(0), SettleSeconds).SetEase(Ease.InOutSine))
            .Join(_face.ScaleTo(1, SettleSeconds).SetEase(Ease.OutBack))
            .OnComplete(() => specialImg.Active = false).SetId(this);
    }

    /// <summary>
    /// Called by the sequence between its two steps, when the back has no width left. The face has
    /// to start at EdgeOn for the next step to widen it.
    /// </summary>
    private void ShowFace()
    {
        (_back.Active, _face.Active, _face.Scale) = (false, true, EdgeOn);
        AudioUtil.Play(AudioUtil.SoundCategory.General, "抽卡");
    }
}
