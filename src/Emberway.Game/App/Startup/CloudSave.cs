using System.Text.Json.Nodes;

namespace Emberway.Game.App;

/// <summary>
/// Settles the local save against the server's answer. It reads the file directly and creates no record unless the
/// local save wins, because a record made now would hold a new game.
/// </summary>
public static class CloudSave
{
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

        if (!reply.TryGetPropertyValue("gameData", out var gameData))
        {
            Log.Info("GetSave 没有存档");
            Upload();
            return true;
        }

        Log.Info("GetSave 有存档");
        try
        {
            Global.IsNew = 0;
            Decide(Convert.FromBase64String((string?)gameData ?? ""));
        }
        catch (Exception unreadable)
        {
            Log.Print(unreadable.ToString());
            throw;
        }
        finally
        {
            // An unreadable cloud copy must not keep the player from the save on the device.
            Global.IsLoginLone = true;
        }

        return true;
    }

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

    private static void Decide(byte[] copy)
    {
        var local = StampOf(
            SaveFile.Read<BasicParaSaveData.SaveData>(nameof(BasicParaSaveData)),
            SaveFile.Read<BattleSaveData.SaveData>(nameof(BattleSaveData)));
        var (cloudBasic, cloudBattle) = (
            SaveFile.Read<BasicParaSaveData.SaveData>(nameof(BasicParaSaveData), copy),
            SaveFile.Read<BattleSaveData.SaveData>(nameof(BattleSaveData), copy));
        if (cloudBasic is null || cloudBattle is null)
        {
            // Such a copy says nothing of how far it has come, so neither side has a claim on the other.
            Log.Info("GetSave 云存档为空");
            return;
        }

        var cloud = StampOf(cloudBasic, cloudBattle);
        Log.Info($"存档时间: 云{cloud.Time}  本地:{local.Time}");
        switch (CloudDecision.Decide(local, cloud))
        {
            case CloudVerdict.TakeCloud:
                SaveFile.Replace(copy);
                break;
            case CloudVerdict.UploadLocal:
                Upload();
                break;
        }
    }

    private static SaveStamp StampOf(BasicParaSaveData.SaveData? basic, BattleSaveData.SaveData? battle) =>
        new(battle?.levelId ?? 0, PackedDate.Decode(basic?.LoginInternetTime ?? 0));

    private static void Upload()
    {
        Log.Info("开始发送存档");
        NetworkManager.GetInstance().PostGameSave(isClear: false);
    }
}
