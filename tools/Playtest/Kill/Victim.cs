/*
 * Prepares a save with a known wealth and opens the hero's popup. It then taps through level-ups
 * until no more are possible or Killer ends the process. Each tap prints a line of seconds and
 * level for Killer to read, and sleeps hold game time to wall time.
 */
using System.Diagnostics;

namespace Emberway.Playtest.Kill;

/// <summary>A game in a process of its own that levels a hero up in real time, until it is killed.</summary>
public static class Victim
{
    public const int HeroId = 101;
    public const float Wealth = 4_000_000;

    public static BattleSaveData.HeroData Hero => BattleSaveData.instance.RequireHero(HeroId);

    /// <summary>Prints each level as it is reached.</summary>
    public static void Play(string dataFolder)
    {
        using var game = TestGame.AtMainView(setup: new GameSetup { DataFolder = dataFolder }, prepare: () =>
        {
            foreach (var currency in new[] { CurrencyType.Money, CurrencyType.HeroExp, CurrencyType.HeroAscensionMaterials })
            {
                // Tops up to exactly Wealth, whatever the save already held, because Killer checks
                // against that sum.
                AwardUtil.GetAward(currency, Wealth - FrequentSaveData.instance.GetCurrency(currency));
            }
        });
        UIManager.GetInstance()
            .ShowUI(UIConst.UIPopup_HeroDetail, new UIPopup_HeroDetail.HeroDetailUIData([HeroId], 0, null, isPictorial: false));
        game.WaitFor(UIConst.UIPopup_HeroDetail);

        var (start, wall) = (Time.RealElapsed, Stopwatch.StartNew());
        while (HeroGrowth.CanLevelUp(Hero))
        {
            game.Tap(game.IsShowing(UIConst.UIPopup_HeroUpgrade) ? "UIPopup_HeroUpgrade/confirmBtn" : "lvUpBtn");
            Console.WriteLine($"{Time.RealElapsed - start} {Hero.level}");
            for (var frame = 0; frame < 6; frame++)
            {
                game.Step();
                // Sleeps off the game's lead: 1.0 s played in 0.7 s of wall time gives 0.3 s. When
                // the game lags, zero stands in for a negative sleep.
                Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, Time.RealElapsed - start - wall.Elapsed.TotalSeconds)));
            }
        }
    }
}
