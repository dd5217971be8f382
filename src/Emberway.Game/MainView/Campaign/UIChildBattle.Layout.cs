namespace Emberway.Game.MainView;

partial class UIChildBattle
{
    private const float MapHeight = 720;
    private const float MapTop = UIVIEW_Main.TopBarHeight - 4;

    // How far above the map's foot the beam under the chapter's ribbon begins, and the ribbon: low enough that the
    // levels of every chapter can rest clear of both.
    private const float BeamTop = 22;
    private const float RibbonTop = 40;

    private BattleMapBg mapBg = null!;
    private DrivingScene _scene = null!;
    private Label chapterText = null!;
    private Button battleBtn = null!, incomeBtn = null!, incomeAtOnceBtn = null!;
    private Node redPoint_hangUpAward = null!, redPoint_quickHangeUp = null!;

    public Node Build()
    {
        var page = Group("battle",
            // The map starts below the bars, so that no level or gate ever scrolls under the power plate.
            new BattleMapBg().Sized(750, MapHeight - MapTop).Top(MapTop).As(out mapBg),
            new Image("shade", "UI/Skin/shade").Sized(750, 150).Top(MapTop - 40).Faded(0.8f),
            Skin.Plate("headBeam").Sized(810, MapTop - 40).Top(40),
            new DrivingScene().Sized(750, 1334 - MapHeight).Bottom().As(out _scene),
            Skin.Plate("beam").Sized(810, 40).Top(MapHeight - BeamTop).As(out var beam),
            Skin.Ribbon("", 420).Top(MapHeight - RibbonTop).As(out var ribbon),
            Skin.Glow("glow", 300, Skin.Gold.WithAlpha(0.35f)).Sized(620, 240).Bottom(86),
            Skin.Button("battleBtn", "战斗", null, width: 360, height: 112).Bottom(150).As(out battleBtn)
                .With(Skin.Icon("icon", "rifle", 92).Left(34, 6)),
            Skin.IconButton("incomeBtn", "crate", null, "挂机收益", 108).BottomLeft(42, 152).As(out incomeBtn)
                .With(Skin.Dot().As(out redPoint_hangUpAward)),
            Skin.IconButton("incomeAtOnceBtn", "clock", null, "快速扫荡", 108).BottomRight(42, 152).As(out incomeAtOnceBtn)
                .With(Skin.Dot().As(out redPoint_quickHangeUp))).Fill();
        battleBtn.Label!.Fill(126, 6, 36, 20).FontSize = TextStyle.Huge.Size;
        chapterText = ribbon.Get<Label>("titleText");
        mapBg.Covers = [beam, ribbon];
        return page;
    }
}
