/*
 * Carries the host's login answer, read wholly by the base class.
 */
namespace Emberway.Game.Services;

public sealed class LoginGameEventArgs : HostResultEventArgs
{
    public static LoginGameEventArgs Create(string json) => Create<LoginGameEventArgs>(json);
}
