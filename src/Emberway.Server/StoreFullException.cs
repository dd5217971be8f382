namespace Emberway.Server;

/// <summary>A cloud copy finds no room, in the store's budget or on its disk, even after others made way.</summary>
public sealed class StoreFullException(string message) : Exception(message);
