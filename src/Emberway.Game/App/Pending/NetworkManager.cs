/*
 * The singleton that callers ask for network work; UIPopup_Debug.ClearSave, for one, calls its
 * PostGameSave with true.
 */
namespace Emberway.Game.App;

public sealed class NetworkManager : MonoSingleton<NetworkManager>
{
    public void PostGameData(bool isFirstSend, bool isSendSave) { }
    public void GetTime() { }
    public void PostStart() { }
    public void InitData() { }
    public void StartGameHeart() { }
    public void PostGameSave(bool isClear) { }
}
