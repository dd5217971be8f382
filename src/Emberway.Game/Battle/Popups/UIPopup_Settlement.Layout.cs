/*
 * Lays out the result popup and animates it once the outcome is settled. Build creates both the
 * victory and the defeat group, and the show step activates one of them. Present then reads the
 * buttons' Active flags, the battle data and the filled award strip, so it must run after those
 * are set. On victory it also lines up the team and pops the rewards in.
 */
namespace Emberway.Game.Battle;

partial class UIPopup_Settlement
{
    private const float BannerY = 350;
    private const float ButtonY = -530;
    private const float ButtonSpread = 170;

    private Image scenery = null!;
    private Box dimmer = null!;
    private Node successGroup = null!;
    private Node failedGroup = null!;
    private Node crew = null!;
    private Label levelNameText = null!;
    private Label unlockText = null!;
    private Label autoNextText = null!;
    private Button backButton = null!;
    private Button nextButton = null!;
    private CardStrip awardScroll = null!;

    protected override Node Build() =>
        Group("frame",
            new Image("scenery") { Fit = ImageFit.Cover }.Fill().As(out scenery),
            Skin.Dimmer().As(out dimmer),
            new Image("shade", "UI/Skin/shade").Sized(750, 620).Rotated(180).Bottom(),
            Group("successGroup",
                new ResultBanner("胜利", "trophy", isGlorious: true).At(0, BannerY),
                Group("crew").At(0, -70).As(out crew),
                new Image("rewards", "UI/Skin/panel").Sized(700, 250).At(0, -200).With(
                    Skin.Section("奖励", 620).Top(32),
                    new CardStrip("awardScroll", 640, 130).Bottom(38).As(out awardScroll))).As(out successGroup),
            Group("failedGroup",
                new ResultBanner("失败", "skull", isGlorious: false).At(0, BannerY),
                new Image("advice", "UI/Skin/panel").Sized(700, 490).At(0, -70).With(Skin.Section("如何变强", 620).Top(34)),
                Advice("upgradeBtn", "up", "升级英雄", GotoUpgradeHero).At(0, 32),
                Advice("equipBtn", "vest", "获取装备", GotoGetEquip).At(0, -90),
                Advice("recruitBtn", "recruit", "招募英雄", GotoGetNewHero).At(0, -212)).As(out failedGroup),
            Skin.Text("levelNameText", style: TextStyle.Number with { Size = 38 }).At(0, 268).As(out levelNameText),
            Skin.Text("unlockText").Sized(690, 60).At(0, -368).As(out unlockText),
            Skin.Text("autoNextText", style: TextStyle.Body with { Color = Skin.Muted })
                .Sized(690, 36).At(0, -440).As(out autoNextText),
            Skin.Button("backButton", "返回", BackCamp, Tone.Secondary, 300, 100).As(out backButton),
            Skin.Button("nextButton", "", NextLevel, Tone.Primary, 300, 100).As(out nextButton)).Fill();

    private static Button Advice(string name, string icon, string source, Action onClick) =>
        Skin.Tappable(name, onClick, "UI/Skin/card").Sized(610, 112).With(
            Skin.Icon("icon", icon, 84).Left(24),
            Skin.Text("text", source, TextStyle.Heading with { Size = 32 }, TextAnchor.MiddleLeft).Fill(132, 10, 100, 14),
            Skin.Icon("arrow", "arrow", 52).Right(28));

    /// <summary>
    /// The pivot at the bottom centre makes a figure grow up from its feet when LineUpCrew scales
    /// it from 0.
    /// </summary>
    private static Rig Figure() => new Rig("hero") { FitsRect = true, TimeBase = TimeBase.Real }.Sized(232, 290).Pivoted(0.5f, 0);

    private void Present()
    {
        scenery.Show(_uiData.IsSurvival ? "UI/Places/survival" : "Battle/BackGrounds/" + PlayedLevel.bgImg);
        (scenery.Grey, dimmer.Alpha) = (!_uiData.IsSuccessful, _uiData.IsSuccessful ? 0.55f : 0.85f);
        // Each button steps aside only if the other is shown. In survival the back button is
        // hidden, so the next button stands at 0; after the last campaign level it is the other
        // way round.
        backButton.At(nextButton.Active ? -ButtonSpread : 0, ButtonY);
        nextButton.At(backButton.Active ? ButtonSpread : 0, ButtonY);
        // The team and the rewards belong to the victory group, so a defeat has nothing more to
        // animate.
        if (!successGroup.Active)
        {
            return;
        }

        LineUpCrew(_uiData.IsSurvival ? SurvivalSaveData.instance.Data.heroTeam : BattleSaveData.instance.GetCurTeam());
        foreach (var (place, cell) in awardScroll.Cards.Children.Index())
        {
            // Cells are reused by position, so a tween left from an earlier result could fight the
            // new one. The first cell starts after 0.45 seconds, the third after 0.65.
            cell.KillTweens();
            cell.Scaled(0).ScaleTo(1, 0.3f).SetDelay(0.45f + 0.1f * place).SetEase(Ease.OutBack).OnRealTime();
        }
    }

    // From the wings inwards, so that the middle of the team stands in front.
    private void LineUpCrew(List<int> team)
    {
        // Up to three heroes stand 190 apart; more share 640, so five stand 128 apart.
        var pitch = Math.Min(190, 640f / Math.Max(1, team.Count));
        // Centres the row on 0: three heroes get X = -190, 0 and 190.
        var places = team.Select((id, slot) => (Id: id, X: (slot - (team.Count - 1) / 2f) * pitch));
        crew.ShowEach(places.OrderByDescending(place => Math.Abs(place.X)), Figure, (figure, place) =>
        {
            figure.At(place.X, -20).KillTweens();
            // The delay grows with the distance from the middle: 0.2 seconds at X = 0, about 0.33
            // at X = 190. The middle hero therefore pops up first, although it is drawn last.
            figure.Scaled(0).ScaleTo(1, 0.35f).SetDelay(0.2f + Math.Abs(place.X) / 1500).SetEase(Ease.OutBack).OnRealTime();
            ResourceUtil.GetRoleStandSkeleton(HeroDataConfig.HeroConfigDict[place.Id].animation, figure.Show);
        });
    }
}
