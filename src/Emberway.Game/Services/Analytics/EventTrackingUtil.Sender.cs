/*
 * Fills pooled parameter records and hands them to the host as JSON. A sender takes a record, sets
 * the shared values with SetBaseParam and its own with a second setter, then calls SendEvent,
 * which also releases the record. The property names become the JSON keys, so renaming one changes
 * what the host receives.
 */
using System.Globalization;
using System.Text.Json;

namespace Emberway.Game.Services;

// What a hook would use to send its event through the host.
partial class EventTrackingUtil
{
    private const int TrustedDriftSeconds = 60;

    public static void SetBaseParam(BaseEventParam param)
    {
        param.create_time = Time.UtcNow.ToUnixTimeSeconds();
        if (Global.LoginInternetTime != 0)
        {
            var drift = (long)(PackedDate.Decode(Global.LoginInternetTime) - Time.Now).TotalSeconds;
            // A difference of 90 seconds is added and one of -90 taken off, while 45 is ignored;
            // exactly 60 already counts.
            param.create_time += Math.Abs(drift) >= TrustedDriftSeconds ? drift : 0;
        }

        // A Uid that does not fit an int leaves all three values as they were. The remainder
        // splits players in two: 1001 goes to group 1 and 1002 to group 0.
        if (int.TryParse(Global.Uid, CultureInfo.InvariantCulture, out var uid))
        {
            (param.uid, param.is_new, param.group) = (uid, Global.IsNew, uid % 2);
        }
    }

    /// <summary>
    /// Mind the direction of from_type: a first time is "0" and any other is "1".
    /// </summary>
    public static void SetLevelInfoParam(LevelCompleteInfo param, bool isSuccess, int level, bool isFirst) =>
        (param.is_level_complete, param.level, param.from_type) = (isSuccess ? 1 : 0, level, isFirst ? "0" : "1");

    public static void SetIconPageParam(IconPageInfo param, string eventId, bool isClick, bool isSuccess, string fromType) =>
        (param.icon_type, param.is_click, param.is_success, param.from_type) =
            (eventId, isClick ? 1 : 0, isSuccess ? 1 : 0, fromType);

    public static void SendEvent(EventTrackingName name, BaseEventParam param)
    {
        // Passes the run-time type, since the declared one would write only the BaseEventParam
        // values and lose those of the level or icon.
        NativeBridgeManager.SendEvent(name.ToString(), JsonSerializer.SerializeToNode(param, param.GetType())!.AsObject());
        // From here on the record belongs to the pool, and the caller must not use it again.
        ReferencePool.Release(param);
    }

    public class BaseEventParam : IReference
    {
        public long create_time { get; set; }
        public int uid { get; set; }
        public int is_new { get; set; }
        public int group { get; set; }

        public virtual void Clear() => (create_time, uid, is_new, group) = (0, 0, 0, 0);
    }

    public sealed class LevelCompleteInfo : BaseEventParam
    {
        public int is_level_complete { get; set; }
        public int level { get; set; }
        public string from_type { get; set; } = "";

        public override void Clear()
        {
            // Without this, a reused record could keep an old uid when SetBaseParam cannot parse a
            // new one.
            base.Clear();
            (is_level_complete, level, from_type) = (0, 0, "");
        }
    }

    public sealed class IconPageInfo : BaseEventParam
    {
        public string icon_type { get; set; } = "";
        public int is_click { get; set; }
        public int is_success { get; set; }
        public string from_type { get; set; } = "";

        public override void Clear()
        {
            base.Clear();
            (icon_type, is_click, is_success, from_type) = ("", 0, 0, "");
        }
    }
}
