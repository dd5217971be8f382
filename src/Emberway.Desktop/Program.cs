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
        Console.Error.WriteLine(reason.Message);
        return 1;
    }
});
