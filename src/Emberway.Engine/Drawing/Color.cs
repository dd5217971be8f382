/*
 * Holds a colour as four floats, parses it from text and turns it into bytes for Skia or into hex
 * text. Arithmetic may push a channel outside 0 to 1; only the conversion to bytes clamps it.
 */
using System.Globalization;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>Channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// Its hidden colour is black, so a Lerp from White to it turns grey on the way: halfway, all
    /// four channels are 0.5.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is no colour.");

    /// <summary>Also knows a few plain names, in the shades that read well on a dark panel.</summary>
    public static bool TryParse(string text, out Color color)
    {
        var digits = text switch
        {
            "red" => "ff5a4a",
            "green" => "8ae86a",
            "blue" => "5ab0ff",
            "yellow" => "ffd75a",
            "orange" => "ff8a24",
            "purple" => "c88aff",
            "grey" or "gray" => "aab4cc",
            "white" => "fff8ea",
            "black" => "2a1418",
            _ => text.TrimStart('#'),
        };
        uint rgba = 0;
        // Six digits are padded with ff, which makes them opaque: ff8a24 becomes ff8a24ff. On
        // failure rgba is 0, so the colour handed out equals Clear.
        var parsed = digits.Length is 6 or 8 && uint.TryParse(digits.PadRight(8, 'f'), NumberStyles.HexNumber, null, out rgba);
        color = new Color((rgba >> 24) / 255f, (rgba >> 16 & 255) / 255f, (rgba >> 8 & 255) / 255f, (rgba & 255) / 255f);
        return parsed;
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}";

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding 0.5 makes the cast round to the nearest byte: a channel of 0.5 gives 127.5 + 0.5 =
    /// 128, hex 80.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
