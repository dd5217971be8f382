/*
 * Runs the survival map, from starting the day's run to moving between areas and restarting at
 * midnight. UpdateUI is the central step: it reads the current layer from the save, opens a
 * waiting supply offer or the next-area dialog, and redraws the grid. Moves change the save first
 * and then call UpdateUI, which keeps no progress of its own. FollowReset, called each update and
 * on the new-day event, closes what belongs to the ended run and starts another.
 */
using DialogData = Emberway.Game.UI.UIPopup_UniversalDialog.UniversalDialogUIData;

namespace Emberway.Game.Battle;

/// <summary>The map of the day's survival run, one area at a time.</summary>
public sealed partial class UIPopup_Survival : UIPopupBase
{
    private const int NewAreaTextId = 10058;
    private const int RulesTextId = 10063;

    /// <summary>
    /// Closed together at a reset, since they show or change the record of the run that has ended.
    /// </summary>
    private static readonly string[] PopupsOfARun =
    [
        UIConst.UIPopup_SurvivalSelect,
        UIConst.UIPopup_SurvivalSupply,
        UIConst.UIPopup_SurvivalSupplyDisplay,
        UIConst.UIPopup_SurvivalHeroDisplay,
    ];

    private int _curLayerId;
    private int _areaId;
    /// <summary>
    /// The last dialog opened from here, kept so that a reset can tell it from one that another
    /// screen put in the same popup.
    /// </summary>
    private DialogData? _dialog;

    private static TextManager Texts => TextManager.instance;
    private static UIManager Screens => UIManager.GetInstance();

    public void UpdateUI()
    {
        _curLayerId = SurvivalSaveData.instance.GetCurLayerId();
        _areaId = SurvivalDataConfig.SurvivalConfigDict[_curLayerId].areaId;
        // An unclaimed offer goes first, and the area dialog waits for its callback, so the two do
        // not open together. The offer is in the save, so it comes back when the map is reopened.
        if (SurvivalSaveData.instance.Data.willGetSupplies.Count > 0)
        {
            Screens.ShowUI(UIConst.UIPopup_SurvivalSupply, new UIContext { UICallback = ShowNextArea });
        }
        else
        {
            ShowNextArea();
        }

        gridNameText.Text = Texts.GetTextFormat("求生之路:第{0}区", _areaId);
        RefreshCutDown();
        UpdateItemData();
    }

    public void ShowNextArea()
    {
        // Null falls through both branches: the area goes on and no dialog is needed.
        var next = SurvivalRun.NextArea();
        if (next == 0)
        {
            ShowDialog(new DialogData().SetTitle(Texts.GetText("探索完毕")).SetDes(Texts.GetText("所有区域探索完毕，即将返回。"))
                .SetConfirmBtn(Texts.GetText("返回"), HideUI));
        }
        else if (next is { } layerId)
        {
            // Captured when the dialog opens, not when it is confirmed. If midnight passes in
            // between, the stamps differ and the confirmation changes nothing.
            var run = SurvivalRun.Stamp;
            ShowDialog(new DialogData().SetTitle(Texts.GetText("新的区域")).SetDes(Texts.GetText(NewAreaTextId))
                .SetConfirmBtn(Texts.GetText("前进"), () => EnterArea(layerId, run)));
        }
    }

    public void RefreshCutDown() => cutDownText.Refresh();

    public void SupplyDisplayCallback() => Screens.ShowUI(UIConst.UIPopup_SurvivalSupplyDisplay);

    public void HeroDisplayCallback() => Screens.ShowUI(UIConst.UIPopup_SurvivalHeroDisplay);

    public void ShopBtnCallback() => Screens.ShowUI(UIConst.UIPopup_Shop, new UIContext { IntValue = (int)ShopType.AdventureShop });

    public void InfoCallback() => _dialog = RulesDialog.Show("求生之路", RulesTextId);

    public override void OnUpdate() => FollowReset();

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();

        // At once, so that no touch reaches yesterday's popups between the reset and the next frame.
        ListenWhileShown(EventManager.OnNewDay, FollowReset);
    }

    protected override void OnPageFill()
    {
        // Must come before UpdateUI, which reads the current layer of a started run.
        SurvivalRun.Open();
        UpdateUI();
    }

    private static string TimeLeft(long seconds) => Captions.Captioned("结束时间", TimeUtil.TimeFormatToHMS(seconds));

    private void FollowReset()
    {
        // A stamp means that a run is under way, so the frequent calls end here until midnight
        // clears it.
        if (SurvivalRun.Stamp != "")
        {
            return;
        }

        Array.ForEach(PopupsOfARun, Screens.HideUI);
        // The team popup also serves other modes, so it is closed just when it was opened for
        // survival.
        if (Screens.GetView(UIConst.UIPopup_TeamConfig) is UIPopup_TeamConfig { IsSurvival: true } team)
        {
            team.HideUI();
        }

        if (GetUIData<DialogData>(UIConst.UIPopup_UniversalDialog) == _dialog)
        {
            Screens.HideUI(UIConst.UIPopup_UniversalDialog);
        }

        SurvivalRun.Open();
        UpdateUI();
    }

    private void EnterArea(int layerId, string run)
    {
        if (SurvivalRun.EnterArea(layerId, run))
        {
            UpdateUI();
        }
    }

    private void ShowDialog(DialogData dialog) => Screens.ShowUI(UIConst.UIPopup_UniversalDialog, _dialog = dialog);

    // The road leads up the screen, so the area's last layer comes first.
    private void UpdateItemData()
    {
        // Reverse turns the whole list, so the cells within a layer swap sides as well as the
        // layers changing order.
        var cells = SurvivalDataConfig.SurvivalAreaIDToConfigDict[_areaId];
        var items = cells.Select(cell => new SurvivalItemData(cell)).Reverse().ToList();
        gridView.ShowArea(items);
        // Scrolls to the layer the player can enter next. With layers 1 to 3 of three cells each,
        // layer 3 takes items 0-2 and layer 2 items 3-5, so a player on layer 1 gets index 5. On
        // the area's last layer the search gives -1, and Max turns it into the top row.
        gridView.JumpTo(Math.Max(0, items.FindLastIndex(item => item.Config.LayerId == _curLayerId + 1)));
    }
}
