/*
 * Checks that painter.DrawSprites gives the same image as one DrawPicture call per sprite, within
 * a small tolerance. The Sprites node holds both ways of drawing and OneByOne picks between them;
 * Drawn puts the node alone under the root and returns the frame's pixels. The test draws the same
 * node both ways and compares the two arrays channel by channel.
 */
using System.Numerics;
using SkiaSharp;

namespace Emberway.Tests.Drawing;

public sealed class SpriteTests
{
    // Turned, brightened past white, faded, and one of them off the screen's edge.
    private static readonly Sprite[] Scattered =
    [
        new(new Vector2(-200, 300), 0, new Vector2(180, 180), new Color(1, 0.5f, 0.2f)),
        new(new Vector2(120, 250), 0.7f, new Vector2(240, 240), new Color(1.4f, 1.2f, 0.3f, 0.8f)),
        new(new Vector2(40, -100), -2.1f, new Vector2(300, 300), new Color(0.2f, 0.9f, 1, 0.6f), IsCore: true),
        new(new Vector2(-120, -380), 3.5f, new Vector2(120, 120), new Color(0.6f, 0.6f, 1)),
        new(new Vector2(390, 0), 1.2f, new Vector2(200, 200), Color.White),
    ];

    // A sprite batch must land and look as the same pictures drawn one by one, to within the rounding of their tints.
    [Theory]
    [InlineData("Effects/glow", 1, 0.5f, true)]
    [InlineData("Effects/beam", 2.6f, 1, true)]
    [InlineData("Effects/puff", 1, 2, false)]
    public void Sprites_drawn_in_one_call_look_as_the_pictures_drawn_one_by_one(
        string address, float stretch, float pixelsPerUnit, bool additive)
    {
        using var run = new BareRun();
        var picture = Run.Current.Assets.Get<Picture>(address)!.Stretched(stretch);
        // Each height follows the stretched picture's proportions: at twice as wide as tall, 180
        // by 180 becomes 180 by 90. Cores are kept only in additive batches, since drawn singly a
        // core is additive whatever the batch's tint.
        var sprites = Scattered.Select(sprite => sprite with
        {
            Size = sprite.Size with { Y = sprite.Size.X * picture.Size.Y / picture.Size.X },
            IsCore = sprite.IsCore && additive,
        }).ToArray();

        var batch = new Sprites(picture, pixelsPerUnit, sprites, new Tint(Color.White, Additive: additive));
        var inOne = Drawn(run, batch);
        batch.OneByOne = true;
        var oneByOne = Drawn(run, batch);

        Assert.True(batch.WasOneCall);
        // Two blank frames would match too.
        Assert.True(inOne.Count(pixel => pixel != 0) > 10_000, "It shows next to nothing.");
        var (differ, most) = (0, 0);
        for (var i = 0; i < inOne.Length; i++)
        {
            // The largest gap among a pixel's four bytes: 0xff102030 against 0xff122030 gives 2.
            // The casts to int keep a negative difference from wrapping round as unsigned.
            var apart = Enumerable.Range(0, 4).Max(shift => Math.Abs((int)(inOne[i] >> 8 * shift & 0xff) - (int)(oneByOne[i] >> 8 * shift & 0xff)));
            (differ, most) = apart > 0 ? (differ + 1, Math.Max(most, apart)) : (differ, most);
        }

        Assert.True(most <= 4, $"{differ} pixels differ, by up to {most}.");
    }

    private static uint[] Drawn(BareRun run, Node node)
    {
        run.Root.DestroyChildren();
        run.Root.Add(node);
        // Four bytes a pixel let a frame be read as uints, where 0 is a pixel left fully
        // transparent.
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Run.Current.Draw(surface.Canvas, SKRect.Create(Screen.Width, Screen.Height), waitForPictures: true);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan<uint>().ToArray();
    }

    private sealed class Sprites(Picture picture, float pixelsPerUnit, Sprite[] sprites, Tint tint) : Graphic("sprites")
    {
        public bool OneByOne { get; set; }
        public bool WasOneCall { get; private set; }

        protected override void Draw(Painter painter)
        {
            if (!OneByOne)
            {
                WasOneCall = painter.DrawSprites(picture, pixelsPerUnit, sprites, tint);
                return;
            }

            var space = painter.Matrix;
            foreach (var sprite in sprites)
            {
                // Row vectors apply the left matrix first: turn about the sprite's own centre,
                // move to its place, then enter the node's space. With the first two swapped, the
                // turn would swing the place round the origin.
                painter.Matrix = Matrix3x2.CreateRotation(sprite.Radians) * Matrix3x2.CreateTranslation(sprite.Place) * space;
                painter.DrawPicture(picture, new Rect(-sprite.Size / 2, sprite.Size),
                    sprite.IsCore ? new Tint(Color.White.WithAlpha(sprite.Color.A), Additive: true) : tint with { Multiply = sprite.Color },
                    pixelsPerUnit);
            }

            painter.Matrix = space;
        }
    }
}
