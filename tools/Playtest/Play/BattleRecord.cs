namespace Emberway.Playtest.Play;

/// <summary>One campaign battle. Its seconds are game time, which is how long it takes at speed 1.</summary>
public readonly record struct BattleRecord(int Chapter, int Level, double Seconds, bool IsWon);
