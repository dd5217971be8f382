namespace Emberway.Game.UI;

/// <summary>A screen's arguments, stored under its name until the next context replaces them.</summary>
public class UIContext
{
    public int IntValue { get; set; }
    public string StringValue { get; set; } = "";
    public bool BoolValue { get; set; }
    public Action? UICallback { get; set; }

    /// <summary>Runs when another context takes this one's place.</summary>
    public virtual void Clear() { }
}
