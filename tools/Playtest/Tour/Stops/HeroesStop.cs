/*
 * Runs three games: a bare one at level 1 for empty lists, one at level 200 for the last chapter,
 * and one at level 24 that the remaining visits share. PrepareVeteran fills the save for the
 * latter two. The visits to the shared game run in a fixed order, as each starts from the page
 * that the one before left showing. Open, Peek and Close carry most of the steps: Open leaves its
 * view up, while Peek closes it again to uncover the view beneath.
 */
namespace Emberway.Playtest.Tour;

/// <summary>The main view's pages and everything about heroes, equipment, items and recruiting.</summary>
public sealed class HeroesStop : TourStop
{
    private const string Main = UIConst.UIVIEW_Main;
    private const string Detail = UIConst.UIPopup_HeroDetail;
    private const string ItemInfo = UIConst.UIPopup_ItemInfo;
    private const string Recruit = UIConst.UIPopup_Recruit;

    public override void Visit(Tourist tour)
    {
        tour.AtMainView(level: 1);
        tour.Capture(Main, "start", settleSeconds: 2);
        VisitEmptyLists(tour);

        tour.AtMainView(level: 200, PrepareVeteran);
        tour.Capture(Main, "lastChapter", settleSeconds: 2);

        // VisitPlaces taps debugBtn in this game, the only one here started with Debug on.
        tour.AtMainView(level: 24, PrepareVeteran, new GameSetup { Debug = true });
        VisitPlaces(tour);
        VisitHeroPage(tour);
        VisitHero(tour);
        VisitBag(tour);
        VisitBar(tour);
    }

    /// <summary>
    /// Writes straight into the save data, giving heroes, items and gifts differing states so that
    /// one game shows many cases.
    /// </summary>
    private static void PrepareVeteran()
    {
        var (battle, bag, purse) = (BattleSaveData.instance, BagSaveData.instance, FrequentSaveData.instance);
        Array.ForEach([1, 2, 4, 10, 104, 105, 106, 107, 109, 201, 202, 205], id => battle.AddNewHero(id));
        // Levels fall by two a place: place 0 gets 20, place 9 gets 2, and from place 10 on
        // Math.Max holds them at 1. Heroes count as new only from place 12 on. The costs follow
        // from the level, so they must be set after it.
        foreach (var (i, hero) in battle.Data.heroPool.Index())
        {
            (hero.level, hero.isNew) = (Math.Max(1, 20 - 2 * i), i > 11);
            (hero.costCoin, hero.costExp, hero.costMaterial) = (hero.level * 900, hero.level * 600, hero.level * 20);
            // Heroes with ids above 200 get the highest star in their table row; the others keep
            // their own.
            hero.star = hero.id > 200 ? HeroDataConfig.HeroConfigDict[hero.id].maxStar : hero.star;
            // Places 1, 4, 7 and so on get 10 pieces, the rest 240, so the pages show both small
            // and large stocks.
            purse.AddHeroPiece(hero.id, i % 3 == 1 ? 10 : 240);
        }

        // Only currencies with ids below ActiveValue are filled: 128,400 for those up to HeroExp,
        // 560 for those after it.
        foreach (var currency in CurrencyDataConfig.CurrencyConfigDict.Values.Where(row =>
            row.id < (int)CurrencyType.ActiveValue))
        {
            purse.AddCurrency((CurrencyType)currency.id, currency.id <= (int)CurrencyType.HeroExp ? 128_400 : 560);
        }

        Array.ForEach([31, 61, 101, 103, 201], id => bag.AddItem(id, 3));
        Array.ForEach([2, 3, 5, 8, 9, 10, 13, 15, 17, 20, 21, 22], id => bag.AddNewEquip(id));
        // Counting from the end relies on the order of the ids above: with each call appending, ^2
        // is 21, ^1 is 22 and ^4, used below, is 17. Adding an id at the end shifts all three.
        var (weapon, helmet) = (bag.Data.Equips[^2], bag.Data.Equips[^1]);
        (weapon.exp, weapon.color, helmet.exp) = (1500, (int)ColorType.Red, 400);
        // Heroes 101 and 102 are not among those added above, so the save must hold them already.
        battle.PutOnEquip(101, weapon.id);
        battle.PutOnEquip(101, helmet.id);
        battle.PutOnEquip(102, bag.Data.Equips[^4].id);
        RecruitSaveData.instance.AddRecruitTimes(RecruitType.Normal, 74);
        TimerSaveData.instance.Times.SuperGiftTimeDict[1] = PackedDate.Pack(Time.Now.AddHours(2));
        foreach (var gift in SuperGiftDataConfig.SuperGiftConfigDict.Keys)
        {
            // TryAdd fills in only the gifts without an entry, so gift 1 keeps its two hours.
            TimerSaveData.instance.Times.SuperGiftTimeDict.TryAdd(gift, 0);
        }
    }

