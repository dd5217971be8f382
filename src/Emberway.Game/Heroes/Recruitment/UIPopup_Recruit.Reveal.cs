/*
 * Plays the outcome of a paid draw and then leads back to the choice of recruitment. Recruit hides
 * the choosing views and passes one hero to ShowCard, or several to the ShowCardX10 routine. A
 * super-rare hero replaces the card view with a splash, which SkipBtnClick takes down. For a
 * single hero that method also brings the card back, while for several the waiting routine notices
 * that the splash is gone and restores its own view.
 */
namespace Emberway.Game.Heroes;

// The show: cards that turn one after another, and a splash for every S hero.
partial class UIPopup_Recruit
{
    private const float BeatSeconds = 0.1f;

    private bool isX10View;

    public void SkipBtnClick()
    {
        showNewHeroView.Active = false;
        showCardView.Active = !isX10View;
    }

    public void BackBtnClick()
    {
        if (showNewHeroView.Active)
        {
            return;
        }

        // With no card view up the popup is at its choice of recruitment, so going back means
        // closing it.
        if (!showCardView.Active && !showCardX10View.Active)
        {
            HideUI();
            return;
        }

        showCardView.Active = showCardX10View.Active = false;
        recruitView.Active = TopView.Active = true;
        SetRecruitView();
    }

    private static bool DeservesSplash(HeroConfig hero) => hero.quality == (int)HeroQuality.SuperRare;

    private void Recruit(List<int> heroIds)
    {
        var heroes = heroIds.ConvertAll(id => HeroDataConfig.HeroConfigDict[id]);
        recruitView.Active = TopView.Active = false;
        isX10View = heroes.Count > 1;
        (showCardView.Active, showCardX10View.Active) = (!isX10View, isX10View);
        if (isX10View)
        {
            // On the manager, which is never switched off: a show cut short would leave the popup without a way out.
            UIManager.GetInstance().StartRoutine(ShowCardX10(heroes));
        }
        else
        {
            ShowCard(heroes[0]);
        }
    }

    private void ShowCard(HeroConfig hero)
    {
        card.SetCard(hero);
        if (DeservesSplash(hero))
        {
            ShowOneHeroNewCardView(hero);
        }
    }

    private void ShowOneHeroNewCardView(HeroConfig hero)
    {
        showCardView.Active = showCardX10View.Active = false;
        showNewHeroView.Present(hero);
    }

    private IEnumerator ShowCardX10(List<HeroConfig> heroes)
    {
        // Hidden until the last card has turned, so that the player can neither leave nor draw
        // again while this routine is still filling the slots.
        backBtn.Active = recruitX10BtnInShowCardX10View.Active = confirmBtnInShowCardX10View.Active = false;
        cards.ForEach(slot => slot.LayFaceDown());
        foreach (var (slot, hero) in cards.Zip(heroes))
        {
            slot.SetCard(hero);
            if (DeservesSplash(hero))
            {
                ShowOneHeroNewCardView(hero);
                yield return Wait.Until(() => !showNewHeroView.Active);
                showCardX10View.Active = true;
            }

            // No beat after the last card: the buttons return at once.
            if (slot != cards[^1])
            {
                yield return Wait.Seconds(BeatSeconds);
            }
        }

        backBtn.Active = recruitX10BtnInShowCardX10View.Active = confirmBtnInShowCardX10View.Active = true;
    }
}
