using System.Collections.Immutable;

namespace Emberway.Game.Services;

/// <summary>Turns the host's purchase results into goods, once per order.</summary>
public static partial class PayUtil
{
    private const float UploadDelay = 0.2f;

    public static readonly ImmutableArray<PayItemId> MoonCardPayItemIds = Span(PayItemId.MoonCardBase, PayItemId.MoonCardPro);
    public static readonly ImmutableArray<PayItemId> CrusadePayItemIds = Span(PayItemId.Crusade1, PayItemId.Crusade2);
    public static readonly ImmutableArray<PayItemId> GiftPayItemIds = Span(PayItemId.Gift1, PayItemId.Gift8);
    public static readonly ImmutableArray<PayItemId> GoldPayItemIds = Span(PayItemId.Gold60, PayItemId.Gold6480);
    public static readonly ImmutableArray<PayItemId> SuperGiftPayItemIds = Span(PayItemId.SuperGift1, PayItemId.SuperGift11);

    public static bool IsPayInit => Run.State<Till>().IsOpen;

    /// <summary>Results that came before the game was ready for them.</summary>
    public static List<PayItemEventArgs> PayItemEventArgsWaitToProcessed => Run.State<Till>().Waiting;

    private static Dictionary<PayItemId, PayDelegate> PayActions => Run.State<Till>().Listeners;

    public static void InitPay()
    {
        GameEntryUtil.EventComponent.Subscribe<PayItemEventArgs>(PayItemEventHandler);
        Run.State<Till>().IsOpen = true;
    }

    /// <summary>Lets a screen hear of the granted purchases of an item that it sells.</summary>
    public static void AddCallback(PayItemId itemId, Action<string, PayItemId> callback)
    {
        PayActions.TryAdd(itemId, new PayDelegate());
        PayActions[itemId].PayCallback += callback;
    }

    public static void RemoveCallback(PayItemId itemId, Action<string, PayItemId> callback) =>
        PayActions.GetValueOrDefault(itemId)?.PayCallback -= callback;

    /// <summary>False when the order has been granted before.</summary>
    public static bool PayCallBack(string orderId, PayItemId payItemId)
    {
        if (Business.IsCompleteOrder(orderId))
        {
            Log.Info("订单已发放:" + orderId);
            return false;
        }

        AudioUtil.Play(AudioUtil.SoundCategory.General, AudioUtil.GENERAL_BUY);
        Grant(payItemId);
        Business.CompleteOrder(orderId);
        return true;
    }

    private static void PayItemEventHandler(PayItemEventArgs e)
    {
        if (e.Code != 0)
        {
            return;
        }

        var (item, orderId) = ((PayItemId)e.PayInfo.itemId, e.PayInfo.payId);
        Log.Info($"购买成功:{item:D} - {orderId}");
        if (item == PayItemId.Default || string.IsNullOrEmpty(orderId))
        {
            Log.Warning("A purchase without an item or an order id was ignored.");
        }
        else if (PayCallBack(orderId, item))
        {
            PayActions.GetValueOrDefault(item)?.Invoke(orderId, item);
            SaveUtil.PostGameSave(UploadDelay);
        }
    }

    // Each kind's goods are numbered one after another. A plain loop: the first offer shown runs this, and reading the
    // enum's values through LINQ had cost that frame ten milliseconds.
    private static ImmutableArray<PayItemId> Span(PayItemId first, PayItemId last)
    {
        var span = ImmutableArray.CreateBuilder<PayItemId>(last - first + 1);
        for (var id = first; id <= last; id++)
        {
            span.Add(id);
        }

        return span.MoveToImmutable();
    }

    public sealed class PayDelegate
    {
        public Action<string, PayItemId>? PayCallback { get; set; }

        public void Invoke(string orderId, PayItemId item) => PayCallback?.Invoke(orderId, item);
    }

    private sealed class Till
    {
        public bool IsOpen { get; set; }
        public List<PayItemEventArgs> Waiting { get; } = [];
        public Dictionary<PayItemId, PayDelegate> Listeners { get; } = [];
    }
}
