namespace Emberway.Game.Services;

public enum OrvikFuncName
{
    Default,
    LoginGameCallback,
    PayCallback,
    WatchAdCallback,
    PostAd,
    PostPay,
}

/// <summary>The envelope of every message from the host.</summary>
public readonly record struct OrvikCallbackJsonData(OrvikFuncName FuncName, string? Param);
