/*
 * Checks that enemy figures look like the colour they fight as. The test pairs each distinct
 * animation of the enemy table with the five colours, rasterises the drawing and lets Nearest vote
 * on its pixels. Nearest gives each strong pixel to the closest reference hue, measured by
 * Distance around the colour circle, and returns the hue with the most votes.
 */
using SkiaSharp;

namespace Emberway.Tests.Battle;

[TakesLong]
public class EnemyLooksTests
{
    private static readonly ColorType[] Colours = [ColorType.Red, ColorType.Green, ColorType.Blue, ColorType.Yellow, ColorType.Purple];

    // Of the paint that is neither grey, dark nor see-through, the most lies nearer the enemy's own colour than any other.
    [Fact]
    public void Every_enemy_is_drawn_in_the_colour_that_it_fights_as()
    {
        using var game = TestGame.AtMainView();
        var library = game.Run.Assets.Library;
        var figures = EnemyDataConfig.EnemyConfigDict.Values.Select(row => row.animation).Distinct().ToList();
        Assert.NotEmpty(figures);
        // The reference hues come from the game's own halo colours, so a change there moves what
        // the figures are measured against.
        var hues = Colours.ToDictionary(colour => colour, colour => Hue(SKColor.Parse(ColorUtil.HaloColorByColorType[colour].ToHex())));

        var wrong = figures.SelectMany(figure => Colours.Select(colour =>
        {
            var name = Enemy.FigureOf(figure, colour);
            if (library.FindDrawing($"Battle/RoleStands/{name}/{name}_SkeletonData") is not { } drawing)
            {
                return $"{name}: not drawn";
            }

            var reads = Nearest(new Picture(library, name, drawing).Rasterise(0.25f), hues);
            // A match gives null, which OfType drops below, so the message lists all the wrong
            // figures at once.
            return reads == colour ? null : $"{name}: reads as {reads}";
        })).OfType<string>().ToList();

        Assert.True(wrong.Count == 0, string.Join(", ", wrong));
    }

    private static ColorType Nearest(SKImage image, Dictionary<ColorType, float> hues)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var counts = hues.Keys.ToDictionary(colour => colour, _ => 0);
        foreach (var pixel in bitmap.Pixels.Where(pixel => pixel.Alpha > 200))
        {
            pixel.ToHsv(out var h, out var s, out var v);
            // Saturation and value run from 0 to 100 here, and hue from 0 to 360.
            if (s > 35 && v > 35)
            {
                counts[hues.MinBy(hue => Distance(hue.Value, h)).Key]++;
            }
        }

        return counts.MaxBy(count => count.Value).Key;
    }

    private static float Hue(SKColor colour)
    {
        colour.ToHsv(out var h, out _, out _);
        return h;
    }

    /// <summary>
    /// The shorter way round the circle: for 350 and 10, (340 + 540) % 360 - 180 is -20, so 20 and
    /// not 340.
    /// </summary>
    private static float Distance(float a, float b) => Math.Abs((a - b + 540) % 360 - 180);
}
