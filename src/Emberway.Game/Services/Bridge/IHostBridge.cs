namespace Emberway.Game.Services;

/// <summary>The app around the game. It talks back through <see cref="NativeBridgeManager.NativeCallOrvik"/>.</summary>
public interface IHostBridge
{
    string? OrvikCallNative(string funcName, string json);
}
