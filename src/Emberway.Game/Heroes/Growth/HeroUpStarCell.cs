/*
 * Builds the list in which each row previews one hero's evolution. The items carry just a hero id,
 * so UpdateContent reads the hero, pieces and reachable stars from the save whenever a row is
 * bound, and a row shows the state of that moment. The scroll view makes the cells and hands its
 * callback to them through the shared context.
 */
namespace Emberway.Game.Heroes;

public sealed record HeroUpStarItemData(int HeroId);

public sealed class HeroUpStarContext : BaseScrollContext
{
    public Action? UICallback { get; set; }
}

public sealed class HeroUpStarScrollView(string name)
    : BaseVirtualScrollView<HeroUpStarItemData, HeroUpStarContext>(name, () => new HeroUpStarCell())
{
    public void SetUICallBack(Action action) => Context.UICallback = action;
}

/// <summary>A row of the one-key evolution: the stars and the power that one hero will gain.</summary>
public sealed class HeroUpStarCell : RecycledCell<HeroUpStarItemData, HeroUpStarContext>
{
    private readonly HeroSquareCell hostCell;
    private readonly StarRow beforeStarGroup, afterStarGroup;
    private readonly Label powerText, pieceText;

    public HeroUpStarCell() =>
        this.Sized(608, 156).With(
            Skin.Card().Fill(),
            new HeroSquareCell().Named("hostCell").Left(18, 2).As(out hostCell).With(
                Skin.Pill("pieceIcon", 132, 36).Bottom(-8).With(
                    new Image("icon", "Battle/HeroCard/piece").Sized(34).Left(-6),
                    Skin.Text("pieceText", "", TextStyle.Caption).Fill(28, 0, 4, 0).As(out pieceText))),
            new StarRow(32, "beforeStarGroup").Left(162, 30).As(out beforeStarGroup),
            Skin.Icon("arrow", "arrow", 40).Left(338, 30),
            new StarRow(32, "afterStarGroup").Left(394, 30).As(out afterStarGroup),
            Skin.Text("powerText").Sized(400, 40).Left(162, -26).As(out powerText));

    public override void UpdateContent(HeroUpStarItemData itemData)
    {
        var hero = Holdings.Hero(itemData.HeroId);
        // The call returns the stars to be gained, not the star reached: a hero at 2 with a result
        // of 2 ends at 4.
        var newStar = hero.star + BattleSaveData.instance.GetHeroCanUpStarLv(hero.id, out var cost);
        hostCell.UpdateBase(hero.id, 0);
        // Hidden after UpdateBase, so the level and stars end up off whatever that call did with
        // them.
        hostCell.Get<Node>("lvPill").Active = hostCell.Get<Node>("starGroup").Active = false;
        // Pieces needed come first here, then pieces owned.
        pieceText.Text = $"{cost}/{Holdings.PiecesOf(hero.id)}";
        beforeStarGroup.Show(hero.star);
        afterStarGroup.Show(newStar);

        var power = BattleFormula.GetHeroPower(hero.Config, hero.level, hero.star);
        // Level is the same on both sides, so the difference is owed to the stars alone.
        var gain = BattleFormula.GetHeroPower(hero.Config, hero.level, newStar) - power;
        powerText.Text = $"{Captions.PlainCaptioned("战力提升", "不含装备", Words.Number(power))} <color=#2FFF0D>+{Words.Number(gain)}</color>";
    }

    /// <summary>Rows cannot be left out of the evolution, so a toggle would only tell the list's owner.</summary>
    public void OnToggleValueChanged(bool isOn) => Context.UICallback?.Invoke();
}
