namespace Emberway.Game.Match3;

/// <summary>Between battles.</summary>
public sealed class IdleState : BoardState<IdleState>;
