/*
 * Measures how long screens and pages take to open on a save that holds a lot. One game is driven
 * through the heroes, bag, camp and battle tabs by tapping controls, while its frames are played
 * by PlayOpeningFrame. Pages inside the main view are timed from the tap through _sinceTap and
 * filed in _openings, and the heroes and bag pages are also measured at rest into _idlePages. The
 * controls depend on what is open, so the order of the steps matters.
 */
namespace Emberway.Playtest.Bench;

// The screens that list heroes or items cost more the more there is, so they first open on the late save.
partial class Benchmark
{
    /// <summary>The area of <c>--only</c> that opens these screens and visits no tour stop.</summary>
    public const string LateSaveArea = "LateSave";
    private const float SettleSeconds = 0.5f;

    /// <summary>
    /// Holds the median bytes and step time of a resting frame, by page name; measuring a page
    /// again replaces its entry.
    /// </summary>
    private readonly Dictionary<string, (long Bytes, double StepMs)> _idlePages = [];
    private bool _isOnLateSave;
    private Opening _sinceTap;

    private void OpenOnLateSave()
    {
        _progress("Opening the screens on the late save");
        // Set before the game is made and cleared after it is disposed, so it covers all frames of
        // this game.
        _isOnLateSave = true;
        using (var game = LateGame(new GameSetup { PlayFrame = PlayOpeningFrame }))
        {
            game.Wait(seconds: 2);
            OpenHeroes(game);
            OpenBag(game);
            OpenPage(game, "tabs/Camp", "camp");
            // An offer would lie over the camp, so it is dismissed before the recruit bar is
            // tapped.
            DismissOffer(game);
            Open(game, "camp/bar", UIConst.UIPopup_Recruit);
            Close(game, UIConst.UIPopup_Recruit, "backBtn");
            OpenPage(game, "tabs/Battle", "battle");
            Open(game, "battle/battleBtn", UIConst.UIPopup_LevelInfo);
            Open(game, "UIPopup_LevelInfo/continueBtn", UIConst.UIPopup_TeamConfig);
            Close(game, UIConst.UIPopup_TeamConfig);
        }

        _isOnLateSave = false;
        // Slowest opening first.
        _progress("On the late save: " + Listed(_openings.OrderByDescending(opening => opening.Value.Ms)));
    }

    private void OpenHeroes(TestGame game)
    {
        OpenPage(game, "tabs/Detail", "heroes");
        IdleOn(game, "heroes");
        Peek(game, "extractBtn", UIConst.UIPopup_Extract);
        Peek(game, "resetBtn", UIConst.UIPopup_Reset);
        Peek(game, "oneKeyUpStarBtn", UIConst.UIPopup_HeroUpStarOneKey);
        OpenPage(game, "galleryTab", "gallery");
        // Back to the list, as the cell tapped next belongs to it and not to the gallery.
        game.Tap("listTab");

        Open(game, "gridView/cell0", UIConst.UIPopup_HeroDetail);
        Peek(game, "upStarBtn", UIConst.UIPopup_HeroUpStarDetail);
        Peek(game, "Weapon", UIConst.UIPopup_EquipType);
        // The same Weapon control leads to the choice of equipment before this tap and to the
        // item's details after it, so both screens get opened.
        game.Tap("autoEquipBtn");
        Open(game, "Weapon", UIConst.UIPopup_ItemInfo);
        Peek(game, "exchangeBtn", UIConst.UIPopup_EquipType);
        Peek(game, "upgradeBtn", UIConst.UIPopup_EquipEnchant);
        Close(game, UIConst.UIPopup_ItemInfo);
        Close(game, UIConst.UIPopup_HeroDetail);
    }

    private void OpenBag(TestGame game)
    {
        OpenPage(game, "tabs/Bag", "bag");
        IdleOn(game, "bag");
        Peek(game, "bag/cell1", UIConst.UIPopup_ItemInfo);
        OpenPage(game, "filters/equipment", "bag.equipment");
        OpenPage(game, "filters/materials", "bag.materials");
        OpenPage(game, "filters/all", "bag.all");
    }

    /// <summary>A page inside a screen has no show of its own: its opening is the worst frame from the tap until it settles.</summary>
    private void OpenPage(TestGame game, string control, string page)
    {
        // Cleared right before the tap, so that frames from earlier steps do not count towards
        // this page.
        _sinceTap = default;
        game.Tap(control);
        game.Wait(SettleSeconds);
        _openings[$"{UIConst.UIVIEW_Main}.{page}"] = _sinceTap;
    }

    private void IdleOn(TestGame game, string page)
    {
        // Lets the work of opening die down, so that the frames measured next are those of a page
        // at rest.
        game.Wait(seconds: 2);
        NoteIdle(page, FramesOf(() => game.Step(StillFrames)));
    }

    private void NoteIdle(string page, List<Frame> idle) =>
        _idlePages[page] = ((long)Percentile(idle.Select(frame => (double)frame.Bytes), 50), Percentile(idle.Select(frame => frame.StepMs), 50));

    private static void Open(TestGame game, string control, string view)
    {
        game.Tap(control);
        game.WaitFor(view);
    }

    private static void Peek(TestGame game, string control, string view)
    {
        Open(game, control, view);
        Close(game, view);
    }

    private static void Close(TestGame game, string view, string button = "closeBtn")
    {
        game.Tap($"{view}/{button}");
        // Waits until the view is really gone, as the next tap is meant for what lies beneath it.
        game.WaitUntil(() => !game.IsShowing(view));
    }
}
