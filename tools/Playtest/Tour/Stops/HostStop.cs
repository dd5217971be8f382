/*
 * Pictures what the host draws around the game, and the dialogs that appear when saving fails.
 * Payment and advert are called directly, without going through a shop. The failures are staged
 * for real: the draft of the save is linked to a full device, a cloud copy is unreadable, and the
 * server is shut down. Each staging has a game of its own, so that its damage does not reach the
 * next.
 */
using Emberway.Host;
using Emberway.Server;

namespace Emberway.Playtest.Tour;

/// <summary>The loading view and the host's two sheets.</summary>
public sealed class HostStop : TourStop
{
    public override void Visit(Tourist tour)
    {
        tour.Launch();
        tour.Capture(nameof(GameLoading));

        var game = tour.AtMainView();
        var item = PayItemInfoDataConfig.PayItemInfoConfigDict[PayItemId.Gold680];
        NativeBridgeManager.Pay(item.itemid, item.desc, item.icon);
        tour.Capture(nameof(PaymentSheet));
        // Cancelling clears the payment sheet away before the advert is shown. The advert needs no
        // closing, since the next AtMainView replaces the game.
        game.Tap("PaymentSheet/cancelBtn");

        GameEntryUtil.AdComponent.WatchAd(AdType.Reward, (int)AdUnitId.Award, false);
        tour.Capture(nameof(VideoSheet), settleSeconds: 1.5f);

        VisitFullDisk(tour);
        VisitCloudCopies(tour);
    }

    // A copy that no Base64 reader takes stands for a newer game's; a server that has gone stands for one that refuses.
    private static void VisitCloudCopies(Tourist tour)
    {
        var game = tour.AtMainView();
        // The apostrophe in this value is outside the Base64 alphabet, so decoding fails.
        CloudSave.Settle("""{"gameData":"a newer game's own encoding"}""");
        game.WaitFor(UIConst.UIPopup_UniversalDialog, seconds: 5);
        tour.Capture(UIConst.UIPopup_UniversalDialog, "cloud-newer");

        game = tour.AtMainView();
        game.Log.ExpectsErrors = true;
        // AtMainView has entered the new game's run, so this takes away that game's server and no
        // other.
        Run.Service<EmbeddedServer>().Dispose();
        for (var upload = 0; upload < 2; upload++)
        {
            NetworkManager.GetInstance().PostGameData(isFirstSend: false, isSendSave: true);
            game.Wait(seconds: 1);
        }

        game.WaitFor(UIConst.UIPopup_UniversalDialog, seconds: 3);
        tour.Capture(UIConst.UIPopup_UniversalDialog, "cloud-stopped");
        game.Tap("UIPopup_UniversalDialog/confirmBtn");
        // Leave reports whatever errors the log still holds as problems, so those that the stopped
        // server caused are taken out first.
        game.Log.TakeErrors();
        game.Log.ExpectsErrors = false;
    }

    // Linux's /dev/full refuses every write for want of space, as a full disk does.
    private static void VisitFullDisk(Tourist tour)
    {
        var game = tour.AtMainView();
        // The path must match the draft that the save is written to, or the write would miss the
        // link and succeed.
        var draft = Path.Combine(game.DataFolder, SaveStore.FileName + ".tmp");
        File.CreateSymbolicLink(draft, "/dev/full");
        // A change to the save is what makes the game write it, and so meet the full device.
        FrequentSaveData.instance.AddCurrency(CurrencyType.Money, 1);
        game.WaitFor(UIConst.UIPopup_UniversalDialog, seconds: 3);
        tour.Capture(UIConst.UIPopup_UniversalDialog, "disk-full");
        game.Tap("UIPopup_UniversalDialog/confirmBtn");

        // Deleting the link leaves /dev/full itself alone and frees the path, so that a later
        // write can succeed and bring up the tip.
        File.Delete(draft);
        game.WaitFor(UIConst.UITip_Normal, seconds: 3);
        tour.Capture(UIConst.UITip_Normal, "saved-again", settleSeconds: 0.3f);
    }
}
