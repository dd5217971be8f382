using System.Globalization;

namespace Emberway.Engine;

public static class FloatText
{
    /// <summary>At most seven significant digits: 0.15f + 0.05f reads "0.2", where the default prints "0.20000002".</summary>
    public static string ToText(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
