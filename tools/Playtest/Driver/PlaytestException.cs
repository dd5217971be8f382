namespace Emberway.Playtest.Driver;

/// <summary>The game did not do what its driver expected.</summary>
public sealed class PlaytestException(string message) : Exception(message);
