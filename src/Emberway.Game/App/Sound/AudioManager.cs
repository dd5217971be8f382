namespace Emberway.Game.App;

/// <summary>A scene node with no behaviour of its own: the battle's sounds go through <see cref="AudioUtil"/>.</summary>
public sealed class AudioManager() : Node(nameof(AudioManager));
