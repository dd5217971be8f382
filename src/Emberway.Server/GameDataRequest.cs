using System.Text.Json;

namespace Emberway.Server;

/// <summary>
/// What the server needs of a game-data post, read straight from its bytes: the save is a slice of the body, not a
/// copy, and no tree of nodes is built around it.
/// </summary>
internal readonly record struct GameDataRequest(Account? Account, Range Upload, byte[]? Unescaped, bool WantsCopy)
{
    /// <exception cref="JsonException">The body is no JSON object, or a member is of another kind.</exception>
    public static GameDataRequest Read(ReadOnlySpan<byte> body)
    {
        var reader = new Utf8JsonReader(body);
        Expect(ref reader, JsonTokenType.StartObject);
        var (top, header) = (new Header(), new Header());
        var (upload, unescaped, wantsCopy, hasAppInfo) = (default(Range), default(byte[]), false, false);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var name = Text(ref reader);
            Next(ref reader);
            switch (name)
            {
                case "appInfo" when reader.TokenType == JsonTokenType.StartObject:
                    hasAppInfo = true;
                    while (Next(ref reader) == JsonTokenType.PropertyName)
                    {
                        var field = Text(ref reader);
                        Next(ref reader);
                        header.Take(field, ref reader);
                    }

                    break;
                case "dataInfo" when reader.TokenType == JsonTokenType.String:
                    if (reader.ValueIsEscaped)
                    {
                        unescaped = CopyUnescaped(ref reader);
                    }
                    else
                    {
                        var start = (int)reader.TokenStartIndex + 1;
                        upload = start..(start + reader.ValueSpan.Length);
                    }

                    break;
                case "dataInfo" when reader.TokenType == JsonTokenType.Null:
                    break;
                case "dataInfo":
                    throw new JsonException("dataInfo is no text.");
                case "isFirstSend":
                    wantsCopy = reader.TokenType == JsonTokenType.True
                        || (reader.TokenType != JsonTokenType.False ? throw new JsonException("isFirstSend is no flag.") : false);
                    break;
                default:
                    top.Take(name, ref reader);
                    break;
            }
        }

        var account = (hasAppInfo ? header : top).Account;
        return new GameDataRequest(account, upload, unescaped, wantsCopy);
    }

    public ReadOnlySpan<byte> UploadIn(ReadOnlySpan<byte> body) => Unescaped ?? body[Upload];

    /// <exception cref="JsonException">The body is no JSON, or a name or a text in it is no UTF-8.</exception>
    public static void CheckTexts(ReadOnlySpan<byte> body)
    {
        var reader = new Utf8JsonReader(body);
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.PropertyName or JsonTokenType.String)
            {
                _ = Text(ref reader);
            }
        }
    }

    private static byte[] CopyUnescaped(ref Utf8JsonReader reader)
    {
        var text = new byte[reader.ValueSpan.Length];
        try
        {
            return text[..reader.CopyString(text)];
        }
        catch (InvalidOperationException problem)
        {
            throw new JsonException("A text's escape stands for no UTF-8.", problem);
        }
    }

    // The reader checks a text's UTF-8 only when it is turned into a string, and then throws what is no JSON error.
    private static string? Text(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException problem)
        {
            throw new JsonException("A text is no UTF-8.", problem);
        }
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("The body ends too soon.");

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType kind)
    {
        if (Next(ref reader) != kind)
        {
            throw new JsonException($"Expected {kind}.");
        }
    }

    /// <summary>The three fields that name an account; anything else is passed over.</summary>
    private sealed class Header
    {
        private string? _package, _userId, _signature;

        public Account? Account => _package is { Length: > 0 } && _userId is { Length: > 0 } && _signature is { Length: > 0 }
            ? new Account(_package, _userId, _signature)
            : null;

        public void Take(string? name, ref Utf8JsonReader reader)
        {
            var text = reader.TokenType == JsonTokenType.String ? Text(ref reader) : null;
            switch (name)
            {
                case "pkg":
                    _package = text;
                    break;
                case "uid":
                    _userId = text;
                    break;
                case "sig":
                    _signature = text;
                    break;
            }

            reader.Skip();
        }
    }
}
