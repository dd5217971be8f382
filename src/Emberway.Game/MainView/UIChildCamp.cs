/*
 * Lays out three buildings whose taps open the recruit, shop and ad popups. Build fills the fields
 * that Init and OnUpdate use, so it has to run first. The recruit dot is refreshed here on each
 * update, whereas the ad hint is exposed for the main view, which decides when it shows and
 * pulses.
 */
namespace Emberway.Game.MainView;

/// <summary>The camp: the bar where heroes are recruited, the wandering shop and the supply station.</summary>
public sealed class UIChildCamp : IUIChild
{
    private Button bar = null!, shop = null!, ad = null!;
    private Node redPoint_barBuild = null!;

    /// <summary>Floats over the supply station while an ad can be watched.</summary>
    public Node adPointImg { get; private set; } = null!;

    public Node Build()
    {
        // Made before the buildings, since the supply station takes it as a child.
        adPointImg = Skin.Glow("adPointImg", 150, Skin.Gold).TopRight(-30, -30).With(Skin.Icon("icon", "video", 72));
        return new Image("camp", "UI/Places/camp").Fill().With(
            Building("bar", "酒馆").TopLeft(50, 290).As(out bar),
            Building("shop", "流浪商店").TopLeft(400, 590).As(out shop),
            Building("ad", "补给站").TopLeft(50, 820).With(adPointImg).As(out ad));
    }

    public void Init()
    {
        // Found by name, so it must match the name Building gives the sign.
        redPoint_barBuild = bar.Get<Node>("sign").Add(Skin.Dot());
        bar.Clicked += () => UIManager.GetInstance().ShowUI(UIConst.UIPopup_Recruit);
        // The popup is told which shop to show through the context's IntValue.
        shop.Clicked += () =>
            UIManager.GetInstance()
                .ShowUI(UIConst.UIPopup_Shop, new UIContext { IntValue = (int)ShopType.WanderingShop });
        ad.Clicked += () => UIManager.GetInstance().ShowUI(UIConst.UIPopup_Ad);
    }

    public void OnShow() { }

    public void OnUpdate(float dt) => redPoint_barBuild.Active = RedPointManager.GetInstance().IsShowRecruitRed();

    public void OnHide() { }

    /// <summary>
    /// The sign hangs 26 below the building's foot and accepts touches itself.
    /// </summary>
    private static Button Building(string name, string caption) =>
        Skin.Tappable(name, null, "UI/Places/camp-" + name).With(
            Skin.Plate("sign").Sized(250, 62).Bottom(-26).Set(sign => sign.Touchable = true)
                .With(Skin.Text("text", caption, TextStyle.Heading).Fill(22, 4, 22, 10)));
}
