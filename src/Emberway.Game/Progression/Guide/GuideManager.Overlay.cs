namespace Emberway.Game.Progression;

// The parts of the overlay, handed over by the guide view when it is built.
public sealed partial class GuideManager
{
    public Node GuidePanel { get; internal set; } = null!;
    public GuideDimmer BgImg { get; internal set; } = null!;
    public Node DigGo { get; internal set; } = null!;
    public TouchFilter BgRaycastFilter { get; internal set; } = null!;
    public Rig ModelGo { get; internal set; } = null!;
    public Node DialogGo { get; internal set; } = null!;
    public Label DialogText { get; internal set; } = null!;
    public Node ContinueGo { get; internal set; } = null!;
    public Node FingerGo { get; internal set; } = null!;
}
