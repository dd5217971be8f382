namespace Emberway.Desktop;

/// <summary>Its message is one sentence for the player, shown without a stack trace.</summary>
public sealed class CannotStartException(string sentence) : Exception(sentence);
