namespace Emberway.Game.Battle;

/// <summary>What a cell of the maze holds: the meaning of a <c>GridId</c>.</summary>
public enum SurvivalCellKind
{
    None = -1,
    Monster = 1,
    Elite,
    Boss,
    Chest,
    SafeHouse,
}
