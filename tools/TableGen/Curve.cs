namespace Emberway.TableGen;

/// <summary>Straight lines through points given in ascending order of campaign level.</summary>
sealed class Curve(params (int Level, double Value)[] points)
{
    public double At(int level)
    {
        var (from, to) = points.Zip(points.Skip(1)).First(segment => level <= segment.Second.Level);
        return from.Value + (to.Value - from.Value) * (level - from.Level) / (to.Level - from.Level);
    }

    public int WholeAt(int level) => (int)At(level);
}
