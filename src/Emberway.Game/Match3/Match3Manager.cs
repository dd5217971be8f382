namespace Emberway.Game.Match3;

/// <summary>The board as the battle and the tutorial see it, and the node that it is drawn in.</summary>
public sealed partial class Match3Manager : MonoSingleton<Match3Manager>
{
    private const float ComboSeconds = 1;

    private readonly InputManager _inputManager = new();
    private Tween? _comboTextSq;

    public Checkerboard Checkerboard { get; private set; } = null!;

    /// <summary>The requested state, which may be a frame ahead of the running one.</summary>
    public Type CurrentState => Checkerboard.CurStateType;

    /// <summary>Seconds that the elimination waits for the removals of its current batch.</summary>
    public float GemAniWaitTime { get; set; }

    /// <summary>The elimination has ended and the board may refill.</summary>
    public bool IsCanSupply { get; set; }

    public void StartMatch3()
    {
        (IsCanSupply, GemAniWaitTime) = (false, 0);
        Checkerboard.RestartBoard();
    }

    public void EndGame(bool isSuccessful)
    {
        if (BattleManager.GetInstance().BattleType == BattleType.Normal)
        {
            CampaignProgress.Record(isSuccessful);
        }

        Log.Info("清空棋盘");
        Checkerboard.ClearAllGem();
        StopAllRoutines();
        (IsCanSupply, GemAniWaitTime) = (false, 0);

        // The gems are back in the pool and will be others in the next battle.
        DropSelection();
        LockGems(null, null);
    }

    public void EnterInputState() => Checkerboard.EnterInputState();

    public void EnterWaitAniState() => Checkerboard.EnterWaitAniState();

    public void EnterMatchState() => Checkerboard.EnterMatchState();

    public void StartEliminateGems() => StartRoutine(Checkerboard.StartEliminateGems());

    public void ExchangeHintGem() => Checkerboard.ExchangeHintGem();

    /// <summary>Until it is made, the board allows only the swap of these two gems, or the tap on the one.</summary>
    public void LockGems(Gem? gem1, Gem? gem2) => _inputManager.LockGems(gem1, gem2);

    public bool IsHaveLockGem() => _inputManager.IsHaveLockGem();

    public Vector2 GetGemPosition(int row, int col) => gemPanel.ToLocal(Checkerboard.GetWorldPointByRC(row, col));

    public bool TouchInGrid(Vector2 screenPoint) => gemPanel.ContainsWorldPoint(Screen.ToWorld(screenPoint));

    public Gem? SelectGem(Vector2 sp) => Checkerboard.SelectGem(sp);

    public Gem? GetGem(int row, int col) => Checkerboard.GetGemByRC(row, col);

    public float GetBoardCellSize() => Checkerboard.CellSize;

    public void ShowComboPanel(int num)
    {
        _comboTextSq?.Kill();
        comboPanel.Active = true;
        _comboText.Text = $"X{num}";
        _critText.Text = $"x{FormulaUtil.DamageCrit(num - 1):G7}";
        _comboTextSq = Tween.Sequence()
            .Append(comboPanel.ScaleTo(1, 0.22f).From(new Vector2(1.5f)).SetEase(Ease.OutBack))
            .Insert(ComboSeconds - 0.1f, comboPanel.ScaleTo(0.3f, 0.1f).SetEase(Ease.InQuad))
            .OnComplete(() => comboPanel.Active = false);
    }

    internal void DropSelection() => _inputManager.DropSelection();

    internal void MarkSelection(Gem? gem)
    {
        _selectionMark.Active = gem is not null;
        if (gem is not null)
        {
            _selectionMark.Position = GetGemPosition(gem.row, gem.column);
        }
    }

    protected override void Init()
    {
        Match3Templates.Register();
        Checkerboard = Checkerboard.CreateBoard(Match3Config.BOARD_ROW, Match3Config.BOARD_COLUMN);
        _inputManager.Init();
    }
}
