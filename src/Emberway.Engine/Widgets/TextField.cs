/*
 * Holds a typed string and mirrors it in a label. Typed characters arrive through OnText and
 * change Text one at a time, so each effective one raises Changed. Selecting and deselecting
 * switch the cursor mark, and deselecting also raises EditEnded.
 */
namespace Emberway.Engine.Widgets;

/// <summary>One line of typed text.</summary>
public class TextField : Image, ISelectHandler
{
    private readonly Label _label;
    private bool _isEditing;

    public TextField(string name, string? background, Label label) : base(name, background)
    {
        Touchable = true;
        _label = Add(label);
    }

    public event Action<string>? Changed;

    public event Action<string>? EditEnded;

    public int MaxLength { get; set; } = 32;
    public bool WantsText => true;

    public string Text
    {
        get;
        set
        {
            (var before, field) = (field, value);
            ShowText();
            if (value != before)
            {
                Guard.Raise(Changed, value);
            }
        }
    } = "";

    public virtual void OnSelect()
    {
        _isEditing = true;
        ShowText();
    }

    public virtual void OnDeselect()
    {
        _isEditing = false;
        ShowText();
        Guard.Raise(EditEnded, Text);
    }

    public void OnText(string text)
    {
        foreach (var letter in text)
        {
            if (letter == '\n')
            {
                // A line break gives up the selection, and the rest of the input is dropped.
                Run.Current.Pointer.Select(null);
                return;
            }

            // MaxLength limits typing only, not assignments to Text. At the limit, or on a
            // backspace in an empty field, the same string is assigned and no event follows.
            Text = letter == '\b' ? Text[..Math.Max(0, Text.Length - 1)] : Text.Length < MaxLength ? Text + letter : Text;
        }
    }

    private void ShowText() => _label.Text = _isEditing ? Text + "|" : Text;
}
