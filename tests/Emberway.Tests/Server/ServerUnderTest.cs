using System.Net;
using System.Net.Sockets;
using System.Text;
using Emberway.Server;

namespace Emberway.Tests.Server;

/// <summary>An embedded server in a folder of its own, and the calls that a test makes of it.</summary>
internal sealed class ServerUnderTest : IDisposable
{
    public const string Data = "/report/count/data";

    public ServerUnderTest(ServerLimits? limits = null, TimeSpan? patience = null)
    {
        // Folder is set by its initializer, which runs before the constructor's body, so it
        // already exists here.
        Server = new EmbeddedServer(Folder, TimeProvider.System, limits);
        Client = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = Server.Url,
            Timeout = patience ?? TimeSpan.FromSeconds(30),
        };
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("emberway-").FullName;

    public EmbeddedServer Server { get; }

    public HttpClient Client { get; }

    /// <summary>
    /// The JSON of a post to the data path; the same shape serves for reports. A null or empty
    /// dataInfo sends no save, and wantsCopy travels as isFirstSend.
    /// </summary>
    public static string GameData(string? dataInfo, string uid = "1", string sig = "mine", bool wantsCopy = true) =>
        Json.Write(new { appInfo = new { pkg = "game", uid, sig }, dataInfo, isFirstSend = wantsCopy });

    public async Task<HttpStatusCode> Post(string path, string body) => await Post(path, Encoding.UTF8.GetBytes(body));

    /// <summary>
    /// Sends the bytes exactly as given, so a test can post a body that is not valid UTF-8. The
    /// string overload encodes its text and ends up here.
    /// </summary>
    public async Task<HttpStatusCode> Post(string path, byte[] body)
    {
        using var response = await Client.PostAsync(path, new ByteArrayContent(body));
        return response.StatusCode;
    }

    public async Task<string> Download(string uid = "1")
    {
        using var response = await Client.PostAsync(Data, new StringContent(GameData("", uid)));
        // The status comes first, so an answer reads "200 {...}"; a test that compares lengths
        // must count those four extra characters.
        return $"{(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}";
    }

    /// <summary>A connection that has sent the head of a post and sends its body only when told to.</summary>
    public async Task<Socket> Open(string path, long contentLength, string extraHeader = "", int? receiveBuffer = null)
    {
        // The caller owns the returned socket and must dispose it; this class keeps no reference
        // to it.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        if (receiveBuffer is { } bytes)
        {
            // Set before connecting, because the window offered to the other side is settled from
            // this buffer during the handshake.
            socket.ReceiveBufferSize = bytes;
        }

        await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, Server.Url.Port));
        // The extra header goes in as it stands and must bring its own line end. The declared
        // length is not checked against what the caller sends later, which is how a test promises
        // a body and withholds it.
        await socket.SendAsync(Encoding.Latin1.GetBytes(
            $"POST {path} HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\n{extraHeader}Content-Length: {contentLength}\r\n\r\n"));
        return socket;
    }

    /// <summary>
    /// Stops the client and the server first, so that the database files are closed before their
    /// folder is deleted.
    /// </summary>
    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
