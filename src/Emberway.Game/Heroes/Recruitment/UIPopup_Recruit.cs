/*
 * Lets the player choose a kind of draw and shows its prices, odds and progress towards a sure S
 * hero. RecruitTypeBtnClick is the hub: it replaces _draw, and the buttons, tabs, title and
 * progress bar are then painted from it. OnPageStartShow calls it before attaching the currency
 * listener, because _draw is null until then and a currency change reads it. After that, currency
 * changes repaint the buttons, and OnUpdate keeps the free draw and the red dots current.
 */
namespace Emberway.Game.Heroes;

/// <summary>The bar: choose a kind of recruitment, pay in whatever the button shows, and see who turns up.</summary>
public sealed partial class UIPopup_Recruit : UIPopupBase
{
    private const float TIMER_CD = 0.2f;

    private readonly CurrencyCounters _counters = new(rolls: false);
    private RecruitDraw _draw = null!;
    private ColorType _selectColor = ColorType.Red;
    /// <summary>
    /// Starts full, so the first OnUpdate passes the check without waiting 0.2 seconds.
    /// </summary>
    private float _timer = TIMER_CD;

    private bool IsNormal => _draw.Type == RecruitType.Normal;

    /// <summary>
    /// A draw for a given hero counts as not normal, so it shares the gold tag's dot with the draw
    /// by colour.
    /// </summary>
    private RedPointManager.RedPointState MaterialDot =>
        IsNormal ? RedPointManager.RedPointState.SilverDogTag : RedPointManager.RedPointState.GoldDogTag;

    public void RecruitTypeBtnClick(RecruitType recruitType)
    {
        _draw = new RecruitDraw(recruitType, _selectColor);
        selectColorToggleGroupGo.Active = recruitType == RecruitType.GivenColor;
        SetRecruitBtnsState();
        // A button's place is compared with the enum's number, so recruitTypeBtns must be in the
        // order of the RecruitType values.
        foreach (var (i, button) in recruitTypeBtns.Index())
        {
            var isSelected = i == (int)recruitType;
            button.Children[0].Scaled(isSelected ? 1.2f : 1);
            button.Show(isSelected ? "UI/Skin/tab-on" : "UI/Skin/tab-off");
        }

        SetRecruitView();
    }

    public void InfoBtnClick()
    {
        recruitTip.Active = true;
        // The weights run opposite to the rows, so the last one lands in the top row. They are
        // printed as percentages without scaling: 2.5 reads 2.50%.
        foreach (var (row, weight) in ratePanel.Children.Zip(_draw.Weights.Reverse()))
        {
            ((Label)row.Children[0]).Text = FormattableString.Invariant($"{weight:F2}%");
        }
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if ((_timer += Time.RealDelta) >= TIMER_CD)
        {
            _timer = 0;
            // Only the normal draw passes a time to its free draw, so the other kinds need no
            // regular refresh here.
            if (IsNormal && recruitBtn.ActiveInScene)
            {
                SetRecruitBtnFreeState();
            }
        }

        var dots = RedPointManager.GetInstance();
        redPoint_normal.Active = dots.IsShowRed(RedPointManager.RedPointState.SilverDogTag);
        redPoint_givenColor.Active = dots.IsShowRed(RedPointManager.RedPointState.GoldDogTag);
        redPoint_btnx10.Active = dots.IsShowRed(MaterialDot);
    }

    protected override void OnPageInit()
    {
        base.OnPageInit();
        _counters.Add(CurrencyType.RecruitMaterialsNormal, material1Num);
        _counters.Add(CurrencyType.RecruitMaterialsGivenColor, material2Num);
        _counters.Add(CurrencyType.Bullion, goldNum);
        _counters.Changed += OnCurrencyChanged;
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        RecruitTypeBtnClick(RecruitType.Normal);
        ListenWhileShown(() => _counters.Listen(), _counters.StopListening);
        ListenWhileShown(
            () => Run.Current.Pointer.FingerDown += OnFingerDown, () => Run.Current.Pointer.FingerDown -= OnFingerDown);
    }

    private static void GoldClick()
    {
        GoldShop.Open();
        Log.Info("GoldClick---跳转商店");
    }

    private void OnFingerDown(Finger finger) => recruitTip.Active = false;

    /// <summary>The counters show only the tags and the gold, and what the buttons ask for follows them.</summary>
    private void OnCurrencyChanged(CurrencyType type, float amount) => SetRecruitBtnsState();

    private void SetRecruitBtnsState()
    {
        _drawButtons.ForEach(button => button.SetRecruitBtn(_draw));
        SetRecruitBtnFreeState();
    }

    private void SetRecruitBtnFreeState() =>
        recruitBtn.ShowFreeDraw(_draw, IsNormal ? RecruitDraw.SecondsToFreeDraw : null);

    /// <summary>
    /// The colour is kept whatever kind is selected and used when the next draw is built. If the
    /// draw by colour is already open, it has to be built anew, since RecruitDraw takes the colour
    /// in its constructor.
    /// </summary>
    private void ColorToggleValueChanged(ColorType color)
    {
        _selectColor = color;
        if (_draw.Type == RecruitType.GivenColor)
        {
            RecruitTypeBtnClick(RecruitType.GivenColor);
        }
    }

    private void SetRecruitView()
    {
        (titleText.Text, titleInfo.Text) = _draw.Type switch
        {
            RecruitType.Normal => (Words.Of("一般招募"), Words.Of("可招募所有角色")),
            RecruitType.GivenColor =>
                (Words.Format("{0}招募", TextManager.instance.GetColorName(_selectColor)), Words.Of("仅招募特定性格角色")),
            RecruitType.GivenHero => (Words.Of("特定角色招募"), Words.Of("仅招募特定角色")),
            _ => throw new ArgumentOutOfRangeException("_recruitType"),
        };
        typeIcon.ShowColorBadge(_draw.Type == RecruitType.GivenColor ? (int)_selectColor : 0);

        // The first match wins: the barkeeper for a draw of a given hero, then the tutorial's host
        // if there is one, then the draw's best heroes. That last list may be empty, in which case
        // the figure is hidden and Pick is not called.
        IReadOnlyList<int> hosts = _draw.Type == RecruitType.GivenHero ? [RecruitDraw.Barkeeper]
            : RecruitDraw.TutorialHost is { } drawn ? [drawn]
            : _draw.BestHeroes;
        _figure.Active = hosts.Count > 0;
        if (_figure.Active)
        {
            _figure.Show(HeroDataConfig.HeroConfigDict[LookRng.Pick(hosts)]);
        }

        SetRecruitTimes(_draw.Counter);
    }

    private void SetRecruitTimes(int times)
    {
        // The cast avoids integer division, which would keep the bar at 0 until the cycle was
        // full. With a cycle of 10 and 3 draws made, the bar stands at 0.3, the label reads 3/10
        // and 7 draws are left.
        recruitProgressor.Value = (float)times / RecruitDraw.PityCycle;
        recruitProgressor.Label!.Text = $"{times}/{RecruitDraw.PityCycle}";
        recruitLeftTimes.Text = Words.Format(
            "再招募<color=#21FA21>{0}</color>次，必定获得<color=#FFC100>S</color>级角色", RecruitDraw.PityCycle - times);
    }
}
