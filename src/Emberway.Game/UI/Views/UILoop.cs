/*
 * Holds the screens in a pool that Update and LateUpdate walk through. While a pass runs, the pool
 * must not change, so additions and removals wait in two lists: Update takes in the additions
 * before its pass and carries out the removals after it.
 */
namespace Emberway.Game.UI;

/// <summary>Gives every shown screen its per-frame calls. Screens may come and go from inside those calls.</summary>
public sealed class UILoop : MonoSingleton<UILoop>
{
    private readonly List<UIBase> _uiLoopPool = [];
    private readonly List<UIBase> _uiLoopAddList = [];
    private readonly List<UIBase> _uiLoopRemoveList = [];
    private bool _isUpdating;

    public void AddToLoop(UIBase ui)
    {
        // A screen hidden and shown again within one pass is still in the pool, so it is enough to
        // cancel its waiting removal.
        _uiLoopRemoveList.Remove(ui);
        if (!_uiLoopPool.Contains(ui) && !_uiLoopAddList.Contains(ui))
        {
            (_isUpdating ? _uiLoopAddList : _uiLoopPool).Add(ui);
        }
    }

    public void RemoveFromLoop(UIBase ui)
    {
        _uiLoopAddList.Remove(ui);
        if (!_isUpdating)
        {
            _uiLoopPool.Remove(ui);
        }
        else if (_uiLoopPool.Contains(ui) && !_uiLoopRemoveList.Contains(ui))
        {
            _uiLoopRemoveList.Add(ui);
        }
    }

    protected override void Update()
    {
        _uiLoopPool.AddRange(_uiLoopAddList);
        _uiLoopAddList.Clear();
        Pass(static ui => ui.OnUpdate());
        foreach (var ui in _uiLoopRemoveList)
        {
            _uiLoopPool.Remove(ui);
        }

        _uiLoopRemoveList.Clear();
    }

    protected override void LateUpdate() => Pass(static ui => ui.OnLateUpdate());

    private void Pass(Action<UIBase> call)
    {
        // Changing a list inside its own foreach throws; this flag sends such changes to the
        // waiting lists.
        _isUpdating = true;
        foreach (var ui in _uiLoopPool)
        {
            if (ui.IsInit)
            {
                Guard.Call(call, ui);
            }
        }

        _isUpdating = false;
    }
}
