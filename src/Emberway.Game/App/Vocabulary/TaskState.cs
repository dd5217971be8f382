/*
 * Names a task's stages, from a zero Default to Complete.
 */
namespace Emberway.Game.App;

public enum TaskState
{
    Default,
    InProgress,
    Complete,
}
