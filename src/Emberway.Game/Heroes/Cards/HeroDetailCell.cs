/*
 * Adds a "new" tag, a team tag and a red dot to the hero card and sets them after the base class
 * has filled it.
 */
namespace Emberway.Game.Heroes;

/// <summary>A card of the hero page: marked when new, and when a team member could be made stronger.</summary>
public sealed class HeroDetailCell : HeroCellBase
{
    private readonly Node newImg;
    private readonly Node tipImg;
    private readonly Node redPointImg;

    public HeroDetailCell(float width) : base(width) =>
        cardGroup.With(
            Tag("newImg", "tag", "新").TopRight(-4, 8).As(out newImg),
            Tag("tipImg", "tag-green", "上阵").TopLeft(2, 114).As(out tipImg),
            Skin.Dot("redPointImg").Sized(28).As(out redPointImg));

    public override void UpdateContent(HeroItemData itemData)
    {
        base.UpdateContent(itemData);
        // An empty place needs no clearing: the marks are children of cardGroup, which the base
        // has hidden.
        if (SaveData is { } hero)
        {
            newImg.Active = hero.isNew;
            // The new tag wins over the team tag. As the dot depends on the team tag, a new hero
            // in the team shows neither, and CanGrow isn't worked out for it.
            tipImg.Active = !hero.isNew && BattleSaveData.instance.GetCurTeam().Contains(hero.id);
            redPointImg.Active = tipImg.Active && HeroGrowth.CanGrow(hero);
        }
    }

    private static Image Tag(string name, string picture, string source) =>
        new Image(name, "UI/Skin/" + picture).Sized(76, 32)
            .With(Skin.Text("text", source, (TextStyle.Caption with { Size = 16 }).OnStrip(32)).Fill(8, 0, 14, 0));
}
