namespace Emberway.Game.App;

/// <summary>How far a save has come: its next campaign level, and the last server time it saw.</summary>
public readonly record struct SaveStamp(int Level, DateTime Time)
{
    /// <summary>What a save without its battle or basic record counts as: a new game that never saw the server.</summary>
    public static readonly SaveStamp Unknown = new(0, DateTime.MinValue);

    /// <summary>Behind on one count and ahead on neither: all it could hold, the other held later.</summary>
    public bool IsOlderThan(SaveStamp other) => this != other && Level <= other.Level && Time <= other.Time;
}

public enum CloudVerdict
{
    LeaveBoth,
    TakeCloud,
    UploadLocal,

    /// <summary>The copy is one that this game cannot read, as a newer game's: neither taken nor ever replaced.</summary>
    KeepCloud,
}

public static class CloudDecision
{
    /// <summary>
    /// The cloud copy wins only over a save that is older than it. One that is ahead on either count is uploaded, so
    /// that in doubt the device keeps its save; two of the same moment are left as they are.
    /// </summary>
    public static CloudVerdict Decide(SaveStamp local, SaveStamp cloud) =>
        local == cloud ? CloudVerdict.LeaveBoth
        : local.IsOlderThan(cloud) ? CloudVerdict.TakeCloud
        : CloudVerdict.UploadLocal;
}
