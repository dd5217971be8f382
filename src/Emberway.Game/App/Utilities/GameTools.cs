/*
 * Small helpers for nodes that may be missing, and a formatter that turns a count of seconds into
 * a clock-like text.
 */
namespace Emberway.Game.App;

public static partial class GameTools
{
    /// <summary>
    /// A destroyed node is treated like null: it is logged and left alone.
    /// </summary>
    public static void SetActiveBetter(Node? go, bool status)
    {
        if (go is null or { IsDestroyed: true })
        {
            Log.Warning("对象为空.");
            return;
        }

        go.Active = status;
    }

    public static void SafeDestroy(Node? go) => go?.Destroy();

    public static string StringBuilder(params object?[] args) => string.Concat(args);

    /// <summary>
    /// The time is in seconds. Mmss folds hours into minutes, so 3725 gives "62:05" there and
    /// "01:02:05" as Hhmmss.
    /// </summary>
    public static string GetTimeStr(long time, TimeStrType type = TimeStrType.Hhmmss, bool useUnit = false, bool isShort = false)
    {
        var h = type == TimeStrType.Mmss ? 0 : time / 3600;
        var (m, s) = Math.DivRem(time - h * 3600, 60);
        var hours = Padded(h) + (useUnit ? "h " : ":");
        var minutes = Padded(m) + (useUnit ? "m " : ":");
        var secondsUnit = useUnit ? "s" : "";
        // Order matters: the first arm takes a short time under a minute, so 5 gives "5", before
        // the third would write "00:05".
        return (type, DropsHours: isShort && h == 0) switch
        {
            (TimeStrType.Hhmmss or TimeStrType.Mmss, true) when m == 0 => s + secondsUnit,
            (TimeStrType.Hhmmss, false) => hours + minutes + Padded(s) + secondsUnit,
            (TimeStrType.Hhmmss or TimeStrType.Mmss, _) => minutes + Padded(s) + secondsUnit,
            (TimeStrType.Hhmm, false) => hours + minutes,
            (TimeStrType.Hhmm, true) when m > 0 => minutes,
            _ => "",
        };

        static string Padded(long value) => $"{value}".PadLeft(2, '0');
    }
}
