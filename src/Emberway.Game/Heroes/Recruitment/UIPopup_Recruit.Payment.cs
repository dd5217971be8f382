namespace Emberway.Game.Heroes;

// A draw is paid with what the pressed button shows.
partial class UIPopup_Recruit
{
    private void SetRecruit(DrawButton button)
    {
        if (!_draw.CanDraw(button.Times))
        {
            Log.Error($"{_draw.Type} recruitment has no hero of a quality it can draw; nothing was charged.");
        }
        else if (button.IsFree)
        {
            TimerSaveData.instance.SetFreeRecruitTime();
            SetRecruitBtnFreeState();
            Recruit(1);
            RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.FreeCard);
        }
        else if (button.Price is (CurrencyType.Bullion, var price))
        {
            PayGold(price, button.Times);
        }
        else if (button.Price is var (material, cost))
        {
            PayMaterial(material, cost, button.Times);
        }
    }

    private void PayGold(int price, int times)
    {
        if (GuideManager.GetInstance().IsRunning && Holdings.Of(CurrencyType.Bullion) < price)
        {
            // The tutorial must go on, whatever the purse holds.
            Recruit(1);
        }
        else if (Wallet.TrySpend(CurrencyType.Bullion, price, logLine: Wallet.GoldShortLog))
        {
            Recruit(times);
        }
    }

    private void PayMaterial(CurrencyType material, int cost, int times)
    {
        if (Holdings.Of(material) < cost)
        {
            Log.Warning(IsNormal ? "一般招募材料不足" : "特定性格招募材料不足");
            return;
        }

        Holdings.Spend(material, cost);
        Recruit(times);
        RedPointManager.GetInstance().UpdateResult(MaterialDot);
    }
}
