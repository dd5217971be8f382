/*
 * Checks that connections which stall in different ways do not hold up ordinary players. Each
 * sample opens a handful of stalled sockets on one shared server, then times a player's upload, a
 * newcomer's download and the download of a large copy against the client's timeout. Start creates
 * the stalls, and the stop token and the sockets are cleared away before the next sample.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using CsCheck;
using Emberway.Server;

namespace Emberway.Tests.Server;

public sealed class SlowCallerTests
{
    private enum Stall { TricklesItsBody, SendsNoBody, TakesNoAnswer }

    [Fact]
    public async Task Callers_that_send_or_take_their_bytes_slowly_keep_no_player_waiting()
    {
        // Short enough that a stall shows at once, long enough that a busy machine is not taken for a slow caller.
        var limits = new ServerLimits { PostPatience = TimeSpan.FromSeconds(4), PaceGrace = TimeSpan.FromSeconds(1.5) };
        using var server = new ServerUnderTest(limits, patience: TimeSpan.FromSeconds(10));
        // Three million bytes become four million characters of Base64, far more than the small
        // receive buffer of a caller that takes no answer, so the server cannot simply hand the
        // reply over and be done.
        var copy = Convert.ToBase64String(new byte[3_000_000]);
        Assert.Equal(HttpStatusCode.OK, await server.Post(ServerUnderTest.Data, ServerUnderTest.GameData(copy, uid: "keeper")));
        var stallers = Gen.Select(Gen.Enum<Stall>(), Gen.Int[1 << 10, ReportServer.LargestBody]).Array[3, 6];

        // One thread, because the samples share the server and overlapping ones would add their
        // stalls together.
        await stallers.SampleAsync(async stalls =>
        {
            using var stop = new CancellationTokenSource();
            var sockets = await Task.WhenAll(stalls.Select(stall => Start(server, stall.Item1, stall.Item2, stop.Token)));
            try
            {
                // Lets the stalled requests reach the server first; otherwise the player might be
                // served before there was anything to wait behind.
                await Task.Delay(200);
                var player = server.Post(ServerUnderTest.Data, ServerUnderTest.GameData("QUJD", uid: "player"));
                // Both requests are under way before either is awaited, so they compete with the
                // stalls and with each other. A new id each time keeps the expected answer free of
                // game data.
                var newcomer = server.Download(uid: Guid.NewGuid().ToString());
                Assert.Equal((HttpStatusCode.OK, "200 {\"busCode\":0,\"data\":{}}"), (await player, await newcomer));
                // Four characters of status, 4,000,000 of save and 36 of JSON: 4,000,040.
                Assert.Equal("200 ".Length + copy.Length + 36, (await server.Download("keeper")).Length);
            }
            finally
            {
                // Cancelled before the sockets are closed, so that the tricklers stop sending. It
                // runs after a failed assertion too.
                await stop.CancelAsync();
                Array.ForEach(sockets, socket => socket.Dispose());
            }
        }, iter: 5, threads: 1);
    }

    private static async Task<Socket> Start(ServerUnderTest server, Stall stall, int declared, CancellationToken stop)
    {
        if (stall == Stall.TakesNoAnswer)
        {
            var body = Encoding.UTF8.GetBytes(ServerUnderTest.GameData("", uid: "keeper"));
            // The request itself is complete and asks for the large copy; the stall is that nobody
            // reads from this socket.
            var taker = await server.Open(ServerUnderTest.Data, body.Length, receiveBuffer: 1 << 10);
            await taker.SendAsync(body);
            return taker;
        }

        var socket = await server.Open(ServerUnderTest.Data, declared);
        if (stall == Stall.TricklesItsBody)
        {
            // A hundred bytes every tenth of a second: above the least that the server's framework asks of a body.
            _ = Task.Run(async () =>
            {
                // The JSON around the filler makes this longer than the declared length, so the
                // sender does not run out of bytes before the server has what it was promised.
                var bytes = Encoding.UTF8.GetBytes(ServerUnderTest.GameData(new string('A', declared)));
                for (var sent = 0; sent < bytes.Length && !stop.IsCancellationRequested; sent += 100)
                {
                    try
                    {
                        await socket.SendAsync(bytes.AsMemory(sent, Math.Min(100, bytes.Length - sent)), stop);
                        await Task.Delay(100, stop);
                    }
                    catch (Exception gone) when (gone is SocketException or OperationCanceledException or ObjectDisposedException)
                    {
                        // Nobody awaits this task, so the expected ends, a cancelled token or a
                        // closed connection, are swallowed here.
                        return;
                    }
                }
            }, stop);
        }

        // A caller that sends no body needs nothing more: the head has gone out with its declared
        // length, and the server is left waiting.
        return socket;
    }
}
