namespace Emberway.Game.Economy;

/// <summary>Asks before an action. With a price, it takes the price first and runs the action only if that worked.</summary>
public sealed partial class UIPopup_Confirm : UIPopupBase
{
    private ConfirmUIData _request = new();

    /// <summary>"Spend so much gold to ...?"</summary>
    public static void AskForGold(float price, string purpose, Action onPaid, Func<bool>? isPriceDue = null) =>
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Confirm, new ConfirmUIData
        {
            isCurrency = true,
            content1 = Words.Of("是否花费"),
            content2 = Words.Of(purpose),
            currencyType = CurrencyType.Bullion,
            currencyNum = price,
            confirmCb = onPaid,
            isPriceDue = isPriceDue,
        });

    // The price splits one question over three lines; its mark goes at the end, where the English text has its own.
    private static string Asked(string question) =>
        question.Length == 0 || "？?。！!".Contains(question[^1]) || TextManager.instance.language == "en" ? question : question + "？";

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        _request = RequireUIData<ConfirmUIData>();
        _frame.Title.Text = string.IsNullOrEmpty(_request.title) ? Words.Of("提示") : _request.title;
        (content.Active, payGroup.Active) = (!_request.isCurrency, _request.isCurrency);
        (content.Text, content1.Text, content2.Text) = (_request.content, _request.content1, Asked(_request.content2));
        currencyNum.Text = Words.Number(_request.currencyNum);
        currencyIcon.Active = _request.HasPrice;
        if (_request.HasPrice)
        {
            currencyIcon.ShowSprite(ResourceUtil.UIPathEnum.CurrencyIcon, _request.currencyType);
        }
    }

    private void OnClickCloseBtn() => HideUI();

    private void OnClickCancelBtn() => HideUI();

    private void OnClickConfirmBtn()
    {
        var isCharged = _request.HasPrice && (_request.isPriceDue?.Invoke() ?? true);
        if (!isCharged || Wallet.TrySpend(_request.currencyType, _request.currencyNum))
        {
            _request.confirmCb?.Invoke();
            HideUI();
        }
    }

    public sealed class ConfirmUIData : UIContext
    {
        public bool isCurrency { get; init; }
        public string? title { get; init; }
        public string content { get; init; } = "";

        /// <summary>In front of the price.</summary>
        public string content1 { get; init; } = "";

        /// <summary>Behind the price.</summary>
        public string content2 { get; init; } = "";
        public CurrencyType currencyType { get; init; }
        public float currencyNum { get; init; }
        public Action? confirmCb { get; init; }

        /// <summary>Asked at the confirm, for a price that can lapse while the player thinks it over.</summary>
        public Func<bool>? isPriceDue { get; init; }

        internal bool HasPrice => isCurrency && currencyType != CurrencyType.Default;
    }
}
