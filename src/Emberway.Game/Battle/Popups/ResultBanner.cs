namespace Emberway.Game.Battle;

/// <summary>The head of a result: an emblem on a winged crest over a ribbon. It slams in whenever it appears.</summary>
public sealed class ResultBanner : Node
{
    private const float RibbonScale = 1.3f;

    private readonly Node crest;
    private readonly Node ribbon;

    public ResultBanner(string title, string icon, bool isGlorious) : base("banner") =>
        this.With(
            isGlorious ? Skin.Rays("rays", 980, Skin.Gold.WithAlpha(0.5f)).At(0, 60) : null,
            Skin.Glow("glow", 720, (isGlorious ? Skin.Gold : Skin.Loss).WithAlpha(0.4f)).At(0, 80),
            new Image("crest", "UI/Images/RecruitShowHero/ravity_3") { Grey = !isGlorious }.Sized(476, 272).At(0, 140).As(out crest)
                .With(Skin.Icon("icon", icon, 168).At(0, 6)),
            // Thrown from behind the ribbon, so that none of it lands on the title.
            isGlorious ? new ParticleEffect("confetti", "UI/Particles/confetti") { TimeBase = TimeBase.Real }.At(0, 80) : null,
            Skin.Ribbon(title, 480).Set(cloth => cloth.Grey = !isGlorious).As(out ribbon));

    protected override void OnEnable()
    {
        crest.KillTweens();
        ribbon.KillTweens();
        crest.Scaled(2.2f).ScaleTo(1, 0.4f).SetEase(Ease.OutBack).OnRealTime();
        ribbon.Scaled(0).ScaleTo(RibbonScale, 0.4f).SetDelay(0.12f).SetEase(Ease.OutBack).OnRealTime();
    }
}
