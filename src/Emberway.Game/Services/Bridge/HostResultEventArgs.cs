using System.Text.Json;

namespace Emberway.Game.Services;

/// <summary>A result from the host. It counts as a failure until the host's payload says otherwise.</summary>
public abstract class HostResultEventArgs : GameEventArgs
{
    public const int Success = 0;

    protected const int Failure = -1;
    protected const string FailureText = "fail";

    public string Msg { get; protected set; } = FailureText;
    public int Code { get; protected set; } = Failure;

    public override void Clear() => (Msg, Code) = (FailureText, Failure);

    /// <exception cref="JsonException">The payload is not JSON, or a member is of the wrong type.</exception>
    protected static T Create<T>(string json) where T : HostResultEventArgs, new()
    {
        var payload = JsonElement.Parse(json);
        var result = ReferencePool.Acquire<T>();
        try
        {
            result.Read(payload);
            return result;
        }
        catch (JsonException)
        {
            ReferencePool.Release(result);
            throw;
        }
    }

    protected virtual void Read(JsonElement payload)
    {
        Msg = payload.Member("msg")?.AsText() ?? Msg;
        Code = payload.Member("code")?.Deserialize<int>(JsonSerializerOptions.Web) ?? Code;
    }
}
