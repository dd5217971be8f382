/*
 * Sends damaged requests to an embedded server and requires that it refuses them without failing
 * itself. Random edits of one valid body go through the HTTP client to several report paths, while
 * broken header bytes go over a raw socket. In both, BadUtf8 supplies the damage.
 */
using System.Net;
using System.Text;
using CsCheck;

namespace Emberway.Tests.Server;

public sealed class MalformedRequestTests
{
    private static readonly string[] Paths =
        [ServerUnderTest.Data, "/report/count/start", "/report/count/adv", "/report/online/kv", "/report/count/event/tracking"];

    // Lone lead bytes, stray continuations, an encoded surrogate, an overlong slash, bytes that never occur, and the
    // escape of half a surrogate pair.
    private static readonly byte[][] BadUtf8 =
        [[0xFF], [0xC3], [0x80], [0xED, 0xA0, 0x80], [0xC0, 0xAF], [0xF8, 0x88, 0x80, 0x80], [.. "\\udc00"u8]];

    [Fact]
    public async Task A_body_of_any_bytes_is_refused_as_the_callers_fault_and_leaves_the_server_answering()
    {
        using var server = new ServerUnderTest();
        // The closing brace is cut off so that an extra nested member can be added. Its multi-byte
        // character gives edits a place to split one in the middle.
        var valid = Encoding.UTF8.GetBytes(ServerUnderTest.GameData("QUJD", sig: "s\u00e9")[..^1] + ",\"x\":[1,{\"y\":\"\u4f59\"}]}");
        // The position may equal the length, which means the end of the body. The second number
        // serves two purposes in Edit: an index into BadUtf8, or a count of bytes to remove.
        var edit = Gen.Select(Gen.Int[0, valid.Length], Gen.Int[0, BadUtf8.Length - 1], Gen.Int[0, 2]);
        var bodies = Gen.Select(edit.Array[1, 4], Gen.Int[0, Paths.Length - 1])
            .Select((edits, path) => (Path: Paths[path], Body: Edit(valid, edits)));

        await bodies.SampleAsync(async post =>
        {
            var status = await server.Post(post.Path, post.Body);
            // A status below 500 is enough, because some edits leave a body that is still valid
            // and is accepted.
            Assert.True((int)status < 500, $"{(int)status} for {Convert.ToHexString(post.Body)}");
        }, iter: 1000, print: post => $"{post.Path} {Convert.ToHexString(post.Body)}");

        // An edit that cuts into the signature and leaves the rest whole is a valid post, which claims account 1 for
        // another signature; no edit can make a 2 of those bytes.
        Assert.Equal(HttpStatusCode.OK, await server.Post(ServerUnderTest.Data, ServerUnderTest.GameData("QUJD", uid: "2", sig: "s\u00e9")));
    }

    [Fact]
    public async Task A_header_of_bytes_that_are_no_text_is_refused()
    {
        using var server = new ServerUnderTest();
        // The last entry is left out because it is an escape written in plain ASCII, which is
        // valid text in a header.
        foreach (var bad in BadUtf8[..^1])
        {
            // Latin-1 maps each byte to one character and Open encodes the same way, so the bad
            // bytes reach the wire unchanged. The declared length of 0 means that the server has
            // no body to wait for.
            using var socket = await server.Open(ServerUnderTest.Data, 0, Encoding.Latin1.GetString([.. "X-Bad: a"u8, .. bad, .. "\r\n"u8]));
            var reply = new byte[256];
            var read = await socket.ReceiveAsync(reply);
            Assert.StartsWith("HTTP/1.1 4", Encoding.Latin1.GetString(reply, 0, read));
        }
    }

    /// <summary>
    /// Applies the edits in turn, each to the result of the one before, so a position is first
    /// limited to the current length. On 100 bytes, (100, 3, 0) appends the three bytes of entry 3,
    /// and (10, 3, 2) removes bytes 10 to 12. A replacement at the very end falls through to the
    /// removal, which then has nothing to remove.
    /// </summary>
    private static byte[] Edit(byte[] valid, (int At, int Bad, int Kind)[] edits)
    {
        var bytes = valid.ToList();
        foreach (var (at, bad, kind) in edits)
        {
            var place = Math.Min(at, bytes.Count);
            switch (kind)
            {
                case 0:
                    bytes.InsertRange(place, BadUtf8[bad]);
                    break;
                case 1 when place < bytes.Count:
                    bytes[place] = BadUtf8[bad][0];
                    break;
                default:
                    bytes.RemoveRange(place, Math.Min(bad, bytes.Count - place));
                    break;
            }
        }

        return [.. bytes];
    }
}
