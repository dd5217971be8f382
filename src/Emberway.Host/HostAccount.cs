using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Emberway.Host;

/// <summary>Who the player is to the report server. It is made up once; nothing in it comes from the hardware.</summary>
public sealed record HostAccount(string Uid, string Secret)
{
    public const string FileName = "account.json";

    public static HostAccount LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            if (Read(path) is { Uid.Length: > 0, Secret.Length: > 0 } known)
            {
                return known;
            }

            Log.Warning("The account file could not be read and was set aside.");
            File.Move(path, $"{path}.damaged-{Path.GetRandomFileName()}");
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

    private void Store(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var file = new FileStream(path + ".new", options))
        {
            file.Write(Encoding.UTF8.GetBytes(Json.Write(this)));
            file.Flush(flushToDisk: true);
        }

        File.Move(path + ".new", path);
    }
}
