/*
 * Shows four sites, each a button that looks open or locked, with a countdown to midnight on the
 * open ones. Build creates the buttons and files them by feature, and Init then looks them up to
 * attach the clicks, so Build must come first. OnFill sets the locked look and the unlock hint
 * from the feature table, and OnUpdate keeps the bounty dot current.
 */
namespace Emberway.Game.MainView;

/// <summary>The sites along the road that open with the campaign, and the time until they refresh at midnight.</summary>
public sealed class UIChildAdventure : IUIChild
{
    /// <summary>
    /// Filled by Site during Build. The lookups by feature in Init and OnUpdate throw if a site was
    /// not built.
    /// </summary>
    private readonly Dictionary<FeatureId, ButtonDomain> _buttonDomainDict = [];

    public Node Build() =>
        new Image("adventure", "UI/Places/adventure").Fill().With(
            Site(FeatureId.BountyTask, "btn_task", "bounty", "悬赏任务").TopLeft(20, 340),
            Site(FeatureId.Survival, "btn_survival", "survival", "求生之路").TopLeft(410, 320),
            Site(FeatureId.Boss, "btn_boss", "boss", "狩猎异种").TopLeft(20, 790),
            Site(FeatureId.Arena, "btn_arena", "arena", "竞技场").TopLeft(410, 770));

    public void Init()
    {
        Wire(FeatureId.BountyTask, UIConst.UIPopup_BountyTask);
        Wire(FeatureId.Survival, UIConst.UIPopup_Survival);
        Wire(FeatureId.Boss, UIConst.UIPopup_Boss);
        // The arena gets no click handler; it neither gives way nor makes a sound under a tap, and
        // it starts in the locked look.
        _buttonDomainDict[FeatureId.Arena].Set(arena => (arena.GivesWay, arena.Feedback) = (false, null))
            .SetUnlocked(false);
    }

    public void OnFill()
    {
        foreach (var (feature, site) in _buttonDomainDict)
        {
            // Dots start hidden on every fill; OnUpdate turns on the bounty one alone.
            site.RedTipGo.Active = false;
            site.SetUnlocked(UnlockFeatureDataConfig.IsUnlock(feature));
            // A feature without a row keeps the text the button was built with.
            if (RowOf(feature) is { } row)
            {
                site.LockText.Text = Words.Of(row.unlockDes);
            }
        }
    }

    public void OnShow() { }

    public void OnUpdate(float dt) =>
        _buttonDomainDict[FeatureId.BountyTask].RedTipGo.Active =
            RedPointManager.GetInstance().IsShowRed(RedPointManager.RedPointState.BountyTaskAward);

    public void OnHide() { }

    /// <summary>
    /// Null when the table has no row for the feature.
    /// </summary>
    private static UnlockFeatureConfig? RowOf(FeatureId feature) =>
        UnlockFeatureDataConfig.UnlockFeatureConfigDict.GetValueOrDefault(feature);

    /// <summary>
    /// The assignment is also the result, so the button filed under the feature is the same one
    /// placed on the page.
    /// </summary>
    private ButtonDomain Site(FeatureId feature, string name, string picture, string caption) =>
        _buttonDomainDict[feature] = new ButtonDomain(name, picture, caption);

    /// <summary>
    /// The lock is checked at the tap and not when wiring, so a feature unlocked after Init opens
    /// without wiring it again. A tap on a locked site explains the lock instead of opening the
    /// popup.
    /// </summary>
    private void Wire(FeatureId feature, string popup) => _buttonDomainDict[feature].Clicked += () =>
    {
        if (UnlockFeatureDataConfig.IsUnlock(feature))
        {
            UIManager.GetInstance().ShowUI(popup);
        }
        else
        {
            FeatureLock.Explain(feature);
        }
    };

    private sealed class ButtonDomain : Button
    {
        /// <summary>
        /// Public because the page writes the hint and switches the dot itself; the other nodes
        /// change through SetUnlocked.
        /// </summary>
        public readonly Label LockText;
        public readonly Node RedTipGo;

        private readonly Node _picture;
        private readonly Node _lock;
        private readonly Node RefreshTextGo;
        private readonly Node TimeBgGo;

        public ButtonDomain(string name, string picture, string caption) : base(name)
        {
            Feedback = Skin.ClickSound;
            this.Sized(320, 370).With(
                new Image("Bg", "UI/Places/adventure-" + picture).Top().As(out _picture),
                Skin.Icon("lock", "lock", 84).At(0, 30).As(out _lock),
                Skin.Pill("Info", 290, 76).Bottom().With(
                    Skin.Plate("Name").Sized(300, 62).Top(-26).With(
                        Skin.Text("text", caption, TextStyle.Heading).Fill(22, 4, 22, 10),
                        Skin.Text("tips", "暂未开放", TextStyle.Caption with { Color = Skin.Muted }).Sized(274, 32)
                            .Bottom(-35).As(out LockText)),
                    // As wide as the caption needs in each language, in the middle of the pill.
                    Row(gap: 8,
                        Skin.Text("RefreshText", "刷新倒计时", TextStyle.Label with { Size = 20 }).As(out RefreshTextGo),
                        Group("CutdownBg",
                            Countdown.Clock("text", Countdown.SecondsToMidnight, TextStyle.Number with { Size = 22 }).Fill())
                            .Sized(104, 32).As(out TimeBgGo)).Named("refresh").Bottom(5)),
                Skin.Dot("Tip").BottomRight(2, 82).As(out RedTipGo));
        }

        /// <summary>
        /// The two looks exclude each other: an open site shows the refresh caption with its clock,
        /// a locked one shows a grey picture, the lock and the hint in their place.
        /// </summary>
        public void SetUnlocked(bool isUnlock)
        {
            RefreshTextGo.Active = TimeBgGo.Active = isUnlock;
            _picture.Grey = _lock.Active = LockText.Active = !isUnlock;
        }
    }
}
