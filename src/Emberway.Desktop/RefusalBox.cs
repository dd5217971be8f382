using SDL;
using static SDL.SDL3;

namespace Emberway.Desktop;

/// <summary>Tells the player why the game will not start, before any game window is open.</summary>
internal static unsafe class RefusalBox
{
    private const string Title = "Emberway";

    public static void Show(CannotStartException refusal, string? languageChoice)
    {
        var (language, region) = SystemLocale.Read(languageChoice);
        var sentence = refusal.In(TextManager.GetLanguage(language, region));
        Console.Error.WriteLine(sentence);

        // Without a display there is no box, and standard error is all there is.
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, sentence, null);
    }
}
