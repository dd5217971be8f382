using System.Globalization;

namespace Emberway.Game.App;

public static partial class Global
{
    public enum MoneyUnit
    {
        N, K, M, B, T, Quad, Quint, Sext, Sept, Oct, Non, Dec, Und, Duod, Tred, Quat,
        Quind, Sexd, Septe, Octo, Nov, V, RR, SS, TT, UU, VV, WW, XX, YY, ZZ,
    }

    /// <summary>From 10000 up with one decimal and a unit; below that rounded to <paramref name="digit"/> decimals.</summary>
    public static string serializeNumber(float num, int digit = 0)
    {
        if (!(num >= 10000))
        {
            // Adding zero turns a negative zero, which would print its sign, into a plain one.
            return (Math.Round(num, digit) + 0d).ToString("G15", CultureInfo.InvariantCulture);
        }

        if (float.IsInfinity(num))
        {
            return "Infinity";
        }

        var (value, unit) = SplitUnit(num);
        for (; value > 500 && unit < (int)MoneyUnit.ZZ; unit++)
        {
            value /= 1000;
        }

        for (; value is > 0 and < 1 && unit >= 1; unit--)
        {
            value *= 1000;
        }

        return unit == 0 ? $"{(int)value}" : ((float)Math.Round((decimal)value, 1)).ToText() + (MoneyUnit)unit;
    }

    /// <summary>
    /// A count where no unit shortens it: plain below 10000, as <see cref="serializeNumber"/> writes it too, and
    /// grouped by thousands from there, "15,768". Beside a larger count of the same row, <paramref name="largest"/>,
    /// it is grouped as that one is: "7,406/15,768".
    /// </summary>
    public static string CountText(long value, long largest = 0) =>
        value.ToString(Math.Max(Math.Abs(value), Math.Abs(largest)) < 10000 ? "0" : "#,0", CultureInfo.InvariantCulture);

    private static (float Value, int Unit) SplitUnit(float num)
    {
        var pieces = num.ToText().Split(['E', '+'], StringSplitOptions.RemoveEmptyEntries);
        var mantissa = float.Parse(pieces[0], CultureInfo.InvariantCulture);
        if (pieces is [_, var exponentText])
        {
            var exponent = int.Parse(exponentText, CultureInfo.InvariantCulture);
            return (mantissa * (int)Math.Pow(10, exponent % 3), exponent / 3);
        }

        var unit = (int)(Math.Log10((int)mantissa) / 3);
        return (num / (int)Math.Pow(1000, unit), unit);
    }
}
