using System.Text.Json;

namespace Emberway.Game.Services;

/// <summary>Reads JSON from outside, where any part may be missing or of another shape.</summary>
internal static class LooseJson
{
    public static JsonElement? Parse(string text)
    {
        try
        {
            return JsonElement.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static JsonElement? Member(this JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var member) ? member : null;

    /// <summary>A string's bare text, nothing for null, and the JSON of anything else.</summary>
    public static string AsText(this JsonElement element) => element.ToString();

    public static long? AsInteger(this JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var value) ? value : null;
}
