/*
 * Connects the ad module to the game's event system and hands ad requests straight on to it. Awake
 * fetches the module, subscribes to its events and copies the automatic loading settings; Start
 * then finds the event component, creates the helper and initialises it. The order matters,
 * because a helper may report a loaded ad while it is being initialised: by then the handlers must
 * be attached and the event component stored.
 */
namespace Emberway.Game.Services;

/// <summary>The game's face of rewarded ads: sets the ad module up and relays its events as game events.</summary>
public sealed class AdComponent : FrameworkComponent
{
    private const int RewardReloadSeconds = 30;

    private IAdManager m_AdManager = null!;
    private EventComponent m_EventComponent = null!;

    /// <summary>When empty, <see cref="CustomAdHelper"/> is used.</summary>
    public string AdHelperTypeName { get; init; } = typeof(DefaultAdHelper).FullName!;

    public AdHelperBase? CustomAdHelper { get; init; }

    /// <summary>
    /// By the value of the <see cref="AdType"/>, as is <see cref="AutoLoadInterval"/>. Both are read on waking.
    /// </summary>
    public List<bool> IsAutoLoad { get; set; } = [];

    public List<int> AutoLoadInterval { get; set; } = [];

    /// <summary>
    /// The game's set-up. No feature loads ads itself, so without automatic loading their buttons would stay grey.
    /// </summary>
    public static AdComponent ForHostVideos() => new()
    {
        AdHelperTypeName = typeof(OverSeaAdHelper).FullName!,
        IsAutoLoad = [false, true],
        AutoLoadInterval = [0, RewardReloadSeconds],
    };

    public bool IsLoaded(AdType adType) => m_AdManager.IsLoaded(adType);

    public bool IsLoading(AdType adType) => m_AdManager.IsLoading(adType);

    public bool IsCanWatchReward() => m_AdManager.IsCanWatchReward();

    public void LoadAd(AdType adType) => m_AdManager.LoadAd(adType);

    /// <inheritdoc cref="IAdManager.WatchAd"/>
    public int WatchAd(AdType adType, int adUnitId, object? userdata) => m_AdManager.WatchAd(adType, adUnitId, userdata);

    protected override void Awake()
    {
        base.Awake();
        m_AdManager = Modules.Get<AdManager>();
        m_AdManager.LoadAdSuccess += OnLoadAdSuccess;
        m_AdManager.LoadAdFailure += OnLoadAdFailure;
        m_AdManager.WatchAdSuccess += OnWatchAdSuccess;
        m_AdManager.WatchAdFailure += OnWatchAdFailure;
        m_AdManager.RewardAdReceived += OnRewardAdReceived;
        CopySettings(IsAutoLoad, m_AdManager.IsAutoLoad);
        CopySettings(AutoLoadInterval, m_AdManager.AutoLoadInterval);
    }

    protected override void Start()
    {
        // An early return from Start leaves the module without a helper: automatic loading stays
        // off, and requests that need the helper throw.
        if (Find<EventComponent>() is not { } events)
        {
            Log.Error("Event component is invalid.");
            return;
        }

        m_EventComponent = events;
        if (CreateHelper() is not { } helper)
        {
            Log.Error("Can not create ad helper.");
            return;
        }

        (helper.Name, helper.Scale) = ("Ad Helper", Vector2.One);
        m_AdManager.SetAdHelper(Add(helper));
        // Has to follow SetAdHelper, since the manager throws when it has no helper.
        m_AdManager.InitAdSDK();
    }

    /// <summary>
    /// The position in the list is the AdType value: [false, true] sets Default to false and Reward
    /// to true. Kinds past the end get no entry and are not loaded automatically. Add throws on a
    /// key that is already present, so the target must not hold these kinds yet.
    /// </summary>
    private static void CopySettings<T>(List<T> byIndex, Dictionary<AdType, T> byKind)
    {
        foreach (var (index, value) in byIndex.Index())
        {
            byKind.Add((AdType)index, value);
        }
    }

    /// <summary>
    /// An empty name gives CustomAdHelper, which may be null. Otherwise the type is created if it
    /// is found, is not abstract and derives from AdHelperBase; anything else gives null, which
    /// Start logs. A name without an assembly is looked up only in this assembly and the core
    /// library, and the type needs a public parameterless constructor.
    /// </summary>
    private AdHelperBase? CreateHelper() =>
        AdHelperTypeName.Length == 0 ? CustomAdHelper
        : Type.GetType(AdHelperTypeName) is { IsAbstract: false } type ? Activator.CreateInstance(type) as AdHelperBase
        : null;

    private void OnLoadAdSuccess(object? sender, LoadAdSuccessFrameWorkEventArgs e)
    {
        Log.Info("=======OnLoadAdSuccess=====");
        // The module releases e as soon as its handlers return, so the values are copied into a
        // new record and e itself is not passed on.
        m_EventComponent.Fire(LoadAdSuccessEventArgs.Create(e));
    }

    private void OnLoadAdFailure(object? sender, LoadAdFailureFrameWorkEventArgs e) =>
        m_EventComponent.Fire(LoadAdFailureEventArgs.Create(e));

    private void OnWatchAdSuccess(object? sender, WatchAdSuccessFrameWorkEventArgs e) =>
        m_EventComponent.Fire(WatchAdSuccessEventArgs.Create(e));

    private void OnWatchAdFailure(object? sender, WatchAdFailureFrameWorkEventArgs e) =>
        m_EventComponent.Fire(WatchAdFailureEventArgs.Create(e));

    private void OnRewardAdReceived(object? sender, RewardAdReceivedFrameWorkEventArgs e) =>
        m_EventComponent.Fire(RewardAdReceivedEventArgs.Create(e));
}
