using System.Text.Encodings.Web;
using System.Text.Json;

namespace Emberway.Game.Services;

// The game-data post, which is also how the cloud copy of the save comes and goes.
partial class NetworkManager
{
    private static readonly TimeSpan LastUploadPatience = TimeSpan.FromSeconds(2);
    // Compact, because the save inside is most of the body and the server's limit is on the whole of it.
    private static readonly JsonSerializerOptions Wire = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private Task? _lastUpload;

    public static Stream? GetSaveStream() =>
        System.IO.Path.Combine(Run.Current.Options.DataFolder, SaveStore.FileName) is var path && File.Exists(path)
            ? File.OpenRead(path)
            : null;

    public void PostGameSave(bool isClear)
    {
        if (isClear)
        {
            SaveUtil.ClearAllSave();
        }
        else
        {
            SaveUtil.SaveAll();
        }

        PostGameData(isFirstSend: false, isSendSave: true);
    }

    /// <param name="isFirstSend">Asks for the cloud copy.</param>
    /// <param name="isSendSave">Uploads the save, after one attempt to write it.</param>
    public void PostGameData(bool isFirstSend, bool isSendSave)
    {
        if (isSendSave && CloudSave.IsCloudKept)
        {
            Log.Info("云存档来自更新的游戏，不上传");
        }
        else if (isSendSave)
        {
            // The bytes come from the store, so an upload goes out also when the file cannot be opened.
            SaveFile.WriteThen(
                save => SendGameData(isFirstSend, isSendSave, save is null ? gameInfo.dataInfo : Convert.ToBase64String(save)));
        }
        else
        {
            SendGameData(isFirstSend, isSendSave, dataInfo: "");
        }
    }

    private static void OnGameDataReply(NetEvent? kind, HttpReply reply)
    {
        if (!reply.IsOk)
        {
            var isRefused = reply.Status >= System.Net.HttpStatusCode.BadRequest;
            Announce(kind, false, reply.Error ?? "", isRefused);
            HeardUpload(kind, false, isRefused);
            if (reply.Error is not null)
            {
                Log.Error(reply.Error);
            }

            return;
        }

        Log.Info("PostGameData download:：" + Secrets.Mask(reply.Text));
        var answer = Accepted(reply);
        var data = answer?.Member("data");

        // The cloud copy comes in an object. Anything else in its place is as much a failure as no answer.
        if (answer is not null && data is null or { ValueKind: JsonValueKind.Object })
        {
            Announce(kind, true, data?.AsText() ?? "");
            HeardUpload(kind, true, isRefused: false);
        }
        else
        {
            Announce(kind, false, reply.Text);
            HeardUpload(kind, false, isRefused: true);
            Log.Info("PostGameData发送成功 : " + Secrets.Mask(reply.Text));
        }
    }

    private static void HeardUpload(NetEvent? kind, bool isSuccessful, bool isRefused)
    {
        if (kind == NetEvent.PostSave)
        {
            Run.State<CloudUploadNotice>().Heard(isSuccessful, isRefused);
        }
    }

    private void SendGameData(bool isFirstSend, bool isSendSave, string? dataInfo)
    {
        NetEvent? kind = isFirstSend ? NetEvent.GetSave : isSendSave ? NetEvent.PostSave : null;
        gameInfo = gameInfo with { isFirstSend = isFirstSend, isSendSave = isSendSave, dataInfo = dataInfo };

        // The server keeps the last upload to arrive, so an older one must not come in late.
        var request = Post("/report/count/data", JsonSerializer.Serialize(gameInfo, Wire),
            "PostGameData ：", isSendSave ? _lastUpload : null);
        _lastUpload = isSendSave ? request : _lastUpload;
        if (!SaveUtil.IsClosing)
        {
            OnReply(request, reply => OnGameDataReply(kind, reply));
        }
        else if (Run.Current.HasQuit || Run.Current.Options.SettleBetweenFrames)
        {
            request.Wait(LastUploadPatience);
        }
    }
}
