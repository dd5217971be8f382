namespace Emberway.Game.Battle;

/// <summary>
/// One use of a pooled visual. The visual goes back to its pool by itself and may be another skill's by the time its
/// first user is cleared, so only the latest loan can cancel it.
/// </summary>
public sealed class VisualLoan
{
    private readonly Node _visual;

    public VisualLoan(Node visual) => Latest[_visual = visual] = this;

    public Node Visual => _visual;

    private static Dictionary<Node, VisualLoan> Latest => Run.State<Dictionary<Node, VisualLoan>>();

    /// <summary>Takes the visual out of sight. A particle effect returns to its pool when its time is up.</summary>
    public void Cancel()
    {
        if (Latest[_visual] != this)
        {
            return;
        }

        _visual.KillTweens();
        _visual.Position = Config.COLLECT_OBJECT_POS;
        if (_visual is Rig rig)
        {
            Run.State<EffectRigPool>().Recycle(rig);
        }
    }
}
