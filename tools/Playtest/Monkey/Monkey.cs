/*
 * Plays the game with seeded random input and collects what goes wrong. Run starts a game, then
 * repeats Act, a few steps of the game and Inspect for the asked number of touches. Inspect fills
 * the public sets, in which a repeated message appears once, and restarts a game that has shown no
 * life for too long. Silence is measured on the game's clock from _lastSignOfLife, so actions that
 * interrupt play go through Interrupt, which resets it.
 */
using System.Runtime.InteropServices;

namespace Emberway.Playtest.Monkey;

/// <summary>Touches at random, minimises, crashes and sleeps past midnight, and watches for errors, stalls and debts.</summary>
public sealed class Monkey(int seed, string? dataFolder)
{
    private const float StallSeconds = 60;
    private const float LookEverySeconds = 2;
    private const int TouchesPerReport = 10_000;

    private readonly Random _random = new(seed);
    private TestGame _game = null!;
    private DateTimeOffset _lastSignOfLife;
    private Type? _boardState;

    public SortedSet<string> Screens { get; } = [];
    public SortedSet<string> Errors { get; } = [];
    public SortedSet<string> Stalls { get; } = [];

    public void Run(int touches, Action<string> progress)
    {
        using var game = _game = StartGame();
        game.Log.ExpectsErrors = true;
        // Left at its default, this date would make the first silence centuries long, and a first
        // look without life would count as a stall.
        _lastSignOfLife = game.Clock.GetUtcNow();
        for (var touch = 1; touch <= touches; touch++)
        {
            Act();
            game.Step(_random.Next(1, 8));
            Inspect();
            if (touch % TouchesPerReport == 0)
            {
                progress($"{touch} touches, {Screens.Count} screens, level {BattleSaveData.instance.Data.levelId}");
            }
        }
    }

    /// <summary>Without a data folder, the seed chooses between a new, a mid-game and a finished save.</summary>
    private TestGame StartGame()
    {
        var setup = new GameSetup { Seed = seed, DataFolder = dataFolder };
        // Seed 6 starts a new game, 7 the level 45 save and 8 the level 201 save. A negative
        // remainder also lands in the last arm.
        return (dataFolder is null ? seed % 3 : 0) switch
        {
            0 => TestGame.NewGame(setup: setup),
            1 => TestGame.AtMainView(level: 45, setup: setup, prepare: () => PreparedSaves.Veteran(40, equipment: 60)),
            _ => TestGame.AtMainView(level: 201, setup: setup, prepare: () => PreparedSaves.Veteran(190, equipment: 300)),
        };
    }

    private void Act()
    {
        // The arms are tried in order, so a bound covers what the earlier ones left: holds get 30
        // rolls of 2000, drags 160. A roll of 400 to 999 with no guide running falls through to a
        // turn, or to tapping a control when no turn can be taken.
        switch (_random.Next(2000))
        {
            case 0:
                Interrupt(() => _game.CrashAndRestart());
                break;
            case 1:
                Interrupt(() => _game.QuitAndRestart(TimeSpan.FromHours(_random.Next(30))));
                break;
            case 2 or 3:
                var aroundMidnight = Time.Now.Date.AddDays(1).AddSeconds(_random.Next(-10, 10));
                // The target lies from 10 seconds before to 9 after the next midnight and may
                // already have passed. At 23:59:55 a target of 23:59:50 is -5 seconds, which
                // Duration turns into 5.
                Interrupt(() => _game.Away((aroundMidnight - Time.Now).Duration()));
                break;
            case < 10:
                Interrupt(() => _game.Away(TimeSpan.FromSeconds(_random.Next(1, 4000))));
                break;
            case < 40:
                _game.Hold(AnyPoint(), seconds: 1.2f);
                break;
            case < 200:
                var start = AnyPoint();
                _game.Drag(start, start + new Vector2(_random.Next(-300, 300), _random.Next(-300, 300)), seconds: 0.1f);
                break;
            case < 400:
                _game.TapAtOnce(AnyPoint());
                break;
            case < 1000 when GuideManager.GetInstance().IsRunning:
                _game.FollowFinger();
                break;
            case < 1900 when _game.IsPlayersTurn && _game.Run.Scene.HitTest(default) is null:
                _game.TakeTurn();
                break;
            case var roll:
                TapSomeControl(times: roll % 6 == 0 ? 2 : 1);
                break;
        }
    }

