using System.Text.Json.Nodes;

namespace Emberway.Game.App;

/// <summary>
/// Settles the local save against the server's answer. It reads the file directly and creates no record unless the
/// local save wins, because a record made now would hold a new game.
/// </summary>
public static class CloudSave
{
    private const string NewerElsewhereText =
        "另一台设备上的游戏版本更新，这里读不了它的云存档。为免覆盖它，这里的进度只保存在本设备上。更新游戏后即可接着玩那份存档。";

    /// <summary>
    /// Sets <see cref="Global.IsLoginLone"/> or, if there is no cloud copy, starts the upload whose success does.
    /// </summary>
    /// <returns>False for an answer that is no object, which leaves the launch waiting as a failed request does.</returns>
    public static bool Settle(string answer)
    {
        if (string.IsNullOrEmpty(answer))
        {
            Log.Info("GetSave 没有存档");
            NetworkManager.GetInstance().PostGameSave(isClear: false);
            return true;
        }

        Log.Info("GetSave 有返回");
        if (ObjectOf(answer) is not { } reply)
        {
            return false;
        }

        if (reply["gameData"] is not { } gameData)
        {
            Log.Info("GetSave 没有存档");
            Upload();
            return true;
        }

        Log.Info("GetSave 有存档");
        Global.IsNew = 0;
        try
        {
            Decide(gameData is JsonValue value && value.TryGetValue<string>(out var text) ? text : null);
        }
        finally
        {
            // Whatever the copy holds, it must not keep the player from the save on the device.
            Global.IsLoginLone = true;
        }

        return true;
    }

    /// <summary>The cloud copy is one that this game cannot read, which no upload of this run may replace.</summary>
    public static bool IsCloudKept => Run.State<Settled>().IsCloudKept;

    private static JsonObject? ObjectOf(string answer)
    {
        try
        {
            return JsonNode.Parse(answer) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static void Decide(string? gameData)
    {
        var settled = CloudSettlement.Of(SaveFile.Entries, SaveFile.Borrowed, SaveFile.Previous, gameData);
        settled.Notes.ToList().ForEach(Log.Warning);
        if (settled.Times != "")
        {
            Log.Info(settled.Times);
        }

        if (!settled.Entries.SequenceEqual(SaveFile.Entries))
        {
            SaveFile.Adopt(settled.Entries);
        }

        switch (settled.Verdict)
        {
            case CloudVerdict.UploadLocal:
                Upload();
                break;
            case CloudVerdict.KeepCloud:
                Run.State<Settled>().IsCloudKept = true;
                RulesDialog.NoticeWhenFree(NewerElsewhereText);
                break;
        }
    }

    private static void Upload()
    {
        Log.Info("开始发送存档");
        NetworkManager.GetInstance().PostGameSave(isClear: false);
    }

    private sealed class Settled
    {
        public bool IsCloudKept;
    }
}
