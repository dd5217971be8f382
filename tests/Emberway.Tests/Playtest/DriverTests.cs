/*
 * Checks the driver that plays the game for other tests: it refuses a tap that could not reach its
 * button, passes on errors raised inside the game, and plays the same way twice.
 */
namespace Emberway.Tests.Playtest;

public sealed class DriverTests
{
    [Fact]
    public void A_tap_on_a_covered_button_fails_and_names_the_cover()
    {
        using var game = TestGame.AtMainView();
        // Asking for a payment opens the sheet that covers the battle button.
        NativeBridgeManager.Pay((int)PayItemId.Gold60, "Gold", "gold");

        Assert.Contains("PaymentSheet", Assert.Throws<PlaytestException>(() => game.Tap("UIVIEW_Main/battleBtn")).Message);
    }

    [Fact]
    public void An_error_in_the_game_stops_its_driver()
    {
        using var game = TestGame.LoggedIn();
        // The error is thrown only once the next frame runs, so it must come out of Step.
        Ticker.NextFrame(() => throw new InvalidOperationException("flat tyre"));

        Assert.Contains("flat tyre", Assert.Throws<PlaytestException>(() => game.Step()).Message);
    }

    [Fact]
    public void The_same_seed_and_touches_give_the_same_save()
    {
        // The whole save text is compared, read after Quit, so a clock or random number from
        // outside the game would show as a difference.
        Assert.Equal(Play(), Play());

        static string Play()
        {
            using var game = TestGame.AtMainView();
            NativeBridgeManager.Pay((int)PayItemId.Gift8, "Gift", "gift");
            game.Tap("PaymentSheet/confirmBtn");
            game.Wait(seconds: 25);
            game.Away(TimeSpan.FromDays(1));
            game.Run.Quit();
            return File.ReadAllText(Path.Combine(game.DataFolder, SaveStore.FileName));
        }
    }
}
