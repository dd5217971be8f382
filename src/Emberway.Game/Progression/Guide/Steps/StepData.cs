/*
 * Parses step settings, reading numbers in the invariant culture so the machine's locale can't
 * change them.
 */
using System.Globalization;

namespace Emberway.Game.Progression;

/// <summary>Reads the strings that configure a step.</summary>
internal static class StepData
{
    public static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static float Float(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public static (T First, T Second) Pair<T>(string text, Func<string, T> parse) =>
        text.Split(',') is [var first, var second]
            ? (parse(first), parse(second)) : throw new FormatException($"\"{text}\" is no pair.");

    /// <summary>
    /// An unknown name gives null instead of throwing, but digits parse too: "7" yields a value
    /// even if no member has it.
    /// </summary>
    public static T? Named<T>(string name) where T : struct, Enum => Enum.TryParse<T>(name, out var value) ? value : null;
}
