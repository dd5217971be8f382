/*
 * Lets the player pick a team from hero cards, greying those already chosen and showing health and
 * rage bars in survival. UpdateContent reads the choice from the owning popup. A tap asks that
 * popup to add or remove the hero, then runs Context.CallBack to refresh the cards.
 */
namespace Emberway.Game.Heroes;

/// <summary>A card of the team choice: a tap takes the hero into the team or out of it.</summary>
public sealed class HeroTeamConfigCell : HeroCellBase
{
    private static readonly Color ChosenTint = new(0.5f, 0.5f, 0.5f);

    private readonly Node checkedGo;
    private readonly Node hpBg;
    private readonly ProgressBar hpPro;
    private readonly ProgressBar ragePro;

    /// <summary>
    /// The bars' box starts at 171 and is 25 high, ending at the card's 196; the bars of 14 and 11
    /// fill it exactly.
    /// </summary>
    public HeroTeamConfigCell(float width = HeroCard.DrawnWidth) : base(width) =>
        cardGroup.With(
            new Box("checkedGo", Skin.Night.WithAlpha(0.5f)).Sized(116, 130).Top(12).As(out checkedGo)
                .With(Skin.Icon("check", "check", 68)),
            // Over the stars but below the name, whose descenders end two units above.
            new Box("hpBg", Skin.Night, radius: 8).Sized(124, 25).Top(171).As(out hpBg).With(
                Skin.Bar("hpPro", 120, 14, "green").Top().As(out hpPro),
                Skin.Bar("ragePro", 120, 11).Bottom().As(out ragePro)),
            Skin.Tappable("infoBtn", InfoBtnCallBack).Sized(56).TopRight(-8, -8).With(Skin.Icon("icon", "info", 38)));

    /// <summary>
    /// The grid's context must carry the team popup as UI, or the cast or the first use of it
    /// fails.
    /// </summary>
    private UIPopup_TeamConfig Owner => (UIPopup_TeamConfig)Context.UI!;

    public override void UpdateContent(HeroItemData itemData)
    {
        base.UpdateContent(itemData);
        if (SaveData is { } hero)
        {
            checkedGo.Active = Owner.GetOnlyShowTeam().Contains(hero.id);
            cardGroup.BlankTint = checkedGo.Active ? ChosenTint : Color.White;
            hpBg.Active = itemData.IsSurvival;
            (hpPro.Value, ragePro.Value) = (itemData.HpPercent, itemData.RagePercent);
        }
    }

    public override void ClickMeCallback()
    {
        // Empty places and fallen survival heroes ignore the tap, so a fallen one can't be taken
        // out this way either.
        if (SaveData is not { } hero || ItemData is { IsSurvival: true, HpPercent: 0 })
        {
            return;
        }

        var team = Owner.GetOnlyShowTeam();
        if (team.Contains(hero.id))
        {
            Owner.RemoveBattleHero(hero.id);
            Context.CallBack?.Invoke();
        }
        else if (team.Count < Config.BATTLE_MAX_HERO)
        {
            Owner.GotoBattleHero(hero.id);
            Context.CallBack?.Invoke();
        }
    }

    public void InfoBtnCallBack() => ShowDetail();
}
