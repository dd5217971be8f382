namespace Emberway.Game.Data;

/// <summary>Drives the records: their delayed saves, the saves at pause and quit, and uploads to the cloud.</summary>
public static class SaveUtil
{
    internal const float TickSeconds = 0.1f;

    /// <summary>Every record's delayed-save step, in the order the records were first used.</summary>
    public static List<Action> DelaySaveActions => State.DelaySaveActions;

    /// <summary>Something happened that should reach the cloud soon.</summary>
    public static bool IsPostGameSave { get => State.IsPostGameSave; set => State.IsPostGameSave = value; }

    /// <summary>The game is pausing or quitting, so an upload must not wait for its reply.</summary>
    public static bool IsClosing { get => State.IsClosing; set => State.IsClosing = value; }

    /// <summary>Creates the three records that a new game seeds; true once none of them is waiting.</summary>
    public static bool AreSeedsApplied =>
        !(BagSaveData.instance.IsSeedPending | BattleSaveData.instance.IsSeedPending | FrequentSaveData.instance.IsSeedPending);

    private static Flags State => Run.State<Flags>();

    public static void InitSaveListener()
    {
        Run.Current.Quitting += OnQuit;
        Run.Current.PauseChanged += OnPauseChanged;
        Ticker.Every(TickSeconds, RunDelayedSaves, TimeBase.Real);
    }

    public static void SaveAll() => ForEachRecord(record => record.Save(isForce: true));

    public static void ReOpenAllSave() => ForEachRecord(record => record.ReOpenGame());

    /// <summary>Starts a new game. The basic record takes the run's server time as it loads, so that is kept.</summary>
    public static void ClearAllSave() => ForEachRecord(record => record.ClearSave());

    /// <summary>Uploads the save after a delay, if one is wanted. A wish made during an upload stays for the next call.</summary>
    public static void PostGameSave(float delay)
    {
        if (!IsPostGameSave || State.IsPosting)
        {
            return;
        }

        IsPostGameSave = false;
        State.IsPosting = true;
        SaveAllDelay();
        Ticker.After(delay, () =>
        {
            IsPostGameSave = false;
            // An upload that does not wait gets no reply to end it.
            State.IsPosting = !IsClosing;
            if (State.IsPosting)
            {
                GameEntryUtil.EventComponent.Subscribe<NetWorkEventArgs>(NetWorkHandler);
            }

            Upload();
        }, TimeBase.Real);
    }

    private static void SaveAllDelay()
    {
        foreach (var kind in RecordKind.All)
        {
            kind.Get().SaveDelay(kind.UploadDelay);
        }
    }

    private static void ForEachRecord(Action<ISaveRecord> act)
    {
        foreach (var kind in RecordKind.All)
        {
            act(kind.Get());
        }
    }

    private static void Upload() => NetworkManager.GetInstance().PostGameData(isFirstSend: false, isSendSave: true);

    private static void NetWorkHandler(NetWorkEventArgs e)
    {
        if (e.NetWorkEvent == NetEvent.PostSave && State.IsPosting)
        {
            State.IsPosting = false;
            GameEntryUtil.EventComponent.Unsubscribe<NetWorkEventArgs>(NetWorkHandler);
        }
    }

    private static void RunDelayedSaves()
    {
        for (var i = 0; !State.IsSaving && !State.IsBacked && i < DelaySaveActions.Count; i++)
        {
            DelaySaveActions[i]();
        }
    }

    private static void OnQuit()
    {
        if (Global.IsLoginLone)
        {
            IsClosing |= GameEntryUtil.ProcedureComponent.CurrentProcedure is MyProcedureGame;
            SaveBeforeLeaving();
        }
    }

    private static void OnPauseChanged(bool paused)
    {
        if (!Global.IsLoginLone)
        {
            // Creating records now could put a new game over the cloud copy. A running clock still catches up.
            if (!paused)
            {
                SaveFile.Loaded.ToList().ForEach(record => record.ReOpenGame());
            }
        }
        else if (paused)
        {
            IsClosing = State.IsBacked = true;
            SaveBeforeLeaving();
        }
        else if (State.IsBacked)
        {
            Guard.Call(ReOpenAllSave);
            IsClosing = State.IsBacked = false;
        }
    }

    private static void SaveBeforeLeaving()
    {
        if (State.IsSaving)
        {
            return;
        }

        State.IsSaving = true;
        try
        {
            SaveAll();
            SaveFile.WriteAndWait();
            if (!State.IsPosting)
            {
                Upload();
            }
        }
        finally
        {
            State.IsSaving = false;
        }
    }

    private sealed class Flags
    {
        public readonly List<Action> DelaySaveActions = [];
        public bool IsPostGameSave, IsClosing, IsBacked, IsSaving, IsPosting;
    }
}
