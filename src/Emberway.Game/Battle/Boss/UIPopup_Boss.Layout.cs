/*
 * Builds the lair page as one tree of nodes and keeps the ones that change later. Each As(out ...)
 * call assigns a field while Build runs, so the fields are null until then and UpdateUI must come
 * after it. The buttons and the countdown are wired here to callbacks in the other half of the
 * class.
 */
namespace Emberway.Game.Battle;

partial class UIPopup_Boss
{
    /// <summary>
    /// ShowAwards passes this to the card strip together with the items.
    /// </summary>
    private const float AwardSize = 97;

    private Label nameText = null!;
    /// <summary>
    /// Gets its seconds from SecondsToMidnight and its wording from TimeLeft, so UpdateUI only has
    /// to refresh it.
    /// </summary>
    private Countdown timeText = null!;
    private Image colorImg = null!;
    /// <summary>
    /// Has the same size and position as skeletonGraphic, because UpdateUI hands both to one call
    /// that shows the boss as a picture or a rig.
    /// </summary>
    private Image bossImg = null!;
    private Rig skeletonGraphic = null!;
    private Image bossHalo = null!;
    private ProgressBar recordBar = null!;
    private Label awardNumText = null!;
    private CardStrip awardScrollRect = null!;

    protected override Node Build() =>
        Skin.FullScreen("狩猎异种", "UI/Places/boss-lair", HideUI,
            Skin.Rays("bossHalo", 900, Color.White).At(0, 190).Set(halo => halo.Additive = true).As(out bossHalo),
            new Image("shadow", "UI/Skin/shadow").Sized(560, 110).At(0, -50),
            new Image("bossImg") { Fit = ImageFit.Contain }.Sized(660, 550).At(0, 200).As(out bossImg),
            new Rig("skeletonGraphic") { FitsRect = true, TimeBase = TimeBase.Real }
                .Sized(660, 550).At(0, 200).As(out skeletonGraphic),
            Skin.IconButton("infoBtn", "info", BtnInfoCallback, size: 80).TopLeft(Skin.ScreenMargin, Skin.ScreenMargin),
            Skin.Pill("time", 340, 48).Top(118).With(
                Skin.Icon("icon", "clock", 52).Left(-6),
                new Countdown("timeText", Countdown.SecondsToMidnight, TimeLeft).Fill(52, 0, 16, 2).As(out timeText)),
            new Image("panel", "UI/Skin/panel").Sized(722, 400).Bottom(132).With(
                Skin.Section("今日纪录", 640).Top(56),
                Skin.Bar("recordBar", 500, 44, "red").Top(106, 70).As(out recordBar),
                Skin.Text("awardNumText", style: TextStyle.Number with { Size = 36 })
                    .Sized(130, 50).Top(102, -255).As(out awardNumText),
                Skin.Section("可能获得", 640).Top(184),
                new CardStrip("awardScrollRect", 680, 120).Bottom(44).As(out awardScrollRect)),
            Skin.Plate("name").Sized(440, 80).Bottom(490).With(
                Skin.Slot("colorImg", 64).Left(-14).As(out colorImg),
                Skin.Text("nameText", style: TextStyle.Title).Fill(56, 6, 56, 12).As(out nameText)),
            Skin.Button("challengeBtn", "挑战", BtnChallengeCallback, width: 360, height: 100).Bottom(22));
}
