/*
 * Answers that payment is not initialised and gives a new empty list on each read.
 */
namespace Emberway.Game.App;

public static class PayUtil
{
    public static bool IsPayInit => false;
    public static void InitPay() { }
    public static List<GameEventArgs> PayItemEventArgsWaitToProcessed => [];
}
