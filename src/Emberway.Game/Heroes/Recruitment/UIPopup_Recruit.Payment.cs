namespace Emberway.Game.Heroes;

// A draw is paid with what the pressed button shows.
partial class UIPopup_Recruit
{
    private void SetRecruit(DrawButton button)
    {
        var wasFree = button.IsFree;
        var heroes = RecruitPayment.Pay(_draw, button.Times, wasFree, button.Price);
        if (wasFree)
        {
            SetRecruitBtnFreeState();
        }

        if (heroes.Count > 0)
        {
            Recruit(heroes);
        }
    }
}
