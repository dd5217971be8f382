/*
 * Tracks the state of each kind of ad and stands between the game and the platform's helper.
 * Requests go to the helper, which answers through LoadCallback, WatchCallback and
 * RewardAdReceivedCallBack; these raise pooled events, and a load result also updates the state.
 * Update drives the helper and starts automatic loads for idle kinds. SetAdHelper must come before
 * InitAdSDK and any other call that needs the helper.
 */
namespace Emberway.Game.Services;

/// <summary>Knows which kinds of ad are loading or loaded, numbers the watches and announces their results.</summary>
public sealed class AdManager : IAdManager, IModule
{
    private static readonly AdType[] Kinds = Enum.GetValues<AdType>();

    private readonly Dictionary<AdType, bool> m_IsAdLoaded = [];
    private readonly Dictionary<AdType, bool> _isLoading = [];
    /// <summary>
    /// Real seconds that each kind has waited while idle; only a load started by the timer sets
    /// them back to 0.
    /// </summary>
    private readonly Dictionary<AdType, float> _timer = [];
    private IAdHelper? m_AdHelper;
    private int m_SerialId;
    /// <summary>
    /// Shared by the kinds: only the very first automatic load skips the wait, and another kind has
    /// to sit out its interval.
    /// </summary>
    private bool _isFirstLoad = true;

    public event EventHandler<LoadAdSuccessFrameWorkEventArgs>? LoadAdSuccess;
    public event EventHandler<LoadAdFailureFrameWorkEventArgs>? LoadAdFailure;
    public event EventHandler<WatchAdSuccessFrameWorkEventArgs>? WatchAdSuccess;
    public event EventHandler<WatchAdFailureFrameWorkEventArgs>? WatchAdFailure;
    public event EventHandler<RewardAdReceivedFrameWorkEventArgs>? RewardAdReceived;

    public Dictionary<AdType, bool> IsAutoLoad { get; set; } = [];
    public Dictionary<AdType, int> AutoLoadInterval { get; set; } = [];

    private IAdHelper Helper => m_AdHelper ?? throw new InvalidOperationException("No ad helper has been set.");

    public void SetAdHelper(IAdHelper? adHelper) => m_AdHelper = adHelper ?? throw new ArgumentException("AD helper is invalid.");

    public void InitAdSDK() => Helper.InitAd(this);

    public bool IsCanWatchReward() => Helper.IsCanWatchReward();

    public bool IsLoaded(AdType adType) => m_IsAdLoaded.GetValueOrDefault(adType);

    public bool IsLoading(AdType adType) => _isLoading.GetValueOrDefault(adType);

    public void LoadAd(AdType adType)
    {
        if (IsIdle(adType))
        {
            // Set before the call because a helper may answer from inside LoadAd. Set afterwards,
            // it would overwrite that answer and the kind would still look as if it were loading.
            _isLoading[adType] = true;
            Helper.LoadAd(adType);
        }
    }

    public void LoadCallback(bool isSuccess, AdType adType, object? userdata)
    {
        _isLoading[adType] = false;
        if (isSuccess)
        {
            m_IsAdLoaded[adType] = true;
            Fire(LoadAdSuccess, LoadAdSuccessFrameWorkEventArgs.Create(userdata));
        }
        else
        {
            Fire(LoadAdFailure, LoadAdFailureFrameWorkEventArgs.Create(userdata));
        }
    }

    public int WatchAd(AdType adType, int adUnitId, object? userdata)
    {
        // The ad counts as used whatever the outcome, which lets the kind be loaded again.
        m_IsAdLoaded[adType] = false;
        var adId = ++m_SerialId;
        // Only a boolean true matches, not other non-null data. The helper is left out, and both
        // events are raised before this method returns.
        if (userdata is true)
        {
            WatchCallback(true, adType, adUnitId, adId, userdata);
            RewardAdReceivedCallBack(adUnitId, adId, userdata);
        }
        else
        {
            Helper.WatchAd(adType, adUnitId, adId, userdata);
        }

        return adId;
    }

    public void WatchCallback(bool isSuccess, AdType adType, int adUnitId, int adId, object? userdata)
    {
        if (isSuccess)
        {
            Fire(WatchAdSuccess, WatchAdSuccessFrameWorkEventArgs.Create(adUnitId, adId, userdata));
        }
        else
        {
            Fire(WatchAdFailure, WatchAdFailureFrameWorkEventArgs.Create(adId, userdata));
        }

        // Asks for the next ad after success and failure alike, without waiting for the interval.
        if (IsAutoLoad.GetValueOrDefault(adType))
        {
            LoadAd(adType);
        }
    }

    public void RewardAdReceivedCallBack(int adUnitId, int adId, object? userdata) =>
        Fire(RewardAdReceived, RewardAdReceivedFrameWorkEventArgs.Create(adUnitId, adId, userdata));

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Goes first, so an ad that the helper reports now already counts as loaded in the loop
        // below.
        m_AdHelper?.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_AdHelper?.IsSdkInit() != true)
        {
            return;
        }

        foreach (var kind in Kinds)
        {
            if (IsAutoLoad.GetValueOrDefault(kind) && IsIdle(kind))
            {
                LoadWhenDue(kind, realElapseSeconds);
            }
        }
    }

    /// <summary>
    /// Resets the numbering only, so the next watch gets id 1; states and subscriptions stay.
    /// </summary>
    public void Shutdown() => m_SerialId = 0;

    private bool IsIdle(AdType kind) => !IsLoading(kind) && !IsLoaded(kind);

    private void LoadWhenDue(AdType kind, float seconds)
    {
        if (_isFirstLoad)
        {
            _isFirstLoad = false;
            LoadAd(kind);
            return;
        }

        _timer[kind] = _timer.GetValueOrDefault(kind) + seconds;
        // With an interval of 30, the update that brings the total to 30 or more starts a load. An
        // interval of 0 loads on each update that finds the kind idle, and a kind without an
        // interval is not loaded by the timer.
        if (AutoLoadInterval.TryGetValue(kind, out var interval) && _timer[kind] >= interval)
        {
            _timer[kind] = 0;
            LoadAd(kind);
        }
    }

    private void Fire<T>(EventHandler<T>? handlers, T record) where T : IReference
    {
        // The record returns to the pool right after the handlers, so a handler must copy what it
        // needs and not keep the record.
        handlers?.Invoke(this, record);
        ReferencePool.Release(record);
    }
}
