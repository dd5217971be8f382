namespace Emberway.Game.Services;

/// <summary>What the game can ask of the host. The member's name is what is sent.</summary>
public enum NativeFuncName
{
    Default,
    GetChannel,
    GetDeviceID,
    GetImei,
    GetOaid,
    GetAndroidID,
    GetPositionID,
    GetSign,
    IsDebug,
    GetUrl,
    OpenRating,
    LoadReward,
    ShowReward,
    IsRewardLoad,
    GetPkg,
    GetVer,
    GetUid,
    GetUa,
    GetCategory,
    GetDeviceModel,
    GetOs,
    SendEvent,
    InitSdk,
    LoginGame,
    Pay,
    VideoOver,
    GetGAID,
}
