using static Emberway.Game.Progression.RedPointManager.RedPointState;

namespace Emberway.Game.Progression;

/// <summary>
/// The notification dots. Screens ask every frame, so they get cached answers: all are renewed every few seconds,
/// and a feature that changes one renews it at once through <see cref="UpdateResult"/>.
/// </summary>
public sealed partial class RedPointManager : MonoSingleton<RedPointManager>
{
    private const float RefreshSeconds = 5;

    private readonly Dictionary<RedPointState, Func<bool>> _redPointStateDict = DotRules.All();
    private readonly Dictionary<RedPointState, bool> _tempRedPointResultDict = [];
    private float _timer;

    public bool IsShowRed(RedPointState redPointState) => _tempRedPointResultDict.GetValueOrDefault(redPointState);

    public void UpdateResult(RedPointState redPointState)
    {
        if (_tempRedPointResultDict.ContainsKey(redPointState))
        {
            Evaluate(redPointState);
        }
    }

    public bool IsShowTaskRed() => IsShowRed(DailyTask, WeeklyTask, MainTask);

    public bool IsShowBusinessRed() =>
        IsShowRed(OrderAward, BaseMoonCardAward, ProMoonCardAward, CrusadeAward, FreeGift, PayGift, ReturnGift);

    public bool IsShowRecruitRed() => IsShowRed(FreeCard, SilverDogTag, GoldDogTag);

    public bool IsShowCampRed() => IsShowSideButtonRed() || IsShowRecruitRed();

    public bool IsShowAdventureRed() => IsShowRed(BountyTaskAward);

    public bool IsShowBattleRed() =>
        (BattleSaveData.instance.Data.levelId > 1 && IsShowRed(HangUpAward, FreeHangUp)) || IsShowSideButtonRed();

    public bool IsShowHeroRed() => IsShowRed(OneKeyEvolution, ExtractHeroPiece, ResetHero, HeroLvUp);

    public bool IsShowBagRed() => IsShowRed(BagItem);

    protected override void Init() => UpdateAllRedPointResult();

    protected override void Update()
    {
        _timer += Time.RealDelta;
        if (_timer >= RefreshSeconds)
        {
            _timer = 0;
            UpdateAllRedPointResult();
        }
    }

    /// <summary>The buttons that the camp and the campaign page both carry.</summary>
    private bool IsShowSideButtonRed() =>
        IsShowRed(FirstPay, SevenLogin, SevenTarget)
            || (BusinessSaveData.instance.Data.FirstPayGot && IsShowBusinessRed()) || IsShowTaskRed();

    private bool IsShowRed(params ReadOnlySpan<RedPointState> states)
    {
        foreach (var state in states)
        {
            if (IsShowRed(state))
            {
                return true;
            }
        }

        return false;
    }

    private void UpdateAllRedPointResult()
    {
        foreach (var state in _redPointStateDict.Keys)
        {
            Evaluate(state);
        }
    }

    // Guarded one by one: a rule that fails leaves its own dot dark and no other.
    private void Evaluate(RedPointState state)
    {
        _tempRedPointResultDict[state] = false;
        Guard.Call(() => _tempRedPointResultDict[state] = _redPointStateDict[state]());
    }
}
