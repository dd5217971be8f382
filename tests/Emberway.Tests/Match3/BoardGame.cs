namespace Emberway.Tests.Match3;

/// <summary>
/// A real battle that neither side can lose, with a board that is written as five lines of text: r g b y p are gems,
/// capitals are grenades, 1 to 5 lightning gems of those colours, "_" is a gap and "." a filler that allows no move.
/// </summary>
public sealed class BoardGame : IDisposable
{
    private const string Letters = "rgbypRGBYP12345";

    private readonly HashSet<Node> _flying = [];
    private Gem[] _standing = [];

    public BoardGame(int seed = 1)
    {
        Game = TestGame.AtMainView(setup: new GameSetup { Seed = seed });
        DebugConfig.IsFullHp = true;
        Game.StartNextLevel();
        WaitFor<WaitInputState>();
        foreach (var enemy in Battle.GetRoles(Camp.Enemy))
        {
            enemy.Data.CurHp = enemy.Data.OriginHp = 100_000_000;
        }

        Game.Run.FrameEnded += Watch;
    }

    public TestGame Game { get; }
    public BattleManager Battle => BattleManager.GetInstance();
    public Match3Manager Manager => Match3Manager.GetInstance();
    public Checkerboard Board => Manager.Checkerboard;
    public Gem[] Gems => [.. Enumerable.Range(0, 35).Select(Board.GetGem).OfType<Gem>()];

    /// <summary>The combo of each gem that has burst.</summary>
    public List<int> Bursts { get; } = [];

    public int Bullets { get; private set; }

    /// <summary>The board as text, with "." wherever the filler's colour stands.</summary>
    public string Text => string.Join(' ', Enumerable.Range(0, 35).Select(index => Board.GetGem(index) switch
    {
        ColorGem gem when LetterOf(gem) is var letter => letter == FillerAt(index) ? '.' : letter,
        _ => '_',
    }).Chunk(7).Select(row => new string(row)));

    public void Lay(string text)
    {
        Board.ClearAllGem();
        Board.RestartBoard();
        foreach (var (index, letter) in text.Replace(" ", "").Index())
        {
            if (Letters.IndexOf(letter == '.' ? FillerAt(index) : letter) is >= 0 and var kind)
            {
                GemFactory.CreateGem(Board, (GemFactory.GemType)(kind / 5 + 1), (ColorType)(kind % 5 + 1))
                    .SetLocation(index / 7, index % 7);
            }
        }

        _standing = Gems;
        Board.EnterInputState();
    }

    /// <summary>Cells are two digits, row and column: "23" taps, "23>24" swipes, and several moves follow each other.</summary>
    public void Play(string moves)
    {
        foreach (var move in moves.Split(' '))
        {
            if (move.Split('>') is [var from, var to])
            {
                Game.Drag(PointOf(from), PointOf(to), seconds: 0.1f);
            }
            else
            {
                Game.TapAt(PointOf(move));
            }
        }
    }

    public Vector2 PointOf(string cell) => Board.GetWorldPointByRC(cell[0] - '0', cell[1] - '0');

    public void WaitFor<TState>() => Game.WaitUntil(() => Manager.CurrentState == typeof(TState), what: typeof(TState).Name);

    public void AssertPicturesAreInTheirCells() =>
        Assert.All(Gems, gem => Assert.InRange(
            Vector2.Distance(gem.GemTrans.WorldPosition, Board.GetWorldPointByRC(gem.row, gem.column)), 0, 0.1f));

    public void Dispose() => Game.Dispose();

    private static char FillerAt(int index) => "gbyp"[(index / 7 * 2 + index % 7) % 4];

    private static char LetterOf(ColorGem gem) => Letters[((int)gem.gemType - 1) * 5 + (int)gem.ColorTypeValue - 1];

    private void Watch()
    {
        Bursts.AddRange(_standing.Where(gem => gem.IsDestroy && gem.GemTrans.Rig.IsPlaying).Select(gem => gem.Combo));
        _standing = Gems;

        var flying = Battle.battlePanel.Children.Where(node => node is { Name: "bullet", Active: true }).ToList();
        Bullets += flying.Count(_flying.Add);
        _flying.IntersectWith(flying);
    }
}
