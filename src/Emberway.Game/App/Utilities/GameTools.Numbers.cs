using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;

namespace Emberway.Game.App;

public static partial class GameTools
{
    public static int IntParse(string? text) => ParseOrZero<int>(text);

    public static short ShortParse(string? text) => ParseOrZero<short>(text);

    public static long LongParse(string? text) => ParseOrZero<long>(text);

    public static float FloatParse(string? text) => ParseOrZero<float>(text);

    public static double DoubleParse(string? text) => ParseOrZero<double>(text);

    /// <summary>The format is empty, and so is every result.</summary>
    public static string StringParse(object? value) => string.Format(CultureInfo.InvariantCulture, "", value);

    /// <param name="length">How many of the last digits to keep; 0 keeps all.</param>
    public static float Long2Float(long f, int length) =>
        FloatParse(length == 0 ? $"{f}" : string.Concat($"{f}".TakeLast(length)));

    public static string Vector3StringF2(Vector3 v) => $"{v.X:F2},{v.Y:F2},{v.Z:F2}";

    /// <summary>Any 32-bit integer. It is not repeatable, so no rule of the game may use it.</summary>
    public static int GenerateRandomNumber(int length) => BinaryPrimitives.ReadInt32LittleEndian(
        RandomNumberGenerator.GetBytes(sizeof(int) * length).AsSpan(sizeof(int) * Rng.Range(0, length)));

    private static T ParseOrZero<T>(string? text) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : default;
}
