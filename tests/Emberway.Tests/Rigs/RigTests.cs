/*
 * Checks when a Rig raises its events and its end, and that the gem assets carry the one event
 * that a removal relies on. The tests run in a BareRun, which is enough to advance time without a
 * whole game.
 */
namespace Emberway.Tests.Rigs;

public class RigTests
{
    private const string Gem = "Match3/Rigs/Gems/gem_1/skeleton_1";

    [Theory]
    [InlineData(false, 1, "sheji end")]
    [InlineData(false, 100, "sheji end")]
    [InlineData(true, 1, "sheji end sheji end sheji")]
    [InlineData(false, 0, "")]
    public void Events_and_the_end_come_once_a_round_at_any_speed(bool loop, float timeScale, string expected)
    {
        // Waits two and a half rounds. A looping rig is then halfway through its third, which
        // gives three events but two ends, as the event lies in the first half. A time scale of 0
        // gives nothing, although the wait itself still finishes.
        using var run = new BareRun();
        var rig = run.Root.Add(new Rig("gem", Gem));
        List<string> heard = [];
        rig.EventReached += heard.Add;
        rig.Completed += () => heard.Add("end");
        Time.Scale = timeScale;

        run.Wait(rig.Play(loop: loop).Duration * 2.5f);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Initialising_from_a_handler_ends_the_old_play_and_drops_its_handlers()
    {
        using var run = new BareRun();
        var rig = run.Root.Add(new Rig("gem", Gem) { Speed = 100 });
        var (shots, ends) = (0, 0);
        rig.Completed += () => ends++;
        rig.EventReached += _ =>
        {
            shots++;
            // Calls Show from inside the handler. The expected (1, 0) means that no second event
            // and no end reach the handlers that were attached before.
            rig.Show(rig.Data);
        };

        run.Wait(1);

        Assert.Equal((1, 0), (shots, ends));
    }

    [Fact]
    public void Every_gem_shoots_once_in_the_first_half_of_its_removal()
    {
        using var run = new BareRun();
        var assets = Run.Current.Assets;
        var gems = assets.Names.Where(name => name.StartsWith("Match3/Rigs/Gems/", StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so the count guards against a changed path that
        // matches nothing.
        Assert.Equal(15, gems.Count);
        Assert.All(gems, name =>
        {
            var removal = assets.Get<RigData>(name)!.FindAnimation("animation")!;
            var shot = Assert.Single(removal.Events);
            Assert.Equal("sheji", shot.Name);
            Assert.InRange(shot.Time, 0, removal.Duration / 2);
        });
    }
}
