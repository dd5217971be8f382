/*
 * Carries the code and message of a login to its listeners.
 */
namespace Emberway.Game.App;

public sealed class LoginGameEventArgs : GameEventArgs
{
    public int Code { get; set; }
    public string Msg { get; set; } = "";
    public override void Clear() { }
}
