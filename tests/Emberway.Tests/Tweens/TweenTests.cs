/*
 * Plays tweens on a bare run for a set time, then reads what became of the node. Every test gets a
 * fresh run with one node under its root, and Dispose ends the run. Positions read midway come
 * from linear moves, so the expected number is a plain share of the way.
 */
namespace Emberway.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly BareRun _run = new();
    private readonly Node _node;

    public TweenTests() => _node = _run.Root.Add(new Node());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_delayed_move_starts_from_where_the_node_is_by_then()
    {
        // At 1.5 seconds the move is half done: 50 + 50 = 100. A start taken when the tween was
        // made would give 50.
        _node.MoveBy(new Vector2(100, 0), 1).SetEase(Ease.Linear).SetDelay(1);
        _node.Position = new Vector2(50, 0);

        _run.Wait(seconds: 1.5f);
        Assert.Equal(100, _node.Position.X, tolerance: 0.1);
        _run.Wait(seconds: 1);
        Assert.Equal(150, _node.Position.X);
    }

    [Fact]
    public void A_sequence_plays_joined_steps_together_and_its_callbacks_once_a_loop()
    {
        var calls = 0;
        // One loop lasts 2 seconds: the move with the fade beside it, the callback at 1, then the
        // interval.
        Tween.Sequence()
            .Append(_node.MoveXTo(100, 1).SetEase(Ease.Linear))
            .Join(_node.FadeTo(0, 0.5f))
            .AppendCallback(() => calls++)
            .AppendInterval(1)
            .SetLoops(2);

        _run.Wait(seconds: 0.5f);
        Assert.Equal((50, 0, 0), (MathF.Round(_node.Position.X), _node.Alpha, calls));
        _run.Wait(seconds: 10);
        Assert.Equal((100, 2), (_node.Position.X, calls));
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 100, 1)]
    public void A_killed_tween_completes_only_when_asked(bool complete, float x, int completions)
    {
        var completed = 0;
        Tween.Sequence().Append(_node.MoveXTo(100, 1)).SetId("hop").OnComplete(() => completed++);

        Tween.Kill("hop", complete);
        _run.Wait(seconds: 2);

        Assert.Equal((x, completions), (_node.Position.X, completed));
    }

    [Fact]
    public void A_yoyo_comes_home_and_a_speed_sets_the_duration()
    {
        var runner = _run.Root.Add(new Node());
        _node.ScaleTo(2, 0.5f).SetLoops(2, LoopType.Yoyo);
        // The way is 500 long, so a speed of 250 makes it last 2 seconds despite the given 0, and
        // X is halfway to 300 after one.
        runner.MoveTo(new Vector2(300, 400), 0).AtSpeed(250).SetEase(Ease.Linear);

        _run.Wait(seconds: 1);

        Assert.Equal(Vector2.One, _node.Scale);
        Assert.Equal(150, runner.Position.X, tolerance: 0.1);
    }
}
