namespace Emberway.Game.App;

public sealed class NetworkManager : MonoSingleton<NetworkManager>
{
    public void PostGameData(bool isFirstSend, bool isSendSave) { }
}
