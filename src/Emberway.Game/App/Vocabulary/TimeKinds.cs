/*
 * TimeStrType picks the parts that GameTools.GetTimeStr writes; TimeType names single units.
 */
namespace Emberway.Game.App;

public enum TimeStrType
{
    Hhmmss,
    Hhmm,
    Mmss,
}

public enum TimeType
{
    Hour,
    Minute,
    Second,
}
