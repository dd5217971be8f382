namespace Emberway.Desktop;

/// <summary>
/// Its message is one sentence for the player, shown without a stack trace. It comes in the game's three languages,
/// because the text table is not loaded when the game refuses to start.
/// </summary>
public sealed class CannotStartException(string en, string cn, string tw) : Exception(en)
{
    /// <param name="language">"cn", "tw" or "en".</param>
    public string In(string language) => language switch
    {
        "cn" => cn,
        "tw" => tw,
        _ => Message,
    };
}
