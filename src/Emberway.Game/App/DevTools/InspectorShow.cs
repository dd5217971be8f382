namespace Emberway.Game.App;

/// <summary>The label that an editing tool shows for a field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InspectorShow(string label) : Attribute
{
    public string label { get; } = label;
}
