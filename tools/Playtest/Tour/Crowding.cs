using System.Numerics;
using SkiaSharp;

namespace Emberway.Playtest.Tour;

/// <summary>
/// Finds a role's bar or sign on or against another role, two figures on or against each other, and a toast over a
/// role: on a crowded road each of them must still read as its own.
/// </summary>
public static class Crowding
{
    // Less paint than a square of this side within reach of another's is the tip of a claw.
    private const float Graze = 3;

    // Paint nearer than this to another's reads as touching it: their outlines run together.
    private const float Clearance = 4;

    private static readonly Vector2[] Around =
        [.. Enumerable.Range(0, 8)
            .Select(i => Clearance * new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4)))
            .Prepend(Vector2.Zero)];

    // Paint is sampled on a grid of this step, in the world's units.
    private const float Step = 1;

    // A part's picture is read at this many pixels to a unit of its drawing: fine enough for a claw's tip.
    private const float MaskDensity = 0.5f;

    private static readonly Dictionary<string, bool[,]> Masks = [];

    /// <summary>Something a role paints: a box painted whole, or a part of a figure, where its picture paints.</summary>
    public sealed record Shape(Rect Box, Picture? Picture = null, Matrix3x2 FromWorld = default)
    {
        public bool Paints(Vector2 world)
        {
            if (!Box.Contains(world))
            {
                return false;
            }

            if (Picture is null)
            {
                return true;
            }

            var mask = MaskOf(Picture);
            var (view, at) = (Picture.View, Vector2.Transform(world, FromWorld));
            var (column, row) = ((int)((at.X - view.X) / view.Width * mask.GetLength(1)), (int)((at.Y - view.Y) / view.Height * mask.GetLength(0)));
            return row >= 0 && column >= 0 && row < mask.GetLength(0) && column < mask.GetLength(1) && mask[row, column];
        }
    }

    /// <summary>What a role paints that must keep clear of the others: its figure, part by part, and its marks.</summary>
    /// <param name="Marks">The bars, the colour badge and the counter of the rounds, each named.</param>
    public sealed record Footprint(RoleView Role, IReadOnlyList<Shape> Figure, IReadOnlyList<(string Name, Shape Shape)> Marks)
    {
        /// <summary>What it is and where it stands, in the world.</summary>
        public string Name => $"the {Role.Name} at ({Role.WorldPosition.X:0}, {Role.WorldPosition.Y:0})";
    }

    public static IEnumerable<string> FaultsOf(Sight sight)
    {
        var painted = sight.Painted.Select(paint => paint.Node).ToHashSet();
        var roles = painted.OfType<RoleView>().Select(Measure).ToList();
        var toasts = painted.OfType<UITip_Normal>().Select(toast => toast.Children[0].WorldRect).ToList();
        return FaultsAmong(roles, toasts);
    }

    /// <param name="toasts">Where toasts lie; one that moves may be given by each place it passes.</param>
    public static IEnumerable<string> FaultsAmong(IReadOnlyList<Footprint> roles, IReadOnlyList<Rect> toasts)
    {
        for (var i = 0; i < roles.Count; i++)
        {
            var one = roles[i];
            for (var j = 0; j < roles.Count; j++)
            {
                var other = roles[j];
                if (i == j)
                {
                    continue;
                }

                var theirs = other.Figure.Concat(other.Marks.Select(mark => mark.Shape)).ToList();
                foreach (var (mark, shape) in one.Marks.Where(mark => theirs.Any(shape => Share(mark.Shape, shape))))
                {
                    yield return $"{one.Name}'s {mark} touches {other.Name}";
                }

                if (i < j && one.Figure.Any(part => other.Figure.Any(shape => Share(part, shape))))
                {
                    yield return $"{one.Name} touches {other.Name}";
                }
            }

            var all = one.Figure.Concat(one.Marks.Select(mark => mark.Shape)).ToList();
            if (toasts.Any(toast => all.Any(shape => Share(shape, new Shape(toast)))))
            {
                yield return $"{one.Name} lies under a toast";
            }
        }
    }

    /// <summary>Where a role lies now, in the world: an enemy's figure as its pose paints it, a card as its frame.</summary>
    public static Footprint Measure(RoleView role)
    {
        List<(string, Shape)> marks = [];
        if (role is EnemyView enemy)
        {
            marks.Add(("bar", new Shape(enemy.HpPro.Parent!.WorldRect)));
            foreach (var name in new[] { "colorImg", "RoundBg" })
            {
                if (enemy.Descendants().FirstOrDefault(node => node.Name == name && node.ActiveInScene) is { } sign)
                {
                    marks.Add((name == "RoundBg" ? "counter" : "badge", new Shape(sign.WorldRect)));
                }
            }
        }

        return new Footprint(role, FigureOf(role), marks);
    }

    private static List<Shape> FigureOf(RoleView role)
    {
        if (role is not EnemyView enemy)
        {
            return [new Shape(role.Body.WorldRect)];
        }

        if (!enemy.Skeleton.ActiveInScene)
        {
            return enemy.StandImg.ActiveInScene ? [new Shape(enemy.StandImg.WorldRect)] : [];
        }

        var rig = enemy.Skeleton;
        return [.. rig.PosedParts(waitForPictures: true).Select(part =>
        {
            var toWorld = part.ToNode * rig.WorldMatrix;
            var view = part.Picture.View;
            Vector2[] corners = [view.Min, view.Max, new(view.X, view.Max.Y), new(view.Max.X, view.Y)];
            var world = corners.Select(corner => Vector2.Transform(corner, toWorld)).ToList();
            Matrix3x2.Invert(toWorld, out var fromWorld);
            return new Shape(Rect.Between(world.Aggregate(Vector2.Min), world.Aggregate(Vector2.Max)), part.Picture, fromWorld);
        })];
    }

    /// <summary>Whether more than a graze of the paint of one lies on the other's or against it.</summary>
    private static bool Share(Shape a, Shape b)
    {
        if (Sight.Overlap(a.Box, b.Box.Grown(Clearance)) is not { Width: > Graze, Height: > Graze } overlap)
        {
            return false;
        }

        var (shared, enough) = (0, (int)(Graze * Graze / (Step * Step)));
        for (var y = overlap.Y + Step / 2; y < overlap.Max.Y; y += Step)
        {
            for (var x = overlap.X + Step / 2; x < overlap.Max.X; x += Step)
            {
                var point = new Vector2(x, y);
                if (a.Paints(point) && Around.Any(offset => b.Paints(point + offset)) && ++shared > enough)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // Pixels at least half covered, rows from the top.
    private static bool[,] MaskOf(Picture picture)
    {
        lock (Masks)
        {
            if (!Masks.TryGetValue(picture.Name, out var mask))
            {
                using var image = picture.Rasterise(MaskDensity * picture.View.Width / picture.Size.X);
                using var bitmap = SKBitmap.FromImage(image);
                mask = new bool[bitmap.Height, bitmap.Width];
                for (var row = 0; row < bitmap.Height; row++)
                {
                    for (var column = 0; column < bitmap.Width; column++)
                    {
                        mask[row, column] = bitmap.GetPixel(column, row).Alpha >= byte.MaxValue / 2;
                    }
                }

                Masks[picture.Name] = mask;
            }

            return mask;
        }
    }
}