    /// <summary>
    /// The clock is read after the interruption, so that time spent away is not taken for silence.
    /// </summary>
    private void Interrupt(Action interruption)
    {
        interruption();
        _lastSignOfLife = _game.Clock.GetUtcNow();
    }

    private void TapSomeControl(int times)
    {
        // The pause button is one of few in a battle; at even odds no battle would ever be fought out.
        var control = Controls().FirstOrDefault(button => button.Name != "pauseBtn" || _random.Next(20) == 0);
        // The point is fixed before the first tap, so a double tap hits the same place even if the
        // control has gone by then. With no button to choose, a random point is tapped.
        var point = control?.WorldRect.Center ?? AnyPoint();
        for (; times > 0; times--)
        {
            _game.TapAtOnce(point);
        }
    }

    /// <summary>The buttons that a finger can reach, in random order.</summary>
    private IEnumerable<Button> Controls()
    {
        List<Button> buttons = [];
        Collect(_game.Run.Scene.Root);
        // Shuffling draws from the shared random numbers, so an extra call to Controls changes the
        // later touches of the same seed. The CanTouch filter below is lazy and runs just until
        // the caller has its button.
        _random.Shuffle(CollectionsMarshal.AsSpan(buttons));
        return buttons.Where(_game.CanTouch);

        void Collect(Node node)
        {
            if (node is Button { Enabled: true } button)
            {
                buttons.Add(button);
            }

            // A hidden or fully transparent child is skipped together with everything beneath it.
            foreach (var child in node.Children.Where(child => child is { Active: true, Alpha: > 0 }))
            {
                Collect(child);
            }
        }
    }

    private Vector2 AnyPoint() => Screen.ToWorld(new Vector2(_random.Next(Screen.Width), _random.Next(Screen.Height)));

    private void Inspect()
    {
        Screens.UnionWith(_game.ShowingViews);
        Errors.UnionWith(_game.Log.TakeErrors());
        _game.Log.Warnings.Clear();
        Errors.UnionWith(Enum.GetValues<CurrencyType>()
            .Where(type => type != CurrencyType.Default && FrequentSaveData.instance.GetCurrency(type) < 0)
            .Select(type => $"The balance of {type} is negative."));

        var silence = (_game.Clock.GetUtcNow() - _lastSignOfLife).TotalSeconds;
        // Looking for life can walk the whole scene, so it waits for 2 seconds of silence. Life
        // found after 70 seconds still resets the count; a stall needs more than 60 seconds and a
        // look that finds none.
        if (silence > LookEverySeconds && ShowsLife())
        {
            _lastSignOfLife = _game.Clock.GetUtcNow();
        }
        else if (silence > StallSeconds)
        {
            Stalls.Add($"Stalled at {string.Join(", ", _game.ShowingViews)}; the battle is in {BattleManager.GetInstance().State}.");
            Interrupt(() => _game.CrashAndRestart());
        }
    }

    // In a running battle the buttons always answer, so there the board has to move or to wait for the player.
    private bool ShowsLife()
    {
        (var before, _boardState) = (_boardState, Match3Manager.GetInstance().CurrentState);
        var isBoardAlive = _boardState == typeof(WaitInputState) || _boardState != before;
        return FingerFollower.IsPrompting || (_game.IsFighting && Time.Scale > 0 ? isBoardAlive : Controls().Any());
    }
}
