namespace Emberway.Game.Services;

public enum NetEvent
{
    GetTime,
    Login,
    GetSave,
    PostSave,
}

/// <summary>An answer of the report server that somebody waits for.</summary>
public sealed class NetWorkEventArgs : GameEventArgs
{
    public NetEvent NetWorkEvent { get; private set; }
    public bool IsSuccessful { get; private set; }

    /// <summary>The payload, or on failure the error or the reply.</summary>
    public string Data { get; private set; } = "";

    /// <summary>The server answered and turned the request down, so asking again would change nothing.</summary>
    public bool IsRefused { get; private set; }

    public static NetWorkEventArgs Create(NetEvent netEvent, bool isSuccessful, string data, bool isRefused = false)
    {
        var answer = ReferencePool.Acquire<NetWorkEventArgs>();
        (answer.NetWorkEvent, answer.IsSuccessful, answer.Data, answer.IsRefused) = (netEvent, isSuccessful, data, isRefused);
        return answer;
    }

    public override void Clear() => (IsSuccessful, Data, IsRefused) = (false, "", false);
}
