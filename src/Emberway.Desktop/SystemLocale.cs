/*
 * Picks the game's language and region: a known command-line choice gives a fixed pair, and
 * anything else, null included, falls through to the first locale that SDL lists.
 */
using static SDL.SDL3;

namespace Emberway.Desktop;

internal static unsafe class SystemLocale
{
    /// <param name="choice">The command line's language, which stands in for the system's.</param>
    public static (SystemLanguage Language, string Region) Read(string? choice) => choice switch
    {
        "cn" => (SystemLanguage.ChineseSimplified, "CN"),
        "tw" => (SystemLanguage.ChineseTraditional, "TW"),
        "en" => (SystemLanguage.English, "US"),
        _ => Preferred(),
    };

    private static (SystemLanguage, string) Preferred()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // With no locales both strings stay null, which ends as Unknown and an empty region.
        var (language, region) = count > 0 ? (PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country)) : default;
        // Both strings were copied into managed ones above, so the list can go.
        SDL_free(locales);
        return (language switch { "zh" => SystemLanguage.Chinese, "en" => SystemLanguage.English, _ => SystemLanguage.Unknown },
            region ?? "");
    }
}
