/*
 * Builds the node tree of the battle screen and keeps the nodes that the other half of the class
 * changes later. The constructor creates everything in one expression, and As stores a node in its
 * field along the way. Buttons are wired here to handlers such as AutoGame and SpeedUp. The stage
 * starts fully transparent, and SetBackGround later shows it and takes the mask away.
 */
namespace Emberway.Game.Battle;

partial class GameView
{
    /// <summary>
    /// Distance from the top at which the road begins. The smoke starts 130 higher, at 210, and the
    /// road, 250 tall, ends at 590, just past the 586 where the upper backdrop stops.
    /// </summary>
    private const float Horizon = 340;

    // The board hides the rest of the background, which is therefore not painted.
    private const float AboveBoard = 586;
    private const float BelowBoard = 254;

    /// <summary>The drifting smoke takes its region's light.</summary>
    private static readonly Color[] Hazes =
        [.. new[] { "#ffd9c8b0", "#ffe2a8b0", "#c8ffb0b0", "#ffffffc0", "#ffa070b0" }.Select(Color.Hex)];

    /// <summary>
    /// Holds everything but the mask, which is its sibling, so fading the stage leaves the mask
    /// working.
    /// </summary>
    private readonly Node _stage;
    private readonly Image topBgImg;
    private readonly Image _footBgImg;
    private readonly ScrollingImage backGroundImg;
    private readonly ScrollingImage smokeImg;
    private readonly Node cutDownGo;
    private readonly Label cutDownText;
    /// <summary>
    /// Its parent is the level ribbon, which StartBattle switches on or off through this label;
    /// keep the two directly nested.
    /// </summary>
    private readonly Label nowLevelTxt;
    private readonly Label speedText;
    private readonly Image aimGo;
    private readonly Node maskImg;
    private readonly Image speedUpLockImgGo;
    private readonly Image autoLockImgGo;
    private readonly Button _autoBtn;
    /// <summary>
    /// A frame around the auto button: 134 by 88 against 116 by 70 leaves 9 on each side, which is
    /// why its offsets are 9 smaller. Move or resize both together.
    /// </summary>
    private readonly Image autoTip;

    public GameView() => this.Fill().With(
        Group("stage",
            new Image("topBgImg") { FillMethod = FillMethod.FromTop, FillAmount = AboveBoard / Screen.Height }.Fill()
                .As(out topBgImg),
            new Image("footBgImg") { FillMethod = FillMethod.FromBottom, FillAmount = BelowBoard / Screen.Height }.Fill()
                .As(out _footBgImg),
            new ScrollingImage("backGroundImg") { Perspective = true }.Sized(750, 250).Top(Horizon).As(out backGroundImg),
            new ScrollingImage("smokeImg", "Battle/BackGrounds/smoke").Sized(750, 240).Top(Horizon - 130).As(out smokeImg),
            new BattleManager(),
            new Image("aim", "Battle/reticle").Hidden().As(out aimGo),
            Skin.IconButton("pauseBtn", "pause", BackToMap, size: 78).TopLeft(Skin.ScreenMargin, Skin.ScreenMargin),
            Skin.IconButton("helpBtn", "info", BtnBattleHelpClick, size: 78).TopLeft(100, Skin.ScreenMargin),
            Skin.Ribbon("", 330).Named("level").Top(10, -12).Set(ribbon => ribbon.DestroyChildren()).With(
                Skin.Text("nowLevelTxt", style: TextStyle.Title).At(0, 11).As(out nowLevelTxt)),
            Skin.Plate("cutDown").Sized(220, 72).Top(Skin.ScreenMargin).As(out cutDownGo).With(
                Skin.Icon("clock", "clock", 48).Left(22, 3),
                Skin.Text("cutDownText", style: TextStyle.Title).At(26, 4).As(out cutDownText)),
            new Image("autoTip", "UI/Skin/select") { Color = Skin.Gold }.Sized(134, 88).TopRight(89, 9).As(out autoTip),
            Skin.Button("autoBtn", "自动", AutoGame, Tone.Secondary, 116, 70).TopRight(98, 18).As(out _autoBtn)
                .With(Lock().As(out autoLockImgGo)),
            Skin.Tappable("speedBtn", SpeedUp, "UI/Skin/plate").Sized(78).TopRight(Skin.ScreenMargin, Skin.ScreenMargin).With(
                Skin.Text("speedText", style: TextStyle.Number with { Size = 34 }).At(0, 4).As(out speedText),
                Lock().As(out speedUpLockImgGo))).Fill().Faded(0).As(out _stage),
        new Node("maskImg") { Touchable = true }.Fill().As(out maskImg));

    /// <summary>
    /// The reticle turns 60 degrees a second, one turn in six seconds; after 7 seconds, 420 wraps
    /// to 60.
    /// </summary>
    protected override void Update() => aimGo.Rotation = (float)(Time.RealElapsed * 60 % 360);

    /// <summary>
    /// Makes a new node per call, because the auto and the speed button each need a lock of their
    /// own.
    /// </summary>
    private static Image Lock() => Skin.Icon("lockImg", "lock", 38).BottomRight(-6, -10);
}
