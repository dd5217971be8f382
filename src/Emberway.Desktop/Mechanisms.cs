namespace Emberway.Desktop;

/// <summary>
/// The ways of sparing a frame's drawing that can be turned off, one by one, to measure what each saves: the bench
/// turns them off in its own windows, and in the executable it starts through <see cref="Variable"/>.
/// </summary>
public sealed record Mechanisms(Savings Off, bool KeepsBackBuffer = true)
{
    public const string Variable = "EMBERWAY_WITHOUT";

    public static readonly IReadOnlyDictionary<string, Savings> Names = new Dictionary<string, Savings>
    {
        ["still"] = Savings.StillLayer,
        ["mending"] = Savings.Mending,
        ["groups"] = Savings.Groups,
        ["hiding"] = Savings.Hiding,
        ["poses"] = Savings.Poses,
        [BackBuffer] = Savings.None,
    };

    private const string BackBuffer = "backbuffer";

    public static Mechanisms All { get; } = new(Savings.None);

    /// <summary>The names joined by commas, as in the variable; an unknown name is refused.</summary>
    public static Mechanisms Parse(string? names)
    {
        if (Unknown(names) is { } unknown)
        {
            throw new ArgumentException(unknown);
        }

        var given = Split(names);
        var off = given.Aggregate(Savings.None, (all, name) => all | Names[name]);
        return new Mechanisms(off, !given.Contains(BackBuffer));
    }

    /// <summary>What is wrong with the names, or null.</summary>
    public static string? Unknown(string? names) => Split(names).FirstOrDefault(name => !Names.ContainsKey(name)) is { } unknown
        ? $"No mechanism is called \"{unknown}\"; there are {string.Join(", ", Names.Keys)}."
        : null;

    private static string[] Split(string? names) =>
        (names ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static Mechanisms FromEnvironment() => Parse(Environment.GetEnvironmentVariable(Variable));

    public override string ToString() =>
        string.Join(",", Names.Where(name => name.Key == BackBuffer ? !KeepsBackBuffer : Off.HasFlag(name.Value)).Select(name => name.Key));

    /// <summary>Turns them off for a run.</summary>
    public void Apply(Run run) => run.Savings = Savings.All & ~Off;
}
