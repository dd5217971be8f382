/*
 * Stacks a shadow, a still picture and a rig once; Show hands picture and rig together to Global,
 * which picks by the hero's animation.
 */
namespace Emberway.Game.Heroes;

/// <summary>A hero standing at full height, placed by the point between the feet.</summary>
internal sealed class HeroFigure : Node
{
    private static readonly Vector2 DrawnSize = new(512, 640);
    private const float SoleHeight = 25;

    private readonly Image heroImg;
    private readonly Rig skeletonGraphic;

    public HeroFigure(string name, float scale) : base(name)
    {
        this.Scaled(scale);
        // Raises the centre to 640 / 2 - 25 = 295, so the feet, 25 above the drawing's lower edge,
        // stand on the node's origin.
        var centre = DrawnSize.Y / 2 - SoleHeight;
        Add(new Image("shadow", "UI/Skin/shadow").Sized(400, 80));
        heroImg = Add(new Image("heroImg") { Size = DrawnSize, Fit = ImageFit.Contain }.At(0, centre));
        skeletonGraphic = Add(new Rig("skeletonGraphic").At(0, centre));
    }

    public void Show(HeroConfig hero) => Global.SetRigOrSetImg(hero.animation, heroImg, skeletonGraphic);
}
