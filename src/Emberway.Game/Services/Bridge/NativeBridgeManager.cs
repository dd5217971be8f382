/*
 * Sends the game's requests to the host. The static methods go through CallNativeFunc, which
 * passes a function name and a text argument to the bridge. Getters use the text that comes
 * straight back, while the outcome of ShowReward or Pay arrives later as a message through
 * NativeCallOrvik. Both directions share one Link, which holds the bridge and the reward callback
 * still waiting.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Emberway.Game.Services;

/// <summary>The one road between the game and its host. This part holds the calls out; the other, the messages in.</summary>
public sealed partial class NativeBridgeManager : MonoSingleton<NativeBridgeManager>
{
    /// <summary>
    /// Compared as exact text, so any other answer, null included, means no.
    /// </summary>
    private const string Yes = "1";

    /// <summary>
    /// Looked up on first use and then kept in the Link.
    /// </summary>
    public static IHostBridge GetNativeBridge() => Shared.sNativeBridge ??= Run.Service<IHostBridge>();

    /// <summary>
    /// The enum member's name goes out as it is spelled, so renaming a member changes the request.
    /// </summary>
    public static string? CallNativeFunc(NativeFuncName funcNameEnum, string jsonValue = "") =>
        GetNativeBridge().OrvikCallNative(funcNameEnum.ToString(), jsonValue);

    public static string? GetPkg() => CallNativeFunc(NativeFuncName.GetPkg);

    public static string? GetChannel() => CallNativeFunc(NativeFuncName.GetChannel);

    public static string? GetVer() => CallNativeFunc(NativeFuncName.GetVer);

    public static string? GetUid() => CallNativeFunc(NativeFuncName.GetUid);

    public static string? GetUa() => CallNativeFunc(NativeFuncName.GetUa);

    public static string? GetSign() => CallNativeFunc(NativeFuncName.GetSign);

    public static string? GetDeviceID() => CallNativeFunc(NativeFuncName.GetDeviceID);

    public static string? GetImei() => CallNativeFunc(NativeFuncName.GetImei);

    public static string? GetAndroidID() => CallNativeFunc(NativeFuncName.GetAndroidID);

    public static string? GetOaid() => CallNativeFunc(NativeFuncName.GetOaid);

    public static string? GetGAID() => CallNativeFunc(NativeFuncName.GetGAID);

    public static string? GetDeviceModel() => CallNativeFunc(NativeFuncName.GetDeviceModel);

    /// <summary>
    /// The host is sent "GetOs", the enum's spelling, not this method's.
    /// </summary>
    public static string? GetOS() => CallNativeFunc(NativeFuncName.GetOs);

    public static string? GetPositionID() => CallNativeFunc(NativeFuncName.GetPositionID);

    public static string? GetUrl() => CallNativeFunc(NativeFuncName.GetUrl);

    /// <summary>
    /// The first request tests for an empty answer and the second supplies the number: "2" gives 2.
    /// Null, empty or non-numeric text gives 0, which callers cannot tell from a real 0.
    /// </summary>
    public static int GetCategory() =>
        !string.IsNullOrEmpty(CallNativeFunc(NativeFuncName.GetCategory))
        && int.TryParse(CallNativeFunc(NativeFuncName.GetCategory), CultureInfo.InvariantCulture, out var category)
            ? category
            : 0;

    public static bool IsDebug() => CallNativeFunc(NativeFuncName.IsDebug) == Yes;

    public static bool IsRewardLoad() => CallNativeFunc(NativeFuncName.IsRewardLoad) == Yes;

    public static void InitSdk() => CallNativeFunc(NativeFuncName.InitSdk);

    public static void LoginGame() => CallNativeFunc(NativeFuncName.LoginGame);

    public static void OpenRating() => CallNativeFunc(NativeFuncName.OpenRating);

    public static void LoadReward() => CallNativeFunc(NativeFuncName.LoadReward);

    /// <summary>
    /// The position goes out as bare text, not as JSON.
    /// </summary>
    public static void VideoOver(string adPos) => CallNativeFunc(NativeFuncName.VideoOver, adPos);

    /// <summary>
    /// The parameter names become the JSON member names, so renaming one changes the message. The
    /// itemId is a PayItemId value, for example 2 for MoonCardBase.
    /// </summary>
    public static void Pay(int itemId, string desc, string icon) =>
        CallNativeFunc(NativeFuncName.Pay, Json.Write(new { itemId, desc, icon }));

    /// <summary>
    /// Here clos is nested as a JSON object, not as text holding JSON.
    /// </summary>
    public static void SendEvent(string keyName, JsonObject clos) =>
        CallNativeFunc(NativeFuncName.SendEvent, Json.Write(new { keyname = keyName, clos }));

    /// <summary>Only one answer is awaited: a second request drops the first one's callback.</summary>
    public static void ShowReward(int loc, int codeId, Action<bool> callback)
    {
        // Stored before the call, so that an answer arriving while the call still runs finds it.
        Shared._showRewardCallBack = callback;
        CallNativeFunc(NativeFuncName.ShowReward, Json.Write(new { loc, codeId }));
    }

    public static void GetOrvikFrameRateCallback(int rate) =>
        throw new NotSupportedException($"{nameof(GetOrvikFrameRateCallback)} has no implementation.");

    // The host finds this node by its name, so it does not register as a singleton.
    protected override void Awake() { }

    private static Link Shared => Run.State<Link>();

    private sealed class Link
    {
        public IHostBridge? sNativeBridge;
        /// <summary>
        /// Null while no ad answer is awaited.
        /// </summary>
        public Action<bool>? _showRewardCallBack;
    }
}
