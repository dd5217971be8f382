/*
 * Builds the slots star1 to star5 once, at a fixed width of five sizes; Show passes the count to
 * RoleUtils and then rebuilds the layout.
 */
namespace Emberway.Game.Heroes;

/// <summary>Five stars that stay centred however many are lit.</summary>
public sealed class StarRow : StackLayout
{
    private const int Stars = 5;

    public StarRow(float size, string name = "starGroup") : base(name, isVertical: false) =>
        this.With(Enumerable.Range(1, Stars).Select(place => Skin.Slot($"star{place}", size))).Sized(size * Stars, size);

    public void Show(int star)
    {
        RoleUtils.UpdateRoleStars(star, this, false);
        RebuildLayout();
    }
}
