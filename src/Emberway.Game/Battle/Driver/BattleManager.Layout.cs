namespace Emberway.Game.Battle;

public sealed partial class BattleManager
{
    private const float DimSeconds = 0.5f;
    private const float DimAlpha = 0.2f;

    private readonly Box effectBg;
    private readonly Node bottomUI;
    private readonly StackLayout heroGroup;
    private readonly Image waveTip;

    /// <summary>The field, back to front. It takes no touches: the board's input finds gems, cards and enemies.</summary>
    public BattleManager() => this.Fill().With(
        enemyPanel.Sized(700, 480).At(0, 340),
        new Match3Manager().At(0, -166),
        new Box("effectBg", Color.Black).Fill().Hidden().As(out effectBg),
        Group("bottomUI", Row(gap: 8).Named("heroGroup").Sized(740, 210).As(out heroGroup))
            .Sized(750, 220).At(0, -552).As(out bottomUI),
        battlePanel.Fill(),
        Skin.Ribbon("", 560).Named("waveTip").At(0, 400).Hidden().As(out waveTip));

    public Node enemyPanel { get; } = new(nameof(enemyPanel));

    /// <summary>Holds bullets, particles and floating texts.</summary>
    public Node battlePanel { get; } = new(nameof(battlePanel));

    public float UnitEnemyPanelWidth => enemyPanel.Width / Config.ENEMY_COL_MAX;
    public float UnitEnemyPanelHeight => enemyPanel.Height / Config.ENEMY_ROW_MAX * 0.5f;

    public Vector2 GetPanelCenterPos(Camp camp, float offsetY = 0) =>
        Global.GetCenterPos(camp == Camp.Enemy ? enemyPanel : bottomUI) + new Vector2(0, offsetY);

    public void ShowEffectBg()
    {
        effectBg.KillTweens();
        (effectBg.Alpha, effectBg.Active) = (effectBg.Active ? effectBg.Alpha : 0, true);
        effectBg.FadeTo(DimAlpha, DimSeconds).SetEase(Ease.InSine);
    }

    public void HideEffectBg(float delay) =>
        effectBg.FadeTo(0, DimSeconds).SetDelay(delay).SetEase(Ease.OutSine).OnComplete(() => effectBg.Active = false);

    /// <summary>A row leaves its cards alone until they change, so a card can hop; enabling puts all back in line.</summary>
    public void SetHeroGroupLayoutEnable(bool enable)
    {
        if (enable)
        {
            heroGroup.RebuildLayout();
        }
    }
}
