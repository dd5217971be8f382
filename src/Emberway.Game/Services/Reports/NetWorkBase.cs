/*
 * Holds the sender fields of a report and picks the server address for a path. The fields with
 * initializers are read once, at construction, so a record that is kept and sent again repeats its
 * old values.
 */
namespace Emberway.Game.Services;

/// <summary>The header of a report: who sends it, as the host tells it when the record is made.</summary>
public class NetWorkBase
{
    private const string OverseasChannel = "GP";

    public static string urlHead => Run.Service<ReportConnection>().DomesticUrl;
    public static string urlHeadOVS => Run.Service<ReportConnection>().OverseasUrl;

    public string pkg { get; } = Global.Pkg;
    public string chn { get; } = Global.Channel;
    public string ver { get; } = Global.Version;
    public string? dev { get; } = NativeBridgeManager.GetDeviceModel();
    public string? os { get; } = NativeBridgeManager.GetOS();
    public string uid { get; } = Global.Uid;
    public int sceneId => 1;
    public string ua { get; } = Global.Ua;
    public string sig { get; } = Global.Sign;
    public string gaid { get; } = Global.Gaid;
    public int userCategory { get; } = Global.Category;

    /// <summary>
    /// Channel "GP" goes overseas and every other one to the domestic server. The path is appended
    /// unchanged, so it brings its own leading slash.
    /// </summary>
    public static string GetUrl(string url) => (Global.Channel == OverseasChannel ? urlHeadOVS : urlHead) + url;
}
