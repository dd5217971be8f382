/*
 * Puts a running game through conditions outside its control: a clock that jumps, a null in a
 * stored list, and a locale with a decimal comma. Each game test changes the condition, restarts,
 * and compares progress or money with what was there before.
 */
using System.Globalization;

namespace Emberway.Tests.App;

public sealed class HardshipTests
{
    /// <summary>
    /// Looks up the save instance at each read, so it also gives the reloaded balance after a
    /// restart.
    /// </summary>
    private static float Money => FrequentSaveData.instance.GetCurrency(CurrencyType.Money);

    [Theory]
    [InlineData(-400)]
    [InlineData(-0.5)]
    [InlineData(365)]
    public void A_clock_that_jumps_costs_no_progress_and_breaks_no_screen(double days)
    {
        using var game = TestGame.AtMainView(level: 40, prepare: () => TimerSaveData.instance.ResetIncomeTimer());
        var money = Money;

        // The jump happens twice, once while the game runs and once between quitting and starting,
        // since each takes its own path.
        game.Away(TimeSpan.FromDays(days));
        game.QuitAndRestart(downtime: TimeSpan.FromDays(days));
        foreach (var target in Enum.GetValues<UIManager.JumpUIName>())
        {
            UIManager.GetInstance().JumpToUI(target);
            game.Wait(seconds: 1);
        }

        Assert.Equal((40, money), (BattleSaveData.instance.Data.levelId, Money));
        Assert.True(TimerSaveData.instance.Times.IncomeTime.Data >= 0);
    }

    [Fact]
    public void A_list_that_was_stored_as_null_loads_as_empty() =>
        Assert.Empty(Json.Read<BattleSaveData.SaveData>("""{"levelId":7,"pictorials":null}""").pictorials);

    [Fact]
    public void A_comma_decimal_locale_reads_and_writes_the_same_numbers()
    {
        var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        german.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = german;
        // Awards the difference to the current balance, so the total is exactly 12345.5. The
        // fraction matters: under this culture it would be written with a comma.
        using var game = TestGame.AtMainView(prepare: () => AwardUtil.GetAward(CurrencyType.Money, 12_345.5f - Money));

        // Set again so that the restart runs under the comma culture whatever the launch left in
        // place.
        CultureInfo.CurrentCulture = german;
        game.QuitAndRestart();
        game.Wait(seconds: 2);

        Assert.Equal((12_345.5f, "12.3K"), (Money, game.TextOf("UIVIEW_Main/cash")));
    }
}
