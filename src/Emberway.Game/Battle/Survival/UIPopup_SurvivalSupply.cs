namespace Emberway.Game.Battle;

/// <summary>The offer after a fight or a chest, of which the player keeps one supply.</summary>
public sealed partial class UIPopup_SurvivalSupply : UIPopupBase
{
    private static List<SurvivalSaveData.SupplyData> Offers => SurvivalSaveData.instance.Data.willGetSupplies;

    protected override void OnPageFill()
    {
        base.OnPageFill();
        foreach (var (slot, toggle) in toggles.Members.Index())
        {
            (toggle.IsOn, toggle.Active) = (false, slot < Offers.Count);
            if (toggle.Active)
            {
                toggle.Get<SupplyFace>("face").SetUI(Offers[slot].id, Offers[slot].level);
            }
        }
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();

        // Midnight can take the offer while this popup is loading, and there is no other way out of it.
        if (Offers.Count == 0)
        {
            HideUI();
        }
    }

    private void Pick(int slot)
    {
        HideUI();
        SurvivalRun.TakeSupply(Offers[slot]);
        GetUIData()?.UICallback?.Invoke();
    }
}
