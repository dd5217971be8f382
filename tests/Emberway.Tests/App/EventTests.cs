/*
 * Checks how events, watched values and single-instance managers behave when handlers interfere
 * with them. FEvent and CDataModelInt call their handlers at once, whereas EventComponent queues
 * what is fired until the next update, which run.Step brings about. Most tests collect what
 * handlers receive in _heard and compare its order and count.
 */
namespace Emberway.Tests.App;

public sealed class EventTests
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_broadcast_runs_the_handlers_as_they_stood_and_a_release_removes_every_copy()
    {
        var happened = new FEvent<string>();
        IRelease handle = null!;
        // The lambda reads handle when it runs, so the assignment on the next line is in time. It
        // releases during the first broadcast, yet both later handlers still hear that one; the
        // second broadcast reaches neither.
        happened.AddEventHandler(_ => handle.Release());
        handle = happened.Subscribe(_heard.Add);
        happened.AddEventHandler(_heard.Add);

        happened.BroadCastEvent("first");
        happened.BroadCastEvent("second");

        Assert.Equal(["first", "first"], _heard);
    }

    [Fact]
    public void An_integer_model_reports_real_changes_only()
    {
        // Setting 5 over 5 is silent, the increment reports 6, and subtracting 4 reports 2.
        CDataModelInt model = 5;
        model.AddWatcher(_ => _heard.Add($"{model.Data}"));

        model.Data = 5;
        model++;
        model -= 4;

        Assert.Equal(["6", "2"], _heard);
    }

    [Fact]
    public void Game_events_come_in_order_at_the_next_update_whatever_a_handler_throws()
    {
        using var run = new BareRun();
        var events = run.Root.Add(new EventComponent());
        // Subscribed first, so the second handler hears a note only if the exception is contained.
        // Two notes give two errors, and both must still go back to the pool.
        events.Subscribe<Note>(_ => throw new InvalidOperationException());
        events.Subscribe<Note>(note => _heard.Add(note.Text));

        events.Fire(Note.Create("a"));
        events.Fire(Note.Create("b"));
        Assert.Empty(_heard);
        run.Step();

        Assert.Equal(["a", "b"], _heard);
        Assert.Equal(2, run.TakeErrors().Count);
        Assert.Equal(0, ReferencePool.CountInUse<Note>());
    }

    [Fact]
    public void An_event_fired_by_a_handler_waits_for_the_next_update()
    {
        using var run = new BareRun();
        var events = run.Root.Add(new EventComponent());
        // The echo is fired while frame 1 is delivering, so it must not join that delivery.
        events.Subscribe<Note>(note =>
        {
            _heard.Add($"{note.Text} in frame {Time.Frame}");
            if (note.Text == "call")
            {
                events.Fire(Note.Create("echo"));
            }
        });

        events.Fire(Note.Create("call"));
        run.Step(frames: 2);

        Assert.Equal(["call in frame 1", "echo in frame 2"], _heard);
    }

    [Fact]
    public void A_second_manager_of_a_kind_destroys_itself_and_a_destroyed_one_is_replaced()
    {
        using var run = new BareRun();
        var placed = run.Root.Add(new UILoop());

        Assert.True(run.Root.Add(new UILoop()).IsDestroyed);
        Assert.Same(placed, UILoop.GetInstance());
        placed.Destroy();
        Assert.Equal("BootObj/UILoop", UILoop.GetInstance().Path);
    }

    private sealed class Note : GameEventArgs
    {
        public string Text { get; private set; } = "";

        /// <summary>
        /// Notes come from the pool and may have been used before; Clear empties the text between
        /// uses.
        /// </summary>
        public static Note Create(string text)
        {
            var note = ReferencePool.Acquire<Note>();
            note.Text = text;
            return note;
        }

        public override void Clear() => Text = "";
    }
}
