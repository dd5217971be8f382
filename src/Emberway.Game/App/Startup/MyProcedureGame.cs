/*
 * Runs the game once loading is over. OnEnter starts the session's services and subscribes to
 * network events; OnUpdate then asks for the time at intervals. The answer doesn't return to
 * OnUpdate but arrives as an event in NetWorkHandler, which stores it and may upload the save.
 * OnLeave ends the subscription.
 */
namespace Emberway.Game.App;

/// <summary>The running game. It keeps the server's time fresh, and each answer is a chance to upload the save.</summary>
public sealed class MyProcedureGame : ProcedureBase
{
    private const float SecondsBetweenTimeRequests = 10;
    private const float UploadDelay = 1.5f;

    /// <summary>
    /// Real seconds since the last request, so the game's own time scale has no say in it.
    /// </summary>
    private float _timer;

    protected override void OnEnter(Fsm<ProcedureComponent> fsm)
    {
        TimerSaveData.instance.LoginGame();
        NetworkManager.GetInstance().StartGameHeart();
        UIManager.GetInstance().ShowUI(UIConst.UIView_Guide);
        GameEntryUtil.EventComponent.Subscribe<NetWorkEventArgs>(NetWorkHandler);
        // Payment events that queued up before this point are fired once and then cleared, so that
        // a later entry can't deliver them twice.
        if (!PayUtil.IsPayInit)
        {
            PayUtil.InitPay();
            PayUtil.PayItemEventArgsWaitToProcessed.ForEach(GameEntryUtil.EventComponent.Fire);
            PayUtil.PayItemEventArgsWaitToProcessed.Clear();
        }

        Run.Current.KeepScreenAwake = true;
        EventTrackingUtil.SendLoadHomePageEvent();
    }

    protected override void OnUpdate(Fsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if ((_timer += realElapseSeconds) >= SecondsBetweenTimeRequests)
        {
            // Starting from zero drops the excess: a frame of 25 seconds sends one request, not
            // two.
            _timer = 0;
            NetworkManager.GetInstance().GetTime();
        }
    }

    protected override void OnLeave(Fsm<ProcedureComponent> fsm, bool isShutdown) =>
        GameEntryUtil.EventComponent.Unsubscribe<NetWorkEventArgs>(NetWorkHandler);

    private static void NetWorkHandler(NetWorkEventArgs e)
    {
        if (e.NetWorkEvent != NetEvent.GetTime)
        {
            return;
        }

        if (!e.IsSuccessful)
        {
            Log.Error("获取时间失败 : " + e.Data);
            return;
        }

        Global.LoginInternetTime = PackedDate.Pack(TimeUtil.TimestampToDateTime(e.Data));
        // The save gets the time before the upload below is asked for.
        BasicParaSaveData.instance.Data.LoginInternetTime = Global.LoginInternetTime;
        if (SaveUtil.IsPostGameSave)
        {
            SaveUtil.PostGameSave(UploadDelay);
        }
    }
}
