/*
 * Tells listeners which NetEvent was answered, whether it succeeded, and its data.
 */
namespace Emberway.Game.App;

public sealed class NetWorkEventArgs : GameEventArgs
{
    public NetEvent NetWorkEvent { get; set; }
    public override void Clear() { }
    public bool IsSuccessful { get; set; }
    public string Data { get; set; } = "";
}
