/*
 * Runs one scripted battle step, built from a list of strings whose first entry picks the kind.
 * StartUp waits for the board state the script names, shows the line if there is one, prompts for
 * the move and then runs Wait through the base class. Wait polls IsDone and moves the manager on.
 * Finish clears the overlay and resets the gem lock that a slide or gem prompt set.
 */
namespace Emberway.Game.Progression;

/// <summary>Scripts one move of a battle, or leaves the player alone until a screen comes up.</summary>
public sealed class BattleGuide : GuideBase
{
    private static readonly Vector2 PromptOffset = new(0, 667);

    private readonly BattleGuideType _guideType;
    private readonly Type? _startStateType;
    private readonly string _text = "";
    private readonly string _uiName = "";
    private readonly int _idx1;
    private readonly int _idx2;
    private Role? _targetHero;

    public BattleGuide(IReadOnlyList<string> data) : base(GuideType.Battle)
    {
        _guideType = Enum.Parse<BattleGuideType>(data[0]);
        // WaitUI reads just a screen name; the state stays null and the text empty, so StartUp
        // neither waits for the board nor shows a line.
        if (_guideType == BattleGuideType.WaitUI)
        {
            _uiName = data[1];
            return;
        }

        (_startStateType, _text) = (BoardStateNamed(data[1]), data[2]);
        (_idx1, _idx2) = _guideType == BattleGuideType.Slide ? StepData.Pair(data[3], StepData.Int) : (StepData.Int(data[3]), 0);

        // The format ends in a number that must be well-formed and means nothing.
        _ = StepData.Float(data[4]);
    }

    public enum BattleGuideType
    {
        Slide,
        ClickHero,
        ClickGem,
        WaitUI,
    }

    private static Match3Manager Board => Match3Manager.GetInstance();

    private bool LocksGems => _guideType is BattleGuideType.Slide or BattleGuideType.ClickGem;

    public override IEnumerator StartUp()
    {
        yield return Until(() => _startStateType is null || Board.CurrentState == _startStateType);
        if (_text != "")
        {
            GuideUtil.ShowDialog("", _text, PromptOffset, isShowContinue: false);
        }

        switch (_guideType)
        {
            case BattleGuideType.Slide:
                yield return PromptSlide();
                break;
            case BattleGuideType.ClickGem:
                yield return PromptGem();
                break;
            case BattleGuideType.ClickHero:
                PromptHero();
                break;
            case BattleGuideType.WaitUI:
                Manager.BgImg.Active = false;
                break;
        }

        // The base marks the step active and returns the Wait routine, so yielding it here runs
        // Wait to its end.
        yield return base.StartUp();
    }

    public override IEnumerator Wait()
    {
        // The screens are unguarded while one is awaited, so the overlay must be back before a touch can land on it.
        yield return _guideType == BattleGuideType.WaitUI ? Engine.Timing.Wait.Until(IsDone) : Until(IsDone);
        Manager.NextStep();
    }

    public override void Finish()
    {
        base.Finish();
        GuideUtil.Clear();
        if (LocksGems)
        {
            Board.LockGems(null, null);
        }
    }

    /// <summary>
    /// "GameState.WaitInputState" gives that type, looked up in its own namespace and assembly. A
    /// name of another shape, or an unknown state, gives null, and StartUp then doesn't wait.
    /// </summary>
    private static Type? BoardStateNamed(string name) =>
        name.Split('.') is ["GameState", var state]
            ? typeof(WaitInputState).Assembly.GetType($"{typeof(WaitInputState).Namespace}.{state}") : null;

    private static Gem? GemAt(int index) => Board.Checkerboard.GetGem(index);

    private static void PointAt(Node target)
    {
        GuideUtil.ShowDig(target);
        GuideUtil.ShowFinger(GuideUtil.GetUIScreenPoint(target), Vector2.Zero);
    }

    private IEnumerator PromptSlide()
    {
        yield return Search("Gem", $"{_idx1},{_idx2}", () => GemAt(_idx1) is { } first
            && GemAt(_idx2) is { } second && first.Near(second));
        // Search resumes this routine only once both gems exist and are neighbours, so neither can
        // be null here.
        var (from, to) = (GemAt(_idx1)!, GemAt(_idx2)!);
        Board.LockGems(from, to);
        GuideUtil.FingerGetSlide(from.GemTrans, to.GemTrans);
    }

    private IEnumerator PromptGem()
    {
        // Only a special gem answers a tap; a lock on any other would never be released.
        yield return Search("Gem", $"{_idx1}", () => GemAt(_idx1) is { gemType: not GemType.Normal });
        var gem = GemAt(_idx1)!;
        Board.LockGems(gem, null);
        PointAt(gem.GemTrans);
    }

    private void PromptHero()
    {
        // Without a hero of this ID the field is null, nothing is pointed at and IsDone is true at
        // once, so the guide moves on.
        _targetHero = BattleManager.GetInstance().GetRoles(Camp.Us).FirstOrDefault(role => role.ID == _idx1);
        if (_targetHero is { } hero)
        {
            PointAt(hero.RoleTrans);
            // IsDone reads any difference from OriginRage as the hero having acted, so rage is
            // added before Wait first tests it.
            if (hero.CurRage != hero.OriginRage)
            {
                hero.AddRage(hero.OriginRage, 0);
            }
        }
    }

    private bool IsDone() => _guideType switch
    {
        BattleGuideType.WaitUI => UIManager.GetInstance().GetUIBase(_uiName) is { InShow: true },
        BattleGuideType.ClickHero => _targetHero is null || _targetHero.CurRage != _targetHero.OriginRage,
        _ => !Board.IsHaveLockGem(),
    };
}
