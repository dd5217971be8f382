namespace Emberway.Server;

/// <summary>What the server lets its callers hold, in memory and on disk.</summary>
public sealed record ServerLimits
{
    /// <summary>
    /// How long a game-data post may take to arrive, and its answer to be taken: the game gives up on a request after
    /// 30 s, so a caller slower than that is no player.
    /// </summary>
    public TimeSpan PostPatience { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How far a post's bytes, in or out, may fall behind the pace that would bring them within the patience.</summary>
    public TimeSpan PaceGrace { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Memory for the game-data posts in work: each asks for the room of its body, and later of its copy, before it
    /// reads a byte, and waits in line while there is none.
    /// </summary>
    public long PostMemoryBytes { get; init; } = 3L * ReportServer.LargestBody;

    /// <summary>Game-data posts in work or in line at once; any more are told to come back later.</summary>
    public int PostsAtOnce { get; init; } = 64;

    /// <summary>
    /// What the database may hold: cloud copies, and a sixteenth each for reports and for accounts without a copy.
    /// When a share is full, the oldest reports, the accounts seen longest ago and then the copies seen longest ago make
    /// room.
    /// </summary>
    public long StoreBytes { get; init; } = 2L << 30;

    /// <summary>
    /// Free room that the disk keeps beyond what a write needs, so that the database never finds the disk full. Reports
    /// are kept only while room for the largest copy is free as well.
    /// </summary>
    public long DiskMarginBytes { get; init; } = 1 << 20;

    /// <summary>Room counted for each account in its share of the store.</summary>
    public const int AccountBytes = 256;

    public const int ShareOfStore = 16;
}
