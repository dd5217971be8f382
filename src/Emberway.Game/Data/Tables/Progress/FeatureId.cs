namespace Emberway.Game.Data;

/// <summary>A feature that opens once a campaign level is won.</summary>
public enum FeatureId
{
    Default,
    AutoBattle,
    BountyTask,
    SpeedX2,
    Survival,
    Boss,
    SpeedX3,
    SpeedX4,
    Arena = 100,
}
