namespace Emberway.Game.App;

/// <summary>How far a save has come: its next campaign level, and the last server time it saw.</summary>
public readonly record struct SaveStamp(int Level, DateTime Time);

public enum CloudVerdict
{
    LeaveBoth,
    TakeCloud,
    UploadLocal,
}

public static class CloudDecision
{
    /// <summary>The cloud copy wins only when it is later and no less advanced. In doubt the device keeps its save.</summary>
    public static CloudVerdict Decide(SaveStamp local, SaveStamp cloud) =>
        cloud.Level < local.Level || cloud.Time < local.Time ? CloudVerdict.UploadLocal
        : cloud.Time > local.Time ? CloudVerdict.TakeCloud
        : CloudVerdict.LeaveBoth;
}
