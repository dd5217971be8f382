/*
 * Checks place, turn and lifetime of skill visuals, which are lent from pools and come back with
 * the state of their last use. SkillPerformanceUtil hands each visual to a callback, here
 * _loans.Add, so the list shows what was lent and in which order. Reused plays a visual turned,
 * waits for its return and plays it again, so a test can see which values the second start sets
 * and which it leaves.
 */
namespace Emberway.Tests.Battle;

/// <summary>Where the visuals of a skill are put and how they are turned.</summary>
public sealed class SkillVisualTests : IDisposable
{
    private const string Burst = "charge", Looping = "acid-glob", Rig = "slash";

    // Up and to the right: turned, the art leans 36.87 degrees clockwise.
    private static readonly Vector2 From = new(100, 100), To = new(400, 500);
    /// <summary>
    /// The way is 300 across and 400 up, so it leans atan(300 / 400) = 36.87 degrees from upright;
    /// clockwise is negative.
    /// </summary>
    private const float Turned = -36.869896f;

    /// <summary>
    /// The test framework makes a new instance for each case, so neither the game nor the loans
    /// carry over. The field is set before the constructor enters the level.
    /// </summary>
    private readonly TestGame _game = TestGame.AtMainView(level: 12, prepare: () => Fighting.FieldTeam(level: 1, 101));
    private readonly List<VisualLoan> _loans = [];

    public SkillVisualTests() => _game.EnterNextLevel();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Burst, SkillEffectStartType.Default, Turned)]
    [InlineData(Burst, SkillEffectStartType.NoRotation, 0)]
    [InlineData(Rig, SkillEffectStartType.Default, Turned)]
    [InlineData(Rig, SkillEffectStartType.NoRotation, 0)]
    public void A_default_start_visual_keeps_its_turn_and_a_rig_also_its_place(
        string name, SkillEffectStartType type, float rotation)
    {
        var visual = Reused(name, type, new Vector2(-200, -300));

        Assert.Equal(rotation, visual.Rotation, tolerance: 0.01f);
        // Only a rig with the default start keeps its old place, From; the other three cases move
        // to the new point.
        var isPlaced = type != SkillEffectStartType.Default || name != Rig;
        Assert.Equal(isPlaced ? new Vector2(-200, -300) : From, visual.WorldPosition);
    }

    [Theory]
    [InlineData(Burst)]
    [InlineData(Rig)]
    public void A_target_within_a_unit_leaves_the_turn_as_it_was(string name)
    {
        // The offset is about 0.85 long. If it were followed, the turn would be -45 degrees,
        // clearly apart from the one left over.
        var visual = Reused(name, SkillEffectStartType.Rotation, From, to: From + new Vector2(0.6f, 0.6f));

        Assert.Equal(Turned, visual.Rotation, tolerance: 0.01f);
    }

    [Fact]
    public void A_default_running_visual_is_played_as_a_rig_and_not_made_as_a_particle_effect()
    {
        SkillPerformanceUtil.PlayRunningEffect(SkillEffectRunningType.Default, Burst, From, To, 1, 0, Camp.Us, _loans.Add);
        SkillPerformanceUtil.PlayRunningEffect(SkillEffectRunningType.Default, Rig, From, To, 1, 0, Camp.Us, _loans.Add);
        _game.Step();

        // Two calls but one loan: the particle name must yield nothing, and the rig name a visual.
        var rig = Assert.Single(_loans).Visual;
        // The full name is needed because Rig alone means the constant in this class.
        Assert.True(rig is global::Emberway.Engine.Rigs.Rig { Active: true });
    }

    [Fact]
    public void A_looping_particle_effect_outside_a_flight_stays_on()
    {
        var particles = ParticleManager.GetInstance();
        var before = particles.LentCount;
        SkillPerformanceUtil.PlayEndEffect(SkillEffectEndType.NoRotation, Looping, From, To, delay: 0, _loans.Add);
        // Long enough for a visual that ends by itself to be given back, which would bring the
        // count down to where it was.
        _game.Wait(seconds: 2);

        Assert.Equal(before + 1, particles.LentCount);
        Assert.True(Assert.Single(_loans).Visual.Active);
    }

    /// <summary>Shows the visual turned towards <see cref="To"/> at <see cref="From"/>, lets it go back, shows it again.</summary>
    private Node Reused(string name, SkillEffectStartType type, Vector2 at, Vector2? to = null)
    {
        SkillPerformanceUtil.PlayStartEffect(SkillEffectStartType.Rotation, name, From, To, delay: 0, _loans.Add);
        _game.WaitUntil(() => _loans.Count == 1);
        var first = _loans[0].Visual;
        // Waits for both pools, since the name may belong to either. A visual still on loan could
        // not be handed out again.
        _game.WaitUntil(() => ParticleManager.GetInstance().LentCount == 0 && Run.State<EffectRigPool>().LentCount == 0);

        SkillPerformanceUtil.PlayStartEffect(type, name, at, to ?? To, delay: 0, _loans.Add);
        _game.WaitUntil(() => _loans.Count == 2);
        // Guards the tests themselves: with a different instance, there would be no leftover turn
        // or place to check.
        Assert.Same(first, _loans[1].Visual);
        return first;
    }
}
