/*
 * Checks when timers, routines and asset loads run, frame by frame. Nothing here depends on the
 * real clock: BareRun moves time on only when a test calls Step or Wait, and the callbacks note
 * what happened in _story, whose order is then compared.
 */
namespace Emberway.Tests.Timing;

public sealed class TimingTests : IDisposable
{
    private readonly BareRun _run = new();
    private readonly List<string> _story = [];

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Two seconds at one tick per half second give 4 real ticks. Game time is multiplied by the
    /// scale, so 4 makes it 8 seconds and 16 ticks, and 0 stops it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    [InlineData(4, 16)]
    public void Game_timers_follow_the_time_scale_and_real_ones_do_not(float scale, int gameTicks)
    {
        Time.Scale = scale;
        var (game, real) = (0, 0);
        Ticker.Every(0.5f, () => game++);
        Ticker.Every(0.5f, () => real++, TimeBase.Real);

        _run.Wait(seconds: 2);

        Assert.Equal((gameTicks, 4), (game, real));
    }

    [Fact]
    public void A_failing_timer_is_logged_and_stops_neither_itself_nor_the_others()
    {
        Ticker? once = null;
        Ticker.EveryFrame(() => throw new InvalidOperationException("broken"));
        // Registered after the failing timer, so it ticks only if the exception does not end the
        // frame's round. It stops itself from its own callback, hence one tick in three frames
        // against three errors.
        once = Ticker.EveryFrame(() =>
        {
            _story.Add("tick");
            once!.Stop();
        });

        _run.Step(frames: 3);

        Assert.Equal(["tick"], _story);
        Assert.Equal(3, _run.TakeErrors().Count);
    }

    [Fact]
    public void A_routine_runs_at_once_nests_and_can_be_stopped_from_inside()
    {
        var owner = _run.Root.Add(new Node());
        owner.StartRoutine(Outer());
        // No frame has passed yet: starting a routine runs it, and the one nested in it, up to the
        // first real wait.
        Assert.Equal(["outer", "inner"], _story);

        _run.Wait(seconds: 3);
        // Stopping from inside takes effect at the next yield, so the second Inner never begins
        // and "inner" appears only once.
        Assert.Equal(["outer", "inner", "waited", "stopping"], _story);

        IEnumerator Outer()
        {
            _story.Add("outer");
            yield return Inner();
            _story.Add("stopping");
            owner.StopAllRoutines();
            yield return Inner();
        }

        IEnumerator Inner()
        {
            _story.Add("inner");
            yield return Wait.Seconds(1);
            _story.Add("waited");
        }
    }

    [Fact]
    public void Each_wait_for_the_end_of_a_frame_takes_a_frame()
    {
        _run.Root.Add(new Node()).StartRoutine(Waits());

        _run.Step(frames: 2);

        // The loop could go on to 5, but each wait uses up a whole frame, so two frames give two
        // entries.
        Assert.Equal(["1", "2"], _story);

        IEnumerator Waits()
        {
            for (var i = 0; i < 5; i++)
            {
                yield return Wait.EndOfFrame;
                _story.Add($"{Time.Frame}");
            }
        }
    }

    [Fact]
    public void Loads_answer_later_in_order_and_with_nothing_for_a_missing_address()
    {
        foreach (var address in new[] { "Assets/AssetsBundle/UI/Skin/dot.png", "UI/Skin/no-such-thing", "UI/Skin/tab-on" })
        {
            Run.Current.Assets.Load<Picture>(address, picture => _story.Add(picture?.Name ?? "nothing"));
        }

        // Even a load that could be answered at once must not call back from within Load. The next
        // frame answers all three in the order asked, with null for the missing one, and the
        // folder prefix and extension are gone from the first name.
        Assert.Empty(_story);
        _run.Step();
        Assert.Equal(["UI/Skin/dot", "nothing", "UI/Skin/tab-on"], _story);
    }
}
