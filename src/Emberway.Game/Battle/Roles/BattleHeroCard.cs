/*
 * Draws a hero's portrait, bars, colour badge and buff icons, and shows whether the hero is ready
 * to cast or has fallen. The constructor builds the layers and sets the bars that RoleView
 * declares; Show then dresses the card for one hero, and has to be called before the card means
 * anything. Hero drives it from there through IsReady and ShowFallen.
 */
namespace Emberway.Game.Battle;

/// <summary>A hero's card under the board.</summary>
public sealed class BattleHeroCard : RoleView
{
    private readonly Image _back;
    private readonly Image _headIcon;
    private readonly Image _blank;
    private readonly Image _colorImg;
    private readonly Image _aura;
    private readonly Label _ready;

    public BattleHeroCard() : base("heroCard")
    {
        this.Sized(140, 196).With(
            new Image("aura", "UI/Skin/select") { Color = Skin.Gold }.Fill(-12).Hidden().As(out _aura),
            new Image("back").Fill().As(out _back),
            new Image("headIcon").Sized(116, 145).Top(12).As(out _headIcon),
            new Image("blank").Fill().As(out _blank),
            Group("hpBg",
                (HpPro = Skin.Bar("hpProgressor", 126, 24, "green").Top()).With(ShieldPro = ShieldBar()),
                RagePro = Skin.Bar("rageProgressor", 126, 22).Bottom()).Sized(126, 43).Bottom(8),
            Skin.Slot("colorImg", 42).TopLeft(-4, -6).As(out _colorImg),
            Skin.Text("ready", "就绪", TextStyle.Body with { Color = Skin.Gold }).Sized(124, 30).Bottom(50).Hidden().As(out _ready),
            // On the upper left corner of the bars.
            BuffIconGroup.At(-63, -45));
        // The label was added before the buff icons, so it has to be raised to lie above them.
        _ready.BringToFront();
    }

    public override Node Body => this;

    /// <summary>The card glows and calls out while its rage skill can be cast.</summary>
    public bool IsReady
    {
        set => _aura.Active = _ready.Active = value;
    }

    public void Show(ColorType color, string headIcon)
    {
        (Grey, IsReady) = (false, false);
        Flash(0);
        // The pictures arrive through callbacks, so don't count on them being set when Show
        // returns.
        ResourceUtil.GetJskBgSprite(color, picture => _back.Picture = picture);
        ResourceUtil.GetRoleHeadSprite(headIcon, picture => _headIcon.Picture = picture);
        ResourceUtil.GetJskSprite(color, picture => _blank.Picture = picture);
        ResourceUtil.GetUISprite(ResourceUtil.UIPathEnum.HeroTopTypeIcon, color, picture => _colorImg.Picture = picture);
    }

    public void ShowFallen()
    {
        Grey = true;
        SetTint(new Color(0.5f, 0.5f, 0.5f), default);
    }

    /// <summary>
    /// Swings the glow between 0.6 and 1, one full swing per 2π / 7, about 0.9, of elapsed time.
    /// </summary>
    protected override void Update() => _aura.Alpha = 0.8f + 0.2f * MathF.Sin((float)Time.RealElapsed * 7);

    /// <summary>
    /// Tints the portrait alone; frame, bars and badge keep their colours.
    /// </summary>
    protected override void SetTint(Color color, Color added) => (_headIcon.Color, _headIcon.AddedColor) = (color, added);
}
