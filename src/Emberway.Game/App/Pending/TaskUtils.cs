/*
 * Takes an amount of progress for one TaskType and returns nothing.
 */
namespace Emberway.Game.App;

public static class TaskUtils
{
    public static void UpdateValueAllService(TaskType type, int add) { }
}
