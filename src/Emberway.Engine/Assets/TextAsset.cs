/*
 * Loads JSON text through the library by asset name.
 */
namespace Emberway.Engine.Assets;

/// <summary>A JSON file, unparsed.</summary>
public sealed record TextAsset(string Name, string Text) : IAsset<TextAsset>
{
    /// <summary>
    /// Name keeps no extension: "a" reads "a.json"; null text gives null.
    /// </summary>
    public static TextAsset? Read(AssetLibrary library, string name) =>
        library.ReadText(name + ".json") is { } text ? new TextAsset(name, text) : null;
}
