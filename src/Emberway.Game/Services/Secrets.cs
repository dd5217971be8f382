using System.Text.RegularExpressions;

namespace Emberway.Game.Services;

/// <summary>Keeps the account's signature, receipts and the save out of the log, which players hand around.</summary>
internal static partial class Secrets
{
    public static string Mask(string json) => SecretMember().Replace(json, "$1\"***\"");

    [GeneratedRegex("""("(?:sig|receiptData|dataInfo|gameData)"\s*:\s*)"(?>[^"\\]+|\\.)+(?:"|$)""")]
    private static partial Regex SecretMember();
}
