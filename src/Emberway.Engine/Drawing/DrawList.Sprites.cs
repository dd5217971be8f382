using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The sprites of a frame's <see cref="DrawKind.Sprites"/> calls. A particle effect's hundreds of copies of one picture
/// are one call to Skia rather than hundreds, each of which the driver would set up on its own.
/// </summary>
internal sealed partial class DrawList
{
    private SKRotationScaleMatrix[] _spriteMatrices = new SKRotationScaleMatrix[FirstCapacity];
    private SKColor[] _spriteColors = new SKColor[FirstCapacity];
    private readonly SpriteBatch?[] _batches = new SpriteBatch?[32];

    public int SpriteCount { get; private set; }

    /// <summary>
    /// Adds a sprite for the call being made: from the image's pixels to the call's space it is turned, scaled alike
    /// both ways and moved, and its colour multiplies the image's.
    /// </summary>
    public void AddSprite(SKRotationScaleMatrix matrix, SKColor color)
    {
        if (SpriteCount == _spriteMatrices.Length)
        {
            Array.Resize(ref _spriteMatrices, SpriteCount * 2);
            Array.Resize(ref _spriteColors, SpriteCount * 2);
        }

        (_spriteMatrices[SpriteCount], _spriteColors[SpriteCount]) = (matrix, color);
        SpriteCount++;
    }

    // Skia takes whole arrays. So that a frame allocates nothing, a call is padded to a power of two with sprites that
    // have no size and no colour, which touch no pixel.
    private void PlaySprites(SKCanvas canvas, in DrawCommand command)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)command.SpriteCount);
        var batch = _batches[BitOperations.Log2((uint)size)] ??= new(new SKRect[size], new SKRotationScaleMatrix[size], new SKColor[size]);
        var (from, count) = (command.FirstSprite, command.SpriteCount);
        Array.Fill(batch.Sources, command.Source);
        _spriteMatrices.AsSpan(from, count).CopyTo(batch.Matrices);
        _spriteColors.AsSpan(from, count).CopyTo(batch.Colors);
        Array.Clear(batch.Matrices, count, size - count);
        Array.Clear(batch.Colors, count, size - count);
        canvas.DrawAtlas(command.Image, batch.Sources, batch.Matrices, batch.Colors, SKBlendMode.Modulate, Smooth, _paint);
    }

    private sealed record SpriteBatch(SKRect[] Sources, SKRotationScaleMatrix[] Matrices, SKColor[] Colors);
}
