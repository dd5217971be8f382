namespace Emberway.Game.Match3;

/// <summary>Turns the fingers on the battle screen into swaps, casts, aims and role tips.</summary>
public sealed class InputManager
{
    private const float HeroTipAge = 1;
    private const float EnemyTipAge = 0.5f;
    private const float SwipeShareOfCell = 0.25f;

    // The finger that went down on the battle itself. One that began on a control is not ours, wherever it ends.
    private Finger? _finger;
    private TouchArea _curTouchArea;
    private Gem? _selectedGem1;
    private Gem? _selectedGem2;

    // The gem under the finger: a drag moves it, even when it went down beside a gem selected before.
    private Gem? _pressedGem;
    private Role? _touchedRole;
    private Gem? _lockGem1;
    private Gem? _lockGem2;

    public enum TouchArea
    {
        Grid,
        Enemy,
        Hero,
    }

    private static BattleManager Battle => BattleManager.GetInstance();
    private static Checkerboard Board => Match3Manager.GetInstance().Checkerboard;
    private static bool IsPlayersTurn => Board.WaitsForInput && Battle is { IsAutoBattle: false, IsBossTimeUp: false };

    // An empty lock slot stands for an empty selection, which is how a single gem is locked.
    private bool BreaksLock => IsHaveLockGem() && !(IsLocked(_selectedGem1) && IsLocked(_selectedGem2));

    public static TouchArea GetTouchArea(Vector2 screenPoint) =>
        Match3Manager.GetInstance().TouchInGrid(screenPoint) ? TouchArea.Grid
        : Battle.TouchInHero(screenPoint) ? TouchArea.Hero
        : TouchArea.Enemy;

    public void Init()
    {
        var pointer = Run.Current.Pointer;
        pointer.FingerDown += OnFingerDown;
        pointer.FingerUpdate += OnFingerUpdate;
        pointer.FingerUp += OnFingerUp;
    }

    public void LockGems(Gem? gem1, Gem? gem2) => (_lockGem1, _lockGem2) = (gem1, gem2);

    public bool IsHaveLockGem() => _lockGem1 is not null || _lockGem2 is not null;

    public void DropSelection() => Select(null);

    private static void HideRoleTip()
    {
        if (UIManager.GetInstance().InShow(UIConst.UITip_RoleInfo))
        {
            UIManager.GetInstance().HideUI(UIConst.UITip_RoleInfo);
        }
    }

    private void OnFingerDown(Finger finger)
    {
        if (finger.StartedOverUI || !Battle.IsGaming)
        {
            return;
        }

        (_finger, _curTouchArea, _pressedGem) = (finger, GetTouchArea(finger.ScreenPosition), null);
        if (_curTouchArea != TouchArea.Grid || !IsPlayersTurn || Board.SelectGem(finger.ScreenPosition) is not { } gem)
        {
            return;
        }

        _pressedGem = gem;
        if (_selectedGem1?.Near(gem) ?? false)
        {
            _selectedGem2 = gem;
        }
        else
        {
            Select(gem);
        }
    }

    private void OnFingerUpdate(Finger finger)
    {
        if (finger != _finger || !Battle.IsGaming)
        {
            return;
        }

        switch (_curTouchArea)
        {
            case TouchArea.Hero when finger.Age >= HeroTipAge:
                PressRole(Battle.TouchedHero(finger.ScreenPosition));
                break;
            case TouchArea.Enemy when finger.Age >= EnemyTipAge:
                PressRole(Battle.TouchedEnemy(finger.ScreenPosition));
                break;
            case TouchArea.Grid when _pressedGem is not null && _selectedGem1 is not null && IsPlayersTurn:
                Swipe(_pressedGem, finger.ScreenPosition - finger.StartScreenPosition);
                break;
        }
    }

    private void OnFingerUp(Finger finger)
    {
        if (finger != _finger)
        {
            return;
        }

        // The tip goes with the finger, also when the battle has ended under it.
        var wasLongPress = _touchedRole is not null;
        (_finger, _touchedRole) = (null, null);
        HideRoleTip();
        if (!Battle.IsGaming)
        {
            return;
        }

        switch (_curTouchArea)
        {
            case TouchArea.Enemy:
                Battle.SelectEnemy(finger.ScreenPosition);
                break;
            case TouchArea.Hero when !wasLongPress && IsPlayersTurn:
                Battle.SelectHero(finger.ScreenPosition);
                break;
            case TouchArea.Grid:
                Tap();
                break;
        }
    }

    private void PressRole(Role? role)
    {
        if (role is null || role == _touchedRole)
        {
            return;
        }

        _touchedRole = role;
        if (_curTouchArea == TouchArea.Hero || !role.IsDestroy)
        {
            // A tip that is showing would keep its role.
            HideRoleTip();
            UIManager.GetInstance().ShowUI(UIConst.UITip_RoleInfo, new UITip_RoleInfo.RoleInfoUIContext(role));
        }
    }

    private void Swipe(Gem gem, Vector2 drag)
    {
        if (drag.Length() < Board.CellSize * SwipeShareOfCell)
        {
            return;
        }

        // A drag is a move of its own, so a gem tapped before it is let go.
        _pressedGem = null;
        if (gem != _selectedGem1)
        {
            Select(gem);
        }

        var from = gem.Location;
        _selectedGem2 = Board.GetGemByRC(Math.Abs(drag.X) >= Math.Abs(drag.Y)
            ? drag.X > 0 ? from.Right : from.Left
            : drag.Y > 0 ? from.Above : from.Below);
        if (_selectedGem2 is not null && !BreaksLock)
        {
            gem.Exchange(_selectedGem2);
            LockGems(null, null);
        }

        DropSelection();
    }

    private void Tap()
    {
        // Under a locked pair, a tap on one of its gems is the first half of its swap.
        if (IsPlayersTurn && _selectedGem1 is { } first and not SpecialGem && _selectedGem2 is null
            && (!IsHaveLockGem() || IsLocked(first)))
        {
            return;
        }

        if (!IsPlayersTurn || BreaksLock || _selectedGem1 is not { } gem)
        {
            DropSelection();
            return;
        }

        if (_selectedGem2 is { } other)
        {
            Log.Info($"点击 交换{gem.Location} <-> {other.Location}");
            gem.Exchange(other);
        }
        else if (gem is SpecialGem)
        {
            gem.OnTap();
        }
        else
        {
            // It stays selected, as the first tap of a swap.
            return;
        }

        LockGems(null, null);
        DropSelection();
    }

    private bool IsLocked(Gem? gem) => gem == _lockGem1 || gem == _lockGem2;

    private void Select(Gem? gem)
    {
        (_selectedGem1, _selectedGem2) = (gem, null);
        Match3Manager.GetInstance().MarkSelection(gem);
    }
}
