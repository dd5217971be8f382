using System.Globalization;
using System.Text.RegularExpressions;

namespace Emberway.Engine.Assets;

/// <summary>
/// Turns a drawing's own colour to another: the hue that most of its vivid colours share, or the one its root names in
/// data-hue, goes to the hue of the palette's base, and every colour near that hue follows with its lightness and
/// saturation nearly kept. Skin, eyes, outlines and greys lie elsewhere and stay.
/// </summary>
internal static partial class Recolouring
{
    // How far from the drawing's own hue a colour may lie and still be part of it, in degrees.
    private const float Spread = 40;

    private const float VividSaturation = 0.25f;

    public static string Apply(string text, Palette palette)
    {
        // A figure of two colours, such as a body and its warning signs, names both.
        float[] own = RootHue().Match(text) is { Success: true } named ? [.. SvgSource.Numbers(named.Groups[1].Value)]
            : OwnHue(Fills(text).ToList()) is { } found ? [found] : [];
        if (own.Length == 0 || Hsl.Of(palette.Base) is not { } target)
        {
            return text;
        }

        // A dull dark blue turned yellow reads as olive, so the shades move as a whole halfway to the palette's
        // lightness and vividness.
        var ownShades = Fills(text).Where(fill => OwnHueOf(fill.Colour, own) is not null).ToList();
        var weight = Math.Max(1, ownShades.Sum(fill => fill.Weight));
        var lift = (target.L - ownShades.Sum(fill => fill.Colour.L * fill.Weight) / weight) / 2;
        var vivify = (target.S - ownShades.Sum(fill => fill.Colour.S * fill.Weight) / weight) / 2;
        return HexColour().Replace(text, match => Hsl.Of(match.Value) is { } colour && OwnHueOf(colour, own) is { } from
            ? new Hsl((colour.H + target.H - from + 360) % 360, Math.Clamp(colour.S + vivify, 0, 1),
                Math.Clamp(colour.L + lift, 0.05f, 0.95f)).ToHex()
            : match.Value);
    }

    private static float? OwnHueOf(Hsl colour, float[] own) =>
        colour.S >= VividSaturation && own.Where(hue => Distance(colour.H, hue) <= Spread).ToList() is [var nearest, ..]
            ? nearest
            : null;

    private static float Distance(float a, float b) => Math.Abs((a - b + 540) % 360 - 180);

    /// <summary>Each filled shape's colour, weighed by how long its outline is written, for how much of the figure it covers.</summary>
    private static IEnumerable<(Hsl Colour, float Weight)> Fills(string text)
    {
        var lengths = Shape().Matches(text).ToDictionary(match => match.Groups["id"].Value, match => match.Groups["d"].Length);
        foreach (Match tag in Tag().Matches(text))
        {
            if (Fill().Match(tag.Value) is { Success: true } fill && Hsl.Of(fill.Groups[1].Value) is { } colour)
            {
                var drawn = Href().Match(tag.Value) is { Success: true } use ? lengths.GetValueOrDefault(use.Groups[1].Value)
                    : Path().Match(tag.Value) is { Success: true } path ? path.Groups[1].Length : 40;
                yield return (colour, drawn);
            }
        }
    }

    /// <summary>The middle of the stretch of hue that covers the most of the figure among its vivid colours.</summary>
    private static float? OwnHue(List<(Hsl Colour, float Weight)> fills)
    {
        var vivid = fills.Where(fill => fill.Colour.S >= VividSaturation && fill.Colour.L is > 0.15f and < 0.9f).ToList();
        if (vivid.Count == 0)
        {
            return null;
        }

        float Near(float hue) => vivid.Where(other => Distance(other.Colour.H, hue) <= Spread / 2).Sum(other => other.Weight);
        var busiest = vivid.MaxBy(fill => Near(fill.Colour.H)).Colour.H;
        var near = vivid.Where(other => Distance(other.Colour.H, busiest) <= Spread / 2).ToList();
        var x = near.Sum(fill => fill.Weight * MathF.Cos(fill.Colour.H * MathF.PI / 180));
        var y = near.Sum(fill => fill.Weight * MathF.Sin(fill.Colour.H * MathF.PI / 180));
        return (MathF.Atan2(y, x) * 180 / MathF.PI + 360) % 360;
    }

    private readonly record struct Hsl(float H, float S, float L)
    {
        public static Hsl? Of(string hex)
        {
            var digits = hex.TrimStart('#');
            if (digits.Length == 3)
            {
                digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
            }

            if (digits.Length != 6 || !int.TryParse(digits, NumberStyles.HexNumber, null, out var rgb))
            {
                return null;
            }

            var (r, g, b) = ((rgb >> 16) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);
            var (max, min) = (Math.Max(r, Math.Max(g, b)), Math.Min(r, Math.Min(g, b)));
            var (l, d) = ((max + min) / 2, max - min);
            if (d == 0)
            {
                return new Hsl(0, 0, l);
            }

            var s = d / (1 - Math.Abs(2 * l - 1));
            var h = max == r ? (g - b) / d % 6 : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
            return new Hsl((h * 60 + 360) % 360, s, l);
        }

        public string ToHex()
        {
            var c = (1 - Math.Abs(2 * L - 1)) * S;
            var x = c * (1 - Math.Abs(H / 60 % 2 - 1));
            var m = L - c / 2;
            var (r, g, b) = (int)(H / 60) switch
            {
                0 => (c, x, 0f),
                1 => (x, c, 0f),
                2 => (0f, c, x),
                3 => (0f, x, c),
                4 => (x, 0f, c),
                _ => (c, 0f, x),
            };
            return $"#{Byte(r + m):x2}{Byte(g + m):x2}{Byte(b + m):x2}";
        }

        private static int Byte(float value) => (int)MathF.Round(Math.Clamp(value, 0, 1) * 255);
    }

    [GeneratedRegex("#(?:[0-9a-fA-F]{6}|[0-9a-fA-F]{3})\\b")]
    private static partial Regex HexColour();

    [GeneratedRegex("data-hue=\"([0-9. ]+)\"")]
    private static partial Regex RootHue();

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tag();

    [GeneratedRegex("\\bfill=\"(#[0-9a-fA-F]{3,6})\"")]
    private static partial Regex Fill();

    [GeneratedRegex("href=\"#([^\"]+)\"")]
    private static partial Regex Href();

    [GeneratedRegex("\\bd=\"([^\"]*)\"")]
    private static partial Regex Path();

    [GeneratedRegex("<path[^>]*\\bid=\"(?<id>[^\"]+)\"[^>]*\\bd=\"(?<d>[^\"]*)\"")]
    private static partial Regex Shape();
}
