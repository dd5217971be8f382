using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Emberway.Host;

/// <summary>Who the player is to the report server. It is made up once; nothing in it comes from the hardware.</summary>
public sealed record HostAccount(string Uid, string Secret)
{
    public const string FileName = "account.json";

    private const string DraftEnd = ".new";

    public static HostAccount LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        ClearDraft(path + DraftEnd);
        if (File.Exists(path) && Read(path) is { Uid.Length: > 0, Secret.Length: > 0 } known)
        {
            return known;
        }

        if (Path.Exists(path))
        {
            Log.Warning("The account file could not be read and was set aside.");
            SetAside(path);
        }

        var account = new HostAccount($"{RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue)}",
            RandomNumberGenerator.GetHexString(64));
        account.Store(path);
        return account;
    }

    private static HostAccount? Read(string path)
    {
        try
        {
            return Json.Read<HostAccount>(File.ReadAllText(path));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A folder in a file's place is kept as a damaged file is: what it holds is not the game's to delete.
    private static void SetAside(string path)
    {
        var aside = $"{path}.damaged-{Path.GetRandomFileName()}";
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }
    }

    // A draft is the game's own, left by a write that never ended; anything else in its place is set aside.
    private static void ClearDraft(string draft)
    {
        if (Directory.Exists(draft))
        {
            SetAside(draft);
        }
        else
        {
            File.Delete(draft);
        }
    }

    private void Store(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var draft = path + DraftEnd;
        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(Encoding.UTF8.GetBytes(Json.Write(this)));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path);
        }
        catch
        {
            // Half an account is no account, and a draft left behind would be read by nobody.
            File.Delete(draft);
            throw;
        }
    }
}
