/*
 * Previews and carries out one hero's evolution. OnPageFill takes the hero id from the UI data,
 * asks how many stars can be gained and fills the before and after values. Confirming raises the
 * hero, hides the popup and then runs the owner's callback, which therefore sees the new stars.
 */
namespace Emberway.Game.Heroes;

/// <summary>One hero's evolution, before and after: as many stars as the hero's pieces pay for.</summary>
public sealed partial class UIPopup_HeroUpStarDetail : UIPopupBase
{
    private int _heroId;

    public void BtnConfirmUpCallback()
    {
        BattleSaveData.instance.UpHeroStar(_heroId);
        HideUI();
        GetUIData()?.UICallback?.Invoke();
    }

    protected override void OnPageFill()
    {
        base.OnPageFill();
        _heroId = RequireUIData<UIContext>().IntValue;
        var hero = Holdings.Hero(_heroId);
        // A hero at star 1 who can gain 2 is compared with star 3. If the gain is 0, both sides
        // show the same star.
        var newStar = hero.star + BattleSaveData.instance.GetHeroCanUpStarLv(_heroId, out var needed);

        _before.Show(hero.Config, $"{hero.level}", hero.star);
        _after.Show(hero.Config, $"{hero.level}", newStar);
        Compare(_star, star => $"+{star}");
        Compare(_power, star => Words.Number(BattleFormula.GetHeroAndEquipPower(_heroId, star)));
        Compare(_maxLevel, star => $"{HeroGrowth.LevelCap(star)}");
        Compare(_hp, star => Property(star, PropertyType.Hp));
        Compare(_atk, star => Property(star, PropertyType.Atk));
        Compare(_def, star => Property(star, PropertyType.Def));
        pieceText.Text = $"{Words.Number(Holdings.PiecesOf(_heroId))}/{needed}";

        // Runs one formatter at both star counts, so the two sides differ only by the star.
        void Compare(ChangeRow row, Func<int, string> atStar) => row.ShowChange(atStar(hero.star), atStar(newStar));
    }

    private string Property(int star, PropertyType type) =>
        Words.Number(BattleFormula.GetHeroProperty(_heroId, star)[type]);
}
