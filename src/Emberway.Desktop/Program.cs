/*
 * Plays until the player quits, giving 0, or shows why it cannot start, giving 1.
 */
using Emberway.Desktop;

return CommandLine.Run(args, options =>
{
    try
    {
        using var game = new DesktopGame(options);
        game.PlayUntilQuit();
        return 0;
    }
    catch (CannotStartException reason)
    {
        RefusalBox.Show(reason, options.Language);
        return 1;
    }
});
