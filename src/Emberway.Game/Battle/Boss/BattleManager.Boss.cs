namespace Emberway.Game.Battle;

public sealed partial class BattleManager
{
    private Ticker? _bossDisposable;

    /// <summary>Seconds left. It runs on below 0 while the board is still busy.</summary>
    public int BossCutDown { get; set; }

    public int BossHurtTotal { get; set; }

    /// <summary>From here on no move and no cast is accepted.</summary>
    public bool IsBossTimeUp => BattleType == BattleType.Boss && BossCutDown <= 0;

    private void RollBossIn() => WhenBoardHolds(() =>
    {
        RollRoad();
        _bossDisposable = Ticker.Every(1, CountDown);
        return true;
    });

    private void CountDown()
    {
        BossCutDown--;
        GameView.SetCutDown();
        if (IsBossTimeUp && IsBoardWaitingForInput)
        {
            Settle(isSuccessful: false);
        }
    }
}
