/*
 * Gives the game a static doorway for details of the host app, user and device, and for starting
 * the SDK and login. The string getters are declared nullable, so callers must allow for null.
 */
namespace Emberway.Game.App;

public static class NativeBridgeManager
{
    public static bool IsDebug() => false;
    public static int GetCategory() => 0;
    public static string? GetPkg() => "";
    public static string? GetChannel() => "";
    public static string? GetVer() => "";
    public static string? GetUid() => "";
    public static string? GetUa() => "";
    public static string? GetSign() => "";
    public static string? GetDeviceID() => "";
    public static string? GetImei() => "";
    public static string? GetAndroidID() => "";
    public static string? GetOaid() => "";
    public static string? GetGAID() => "";
    public static void InitSdk() { }
    public static void LoginGame() { }
}
