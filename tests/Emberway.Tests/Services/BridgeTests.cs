/*
 * Checks how the game reads what its host sends back, with a scripted host in place of the real
 * one. The constructor provides ScriptedHost as the IHostBridge of the current run; field
 * initializers run first, so BareRun exists by then. NativeBridgeManager then calls
 * OrvikCallNative, which records each call and gives the reply set by the test.
 */
namespace Emberway.Tests.Services;

public sealed class BridgeTests : IDisposable
{
    private readonly BareRun _run = new();
    private readonly ScriptedHost _host = new();

    public BridgeTests() => Run.Current.Provide<IHostBridge>(_host);

    [Theory]
    [InlineData(null, 0, 1, false)]
    [InlineData("1", 1, 2, true)]
    [InlineData("12", 12, 2, false)]
    [InlineData("true", 0, 2, false)]
    public void Replies_are_read_strictly(string? reply, int category, int calls, bool isDebug)
    {
        _host.Reply = reply;

        // The tuple is evaluated from left to right, so the count covers the calls made by
        // GetCategory but not those of IsDebug.
        Assert.Equal(
            (category, calls, isDebug), (NativeBridgeManager.GetCategory(), _host.Calls.Count, NativeBridgeManager.IsDebug()));
    }

    [Fact]
    public void Only_the_latest_video_request_is_answered_and_only_once()
    {
        List<string> answers = [];
        NativeBridgeManager.ShowReward(0, 1, watched => answers.Add($"first {watched}"));
        NativeBridgeManager.ShowReward(2, 7, watched => answers.Add($"second {watched}"));

        // Two of these messages have FuncName 3, yet one answer is expected: answering uses up the
        // callback, and the second request has replaced the first one's.
        foreach (var message in new[] { "{", """{"FuncName":9}""", """{"FuncName":3,"Param":"ok"}""", """{"FuncName":3,"Param":"1"}""" })
        {
            NativeBridgeManager.GetInstance().NativeCallOrvik(message);
        }

        Assert.Equal(["second False"], answers);
        Assert.Equal("""ShowReward {"loc":2,"codeId":7}""", _host.Calls[^1]);
    }

    [Theory]
    [InlineData("""{"msg":"ok","code":0}""", "ok", 0)]
    [InlineData("""{"msg":"ok"}""", "ok", -1)]
    [InlineData("0", "fail", -1)]
    public void A_login_without_a_code_has_failed(string payload, string message, int code)
    {
        var login = LoginGameEventArgs.Create(payload);

        Assert.Equal((message, code), (login.Msg, login.Code));
    }

    public void Dispose() => _run.Dispose();

    private sealed class ScriptedHost : IHostBridge
    {
        public List<string> Calls { get; } = [];
        public string? Reply { get; set; }

        public string? OrvikCallNative(string funcName, string json)
        {
            Calls.Add($"{funcName} {json}");
            return Reply;
        }
    }
}
