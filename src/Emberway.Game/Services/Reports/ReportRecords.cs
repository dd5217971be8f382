/*
 * Holds the plain data that reports are made of. The records for the save, payments, tracking and
 * online values each carry an AppInfo beside their own data, while the ad data stands by itself on
 * NetWorkBase.
 */
namespace Emberway.Game.Services;

/// <summary>
/// The ids are read from Global once, when the object is built; an instance made before an id is
/// known keeps the old value.
/// </summary>
public class AppInfo : NetWorkBase
{
    public string deviceId { get; } = Global.DeviceID;
    public string imei { get; } = Global.Imei;
    public string androidId { get; } = Global.AndroidID;
    public string oaid { get; } = Global.Oaid;
}

public sealed class NetWorkStart : AppInfo;

public readonly record struct UserInfo(int activeDate, int shareNum, int shareCount, int pass, int level, int guide);

/// <param name="dataInfo">The save file in Base64.</param>
/// <param name="isFirstSend">Asks for the cloud copy.</param>
public sealed record NetWorkGameData(AppInfo appInfo, UserInfo userInfo, string? dataInfo, bool isFirstSend, bool isSendSave);

/// <summary>
/// Left unset in NetWorkAdData, this is the default struct: a null adsourceId and zeros, not a null
/// reference.
/// </summary>
public readonly record struct ADInfo(string? adsourceId, int adsourceIndex, double adsourcePrice, double publisherRevenue);

public sealed class NetWorkAdData : NetWorkBase
{
    public int plf { get; init; }
    public int loc { get; init; }
    public int type { get; init; }
    public int opt { get; init; }
    public string? codeId { get; init; }
    public int errorCode { get; init; }
    public ADInfo adInfo { get; init; }
}

public sealed record NetWorkPayData(AppInfo appInfo, NetworkManager.PayInfo data);

public readonly record struct TrackInfo(string eventId, string eventName, string eventValue, long totalTime = 0);

public sealed record TrackData(TrackInfo data, AppInfo appInfo);

public sealed record NetWorkOnlineKv(AppInfo appInfo, UserInfo userInfo, string? dataInfo);
