/*
 * Gives the hero and bag tests short ways to prepare save data and to move through the screens.
 * The data helpers write directly to the save singletons, while the TestGame extensions act
 * through taps and waits.
 */
namespace Emberway.Tests.Heroes;

/// <summary>Setting the scene and getting about in the hero screens.</summary>
internal static class Crew
{
    /// <summary>The first of the starting team.</summary>
    public const int Cinder = 101;

    public static BattleSaveData.HeroData Hero(int id = Cinder) => BattleSaveData.instance.RequireHero(id);

    public static float Held(CurrencyType currency) => FrequentSaveData.instance.GetCurrency(currency);

    /// <summary>
    /// Adds the difference to what is held: for 100 with 30 in hand it adds 70, and with 150 it
    /// adds -50.
    /// </summary>
    public static void Own(CurrencyType currency, float amount) =>
        FrequentSaveData.instance.AddCurrency(currency, amount - Held(currency));

    public static int Pieces(int heroId) => FrequentSaveData.instance.GetHeroPieceCount(heroId);

    public static void OwnPieces(int heroId, int count) =>
        FrequentSaveData.instance.AddHeroPiece(heroId, count - Pieces(heroId));

    public static BagSaveData.EquipData NewPiece(int configId, int wearer = 0, ColorType color = ColorType.Default)
    {
        BagSaveData.instance.AddNewEquip(configId);
        // A new piece is appended to the list, so the last entry is the one just added.
        var piece = BagSaveData.instance.Data.Equips[^1];
        piece.color = (int)color;
        if (wearer != 0)
        {
            BattleSaveData.instance.PutOnEquip(wearer, piece.id);
        }

        return piece;
    }

    public static void EmptyTheBag()
    {
        BagSaveData.instance.Data.Equips.Clear();
        BagSaveData.instance.Data.Items.Clear();
    }

    /// <summary>Taps one control after another, letting each popup come or go.</summary>
    public static void TapThrough(this TestGame game, params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Tap(path);
            game.Wait(0.3f);
        }
    }

    public static void OpenFirstHero(this TestGame game) => game.TapThrough("tabs/Detail", "gridView/cell0");

    public static void CrashOnceSaved(this TestGame game)
    {
        // Gives the game time to write its save, since whatever is unsaved at the crash would be
        // lost.
        game.Wait(1.6f);
        game.CrashAndRestart();
    }
}
