using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

internal enum DrawKind : byte
{
    Image,

    /// <summary>An image at its own size on whole pixels, without the node's matrix.</summary>
    CrispImage,
    NinePatch,

    /// <summary>Copies of one image, each turned, sized and tinted on its own, in one call.</summary>
    Sprites,
    RoundRect,
    RoundRectDifference,
    Clip,
    PieClip,
    Restore,
}

/// <summary>What is done to the node's matrix before the drawing, as the painter did it.</summary>
internal enum MatrixStep : byte
{
    None,
    Scale,
    Concat,
    TranslateRotate,
}

/// <summary>
/// One drawing call of a frame, kept so that the frame can be compared with the last one and played onto a canvas
/// later. Playing it makes the very calls that painting at once would have made.
/// </summary>
internal struct DrawCommand
{
    public DrawKind Kind;
    public MatrixStep Step;
    public bool Antialias;
    public SKBlendMode Blend;
    public SKColor Color;
    public SKMatrix Matrix;

    /// <summary>For <see cref="MatrixStep.Concat"/> the matrix; for the others its scale and translation hold the numbers.</summary>
    public SKMatrix StepMatrix;

    public float Radians;
    public SKImage? Image;

    [Derived("the looks, which hold the tint that it is made from")]
    public SKColorFilter? Filter;
    public SKRect Source;
    public SKRect Target;
    public SKRect Hole;
    public SKRectI Middle;

    /// <summary>Of an image or a nine-patch, the largest box that it paints opaque, in its pixels.</summary>
    [Derived("the image")]
    public SKRectI Opaque;

    public float Radius;

    /// <summary>Of <see cref="DrawKind.Sprites"/>, where its sprites lie in the list's.</summary>
    [Derived("the looks, which print every sprite")]
    public int FirstSprite;

    [Derived("the looks, which print every sprite")]
    public int SpriteCount;

    /// <summary>Opens or ends a clip, and paints nothing itself.</summary>
    public readonly bool IsClipping => Kind is DrawKind.Clip or DrawKind.PieClip or DrawKind.Restore;

    /// <summary>
    /// Everything that decides the pixels: every field but those marked <see cref="DerivedAttribute"/>. An image counts
    /// by its identity, a colour filter by its tint.
    /// </summary>
    public readonly ulong Fingerprint(ulong looks)
    {
        var hash = new Fingerprint();
        hash.Add((int)Kind | (int)Step << 8 | (Antialias ? 1 << 16 : 0) | (int)Blend << 17);
        hash.Add((int)(uint)Color);
        hash.Add(looks);
        hash.Add(Matrix);
        hash.Add(StepMatrix);
        hash.Add(Radians);
        hash.Add(Image is null ? 0 : (int)Image.UniqueId);
        hash.Add(Source);
        hash.Add(Target);
        hash.Add(Hole);
        hash.Add(Middle.Left, Middle.Top, Middle.Right, Middle.Bottom);
        hash.Add(Radius);
        return hash.Value;
    }
}

/// <summary>
/// A field of a call that its print leaves out, for what it holds follows from fields that are printed, or from the
/// looks that are printed with it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class DerivedAttribute(string from) : Attribute
{
    public string From { get; } = from;
}

/// <summary>A 64-bit hash of numbers, mixed well enough that two different frames never meet by chance.</summary>
internal struct Fingerprint()
{
    private const ulong Multiplier = 0x9E3779B97F4A7C15;

    public ulong Value { get; private set; } = 0xCBF29CE484222325;

    public void Add(ulong number) => Value = BitOperations.RotateLeft((Value ^ number) * Multiplier, 29) * Multiplier;

    public void Add(int number) => Add((ulong)(uint)number);

    public void Add(float number) => Add(BitConverter.SingleToInt32Bits(number));

    public void Add(int a, int b, int c, int d)
    {
        Add((ulong)(uint)a << 32 | (uint)b);
        Add((ulong)(uint)c << 32 | (uint)d);
    }

    public void Add(float a, float b) => Add(Pair(a, b));

    public void Add(SKRect rect)
    {
        Add(Pair(rect.Left, rect.Top));
        Add(Pair(rect.Right, rect.Bottom));
    }

    public void Add(SKMatrix m)
    {
        Add(Pair(m.ScaleX, m.SkewX));
        Add(Pair(m.TransX, m.SkewY));
        Add(Pair(m.ScaleY, m.TransY));
        Add(Pair(m.Persp0, m.Persp1));
        Add(m.Persp2);
    }

    private static ulong Pair(float a, float b) =>
        (ulong)(uint)BitConverter.SingleToInt32Bits(a) << 32 | (uint)BitConverter.SingleToInt32Bits(b);
}
