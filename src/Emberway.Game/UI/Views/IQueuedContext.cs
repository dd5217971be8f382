namespace Emberway.Game.UI;

/// <summary>A context that must not be lost or replace another when its screen is busy. It arranges its own showing.</summary>
public interface IQueuedContext
{
    void Enqueue();
}
