namespace Emberway.Game.App;

/// <summary>The loading view. The procedures count their steps here; the bar creeps after the count.</summary>
public sealed partial class GameLoading : Node
{
    public const int MaxLoadDone = 7;

    private const float StepSeconds = 5;
    private const float LastStepSeconds = 1;

    private Tween? _tweener;

    public GameLoading() => this.Fill().Add(Build());

    /// <summary>The bar's last fill has finished.</summary>
    public static bool IsLoadDone => Shared.IsLoadDone;

    public static int LoadDoneCount
    {
        get => Shared.Count;
        set => (Shared.Count, Shared.IsLock) = (value, false);
    }

    /// <summary>Appears with the next step that is counted.</summary>
    public static string? ProgressTextStr
    {
        get => Shared.Text;
        set => Shared.Text = value;
    }

    /// <summary>Why the launch waits, shown at once; the next step that is counted clears it.</summary>
    public static string? WaitReason
    {
        get => Shared.WaitReason;
        set => Shared.WaitReason = value;
    }

    private static Progress Shared => Run.State<Progress>();

    /// <param name="text">Without one, the text stays as it is.</param>
    public static void CountStep(string? text = null)
    {
        ProgressTextStr = text ?? ProgressTextStr;
        WaitReason = null;
        LoadDoneCount++;
    }

    protected override void Start()
    {
        logoOverSea.Active = Global.IsOverSea;
        logoCn.Active = !Global.IsOverSea;
        jkzg.Active &= !Global.IsOverSea;
    }

    protected override void Update()
    {
        if (waitDesText.Text != (WaitReason ?? ""))
        {
            waitDesText.Text = WaitReason ?? "";
        }

        if (Shared.IsLock)
        {
            return;
        }

        Shared.IsLock = true;
        if (!string.IsNullOrEmpty(ProgressTextStr))
        {
            progressDesText.Text = ProgressTextStr;
        }

        var target = (float)LoadDoneCount / MaxLoadDone;
        _tweener?.Kill();
        _tweener = LoadDoneCount == MaxLoadDone
            ? progressor.FillTo(target, LastStepSeconds).OnComplete(static () => Shared.IsLoadDone = true)
            : progressor.FillTo(target, StepSeconds);
    }

    private sealed class Progress
    {
        public int Count { get; set; }
        public string? Text { get; set; }
        public string? WaitReason { get; set; }
        public bool IsLoadDone { get; set; }

        /// <summary>The view has dealt with the present count.</summary>
        public bool IsLock { get; set; }
    }
}
