namespace Emberway.Game.App;

/// <summary>
/// The first five loading steps: load the tables, log in, ask for the server's time and then for the cloud copy, and
/// settle the save against it. Nothing is retried: after a refusal or a failed request the launch says why and waits.
/// </summary>
public sealed class MyProcedureLaunch : ProcedureBase
{
    private bool _isInit;
    private bool _isLogin;
    private bool _isCheckSave;

    public static void ReLoadSaveData()
    {
        foreach (var kind in RecordKind.All)
        {
            kind.Get().ReLoadSave();
        }
    }

    protected override void OnEnter(Fsm<ProcedureComponent> fsm)
    {
        Log.Info("开始加载");
        // The text table is among the files still to load.
        GameLoading.CountStep(TextManager.GetLanguage() switch
        {
            "cn" => "加载配置文件中...",
            "tw" => "加載配置文件中...",
            _ => "Loading configuration file...",
        });
        if (!GameConfigManager.instance.IsInit)
        {
            GameConfigManager.instance.InitConfig();
        }

        SaveFile.Open();
        if (SaveFile.Read<BasicParaSaveData.SaveData>(nameof(BasicParaSaveData)) is not null)
        {
            Global.IsNew = 0;
        }

        GameEntryUtil.EventComponent.Subscribe<NetWorkEventArgs>(NetWorkHandler);
        GameEntryUtil.EventComponent.Subscribe<LoginGameEventArgs>(LoginGameHandler);
    }

    protected override void OnUpdate(Fsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (GameConfigManager.instance.IsLoadDone && !_isInit)
        {
            LogIn();
        }

        if (_isInit && _isLogin && !_isCheckSave)
        {
            CheckSave();
        }

        if (Global.IsLoginLone)
        {
            GameLoading.CountStep();
            EventTrackingUtil.SendOpenAppEvent();
            fsm.ChangeState<MyProcedureChangeScene>();
        }
    }

    protected override void OnLeave(Fsm<ProcedureComponent> fsm, bool isShutdown)
    {
        GameEntryUtil.EventComponent.Unsubscribe<NetWorkEventArgs>(NetWorkHandler);
        GameEntryUtil.EventComponent.Unsubscribe<LoginGameEventArgs>(LoginGameHandler);
    }

    private const string RefusedLoginText = "登录被拒绝。请重新启动游戏再试。";
    private const string NoTimeText = "无法连接服务器，存档无法核对。请重新启动游戏再试。";
    private const string NoCloudCopyText = "无法取得云存档，存档无法核对。请重新启动游戏再试。";
    private const string NoUploadText = "存档无法上传到服务器。请重新启动游戏再试。";

    /// <summary>The bar stops, so the loading view says why in the player's words, and so does the console.</summary>
    /// <param name="line">For the log, where lines are the developer's.</param>
    private static void Stall(string line, Action<string> log, string sentence, string detail)
    {
        log(line);
        GameLoading.WaitReason = TextManager.instance.GetText(sentence);
        Log.Print($"{GameLoading.WaitReason} ({detail})", isError: true);
    }

    private void LogIn()
    {
        _isInit = true;
        GameLoading.CountStep(TextManager.instance.GetText("登录中") + "...");
        NativeBridgeManager.InitSdk();
        NativeBridgeManager.LoginGame();
    }

    private void CheckSave()
    {
        _isCheckSave = true;
        GameLoading.CountStep(TextManager.instance.GetText("检查存档中") + "...");
        Global.IsShowPay = true;
        NetworkManager.GetInstance().GetTime();
        NetworkManager.GetInstance().PostStart();
        SaveUtil.InitSaveListener();
    }

    private void LoginGameHandler(LoginGameEventArgs e)
    {
        // A host may answer more than once. Counting again would push the loading view past its last step.
        if (_isLogin)
        {
            return;
        }

        if (e.Code != 0)
        {
            Stall("登录: " + e.Msg, Log.Info, RefusedLoginText, e.Msg);
            return;
        }

        _isLogin = true;
        Log.Info("登录: " + e.Msg);
        GameLoading.CountStep();
        Global.InitNativeData();
        NetworkManager.GetInstance().InitData();
    }

    private void NetWorkHandler(NetWorkEventArgs e)
    {
        switch (e.NetWorkEvent, e.IsSuccessful)
        {
            case (NetEvent.GetTime, true):
                Global.LoginInternetTime = PackedDate.Pack(TimeUtil.TimestampToDateTime(e.Data));
                Log.Info("开始获取存档");
                NetworkManager.GetInstance().PostGameData(isFirstSend: true, isSendSave: false);
                break;
            case (NetEvent.GetSave, true):
                if (!CloudSave.Settle(e.Data))
                {
                    Stall("获取存档失败 : " + e.Data, Log.Error, NoCloudCopyText, e.Data);
                }

                break;
            case (NetEvent.PostSave, true):
                Global.IsLoginLone = true;
                Log.Info("发送存档成功");
                break;
            case (NetEvent.GetTime, false):
                Stall("获取时间失败 : " + e.Data, Log.Error, NoTimeText, e.Data);
                break;
            case (NetEvent.GetSave, false):
                Stall("获取存档失败 : " + e.Data, Log.Error, NoCloudCopyText, e.Data);
                break;
            case (NetEvent.PostSave, false) when e.IsRefused:
                // The device's save is the master copy, and the next upload may fare better.
                Log.Error("提交存档失败 : " + e.Data);
                Global.IsLoginLone = true;
                break;
            case (NetEvent.PostSave, false):
                Stall("提交存档失败 : " + e.Data, Log.Error, NoUploadText, e.Data);
                break;
        }
    }
}
