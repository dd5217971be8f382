/*
 * Gives static access to values that belong to the current run. The properties read and write one
 * Values object, which Run.State supplies. After a successful login MyProcedureLaunch calls
 * InitNativeData to copy the host's answers in, and only then initializes the network manager's
 * data. The start-up flags are set separately, as the procedures advance.
 */
using System.Globalization;

namespace Emberway.Game.App;

/// <summary>The application's state: what the host reported at login, and the flags that start-up sets.</summary>
public static partial class Global
{
    public static bool IsOverSea => true;
    /// <summary>
    /// The host is asked on the first read, and its answer is kept for later ones.
    /// </summary>
    public static bool IsDebug => State.IsDebug ??= NativeBridgeManager.IsDebug();

    public static string Pkg { get => State.Pkg; set => State.Pkg = value; }
    public static string Channel { get => State.Channel; set => State.Channel = value; }
    /// <summary>
    /// GetVersionCode needs whole numbers between the dots and throws on other text. Each place
    /// weighs 100 times the next, so numbers must stay below 100 to keep the order of versions.
    /// </summary>
    public static string Version { get => State.Version; set => State.Version = value; }
    public static string Uid { get => State.Uid; set => State.Uid = value; }
    public static string Ua { get => State.Ua; set => State.Ua = value; }
    public static string Sign { get => State.Sign; set => State.Sign = value; }
    public static string DeviceID { get => State.DeviceID; set => State.DeviceID = value; }
    public static string Imei { get => State.Imei; set => State.Imei = value; }
    public static string AndroidID { get => State.AndroidID; set => State.AndroidID = value; }
    public static string Oaid { get => State.Oaid; set => State.Oaid = value; }
    public static string Gaid { get => State.Gaid; set => State.Gaid = value; }
    public static int Category { get => State.Category; set => State.Category = value; }
    public static bool IsShowPay { get => State.IsShowPay; set => State.IsShowPay = value; }
    /// <summary>
    /// A date in PackedDate's form, renewed with each successful time answer; zero until the first.
    /// </summary>
    public static long LoginInternetTime { get => State.LoginInternetTime; set => State.LoginInternetTime = value; }
    /// <summary>
    /// Lets MyProcedureLaunch go on to the scene change. It is set once the server has taken the
    /// save or refused it.
    /// </summary>
    public static bool IsLoginLone { get => State.IsLoginLone; set => State.IsLoginLone = value; }
    public static int IsNew { get => State.IsNew; set => State.IsNew = value; }

    private static Values State => Run.State<Values>();

    /// <summary>
    /// A null from the bridge becomes an empty string, which keeps the text properties non-null.
    /// Category is a number and is copied as it is.
    /// </summary>
    public static void InitNativeData()
    {
        Pkg = NativeBridgeManager.GetPkg() ?? "";
        Channel = NativeBridgeManager.GetChannel() ?? "";
        Version = NativeBridgeManager.GetVer() ?? "";
        Uid = NativeBridgeManager.GetUid() ?? "";
        Ua = NativeBridgeManager.GetUa() ?? "";
        Sign = NativeBridgeManager.GetSign() ?? "";
        Category = NativeBridgeManager.GetCategory();
        DeviceID = NativeBridgeManager.GetDeviceID() ?? "";
        Imei = NativeBridgeManager.GetImei() ?? "";
        AndroidID = NativeBridgeManager.GetAndroidID() ?? "";
        Oaid = NativeBridgeManager.GetOaid() ?? "";
        Gaid = NativeBridgeManager.GetGAID() ?? "";
    }

    /// <summary>1.2.3 gives 10203.</summary>
    public static int GetVersionCode() =>
        Version.Split('.').Aggregate(0, (code, piece) => code * 100 + int.Parse(piece, CultureInfo.InvariantCulture));

    private sealed class Values
    {
        public string Pkg = "", Channel = "", Version = "", Uid = "", Ua = "", Sign = "";
        public string DeviceID = "", Imei = "", AndroidID = "", Oaid = "", Gaid = "";
        public int Category;
        /// <summary>
        /// Starts as 1; MyProcedureLaunch sets 0 when it finds a stored basic record.
        /// </summary>
        public int IsNew = 1;
        public long LoginInternetTime;
        public bool IsShowPay, IsLoginLone;
        /// <summary>
        /// Null means that the host has not been asked yet, which false could not express.
        /// </summary>
        public bool? IsDebug;
    }
}