    private static void Open(Tourist tour, string control, string view, string? state = null)
    {
        tour.Game.Tap(control);
        tour.Capture(view, state);
    }

    /// <summary>
    /// The view needs a closeBtn of its own, directly addressable under the view's name.
    /// </summary>
    private static void Peek(Tourist tour, string control, string view, string? state = null)
    {
        Open(tour, control, view, state);
        Close(tour, view);
    }

    /// <summary>
    /// The button is addressed through its view because several open views can each have a
    /// closeBtn. The short wait lets the view go before the next tap.
    /// </summary>
    private static void Close(Tourist tour, string view)
    {
        tour.Game.Tap($"{view}/closeBtn");
        tour.Game.Wait(0.3f);
    }

    /// <summary>
    /// Needs the level 1 game, before any hero or item has been added to it.
    /// </summary>
    private static void VisitEmptyLists(Tourist tour)
    {
        Open(tour, "tabs/Adventure", Main, "adventureLocked");
        tour.Game.Tap("tabs/Detail");
        Peek(tour, "resetBtn", UIConst.UIPopup_Reset, "empty");
        Peek(tour, "gridView/cell0", Detail, "start");
    }

    private static void VisitPlaces(Tourist tour)
    {
        tour.Game.Wait(2);
        Open(tour, "tabs/Camp", Main, "camp");
        Open(tour, "tabs/Adventure", Main, "adventure");
        Open(tour, "tabs/Battle", Main);
        Peek(tour, "debugBtn", UIConst.UIPopup_Debug);
    }

    /// <summary>
    /// Ends on the list tab, because VisitHero starts by tapping a cell of the list.
    /// </summary>
    private static void VisitHeroPage(Tourist tour)
    {
        Open(tour, "tabs/Detail", Main, "heroes");
        Peek(tour, "extractBtn", UIConst.UIPopup_Extract);
        Peek(tour, "resetBtn", UIConst.UIPopup_Reset);
        Peek(tour, "oneKeyUpStarBtn", UIConst.UIPopup_HeroUpStarOneKey);
        tour.Game.Tap("galleryTab");
        tour.Capture(Main, "gallery", settleSeconds: 1);
        Peek(tour, "gallery/hero6", Detail, "gallery");
        tour.Game.Tap("listTab");
    }

    private static void VisitHero(Tourist tour)
    {
        Open(tour, "gridView/cell0", Detail);
        Open(tour, "skill0", Detail, "skill");
        Peek(tour, "lvUpBtn", UIConst.UIPopup_HeroUpgrade);
        Peek(tour, "upStarBtn", UIConst.UIPopup_HeroUpStarDetail);
        // The item sheet stays open over the hero's details while its own buttons are tried, so
        // the two are closed from the top down at the end.
        Open(tour, "Weapon", ItemInfo, "worn");
        Peek(tour, "exchangeBtn", UIConst.UIPopup_EquipType);
        tour.Game.Tap("upgradeBtn");
        Peek(tour, "oneKeyBtn", UIConst.UIPopup_EquipEnchant);
        Close(tour, ItemInfo);
        Close(tour, Detail);
    }

    private static void VisitBag(Tourist tour)
    {
        Open(tour, "tabs/Bag", Main, "bag");
        Peek(tour, "bag/cell1", ItemInfo);
        tour.Game.Tap("filters/materials");
        Peek(tour, "bag/cell10", ItemInfo, "pieces");
    }

    /// <summary>
    /// Comes last because it leaves the recruit popup open, with the main view's tabs beneath it.
    /// </summary>
    private static void VisitBar(Tourist tour)
    {
        var game = tour.Game;
        game.Tap("tabs/Camp");
        Open(tour, "camp/bar", Recruit);
        game.Tap("types/GivenColor");
        Open(tour, "infoBtn", Recruit, "rates");
        game.Tap("types/Normal");
        game.Tap("recruitView/recruitBtn");
        // The card is pictured only once no splash is left; the ten recruits below are first
        // caught during a splash and then skipped through.
        SkipSplashes(game);
        tour.Capture(Recruit, "card");
        Open(tour, "showCardView/confirmBtn", Recruit, "countdown");
        game.Tap("recruitView/recruitX10Btn");
        tour.Capture(Recruit, "splash", settleSeconds: 2);
        SkipSplashes(game);
        tour.Capture(Recruit, "ten");
    }

    /// <summary>
    /// Taps until no skip button turns up for two seconds, so it copes with none, one or ten
    /// splashes without knowing the number. The last, fruitless wait costs those two seconds.
    /// </summary>
    private static void SkipSplashes(TestGame game)
    {
        while (game.TryWaitUntil(() => game.Find("skipBtn") is not null, seconds: 2))
        {
            game.Tap("skipBtn");
        }
    }
}
