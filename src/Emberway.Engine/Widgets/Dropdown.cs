/*
 * Unfolds option buttons on a click and keeps the chosen index in Value. OnClick builds the list
 * anew; an option sets Value, which updates the label and raises Changed on a new index, and then
 * Fold destroys the list. Disabling the dropdown folds it too.
 */
namespace Emberway.Engine.Widgets;

/// <summary>A button that unfolds a list of choices over everything else.</summary>
public class Dropdown(string name, string? address, string listAddress, Func<string, Button> buildOption)
    : Button(name, address)
{
    private const int ListSortOrder = 9000;
    private const float LongestList = 440;
    private const float ListMargin = 12;

    private Node? _list;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        // Stores the new list first, then sets the old index again to clamp it: 4 becomes 2 with
        // three options.
        set => (field, Value) = (value, Value);
    } = [];

    public int Value
    {
        get;
        // With no options the inner Max keeps Clamp's upper bound at 0; a bound of -1 would throw.
        set
        {
            (var before, field) = (field, Math.Clamp(value, 0, Math.Max(0, Options.Count - 1)));
            Label?.Text = Options.ElementAtOrDefault(field) ?? "";
            if (field != before)
            {
                Guard.Raise(Changed, field);
            }
        }
    }

    protected override void OnDisable() => Fold();

    protected override void OnClick()
    {
        var choices = Layouts.Column(0, Options.Select((text, index) => buildOption(text).Named($"option{index}").Set(option =>
        {
            option.Size = ActualSize;
            option.Clicked += () => Value = index;
            option.Clicked += Fold;
        })));
        var height = Math.Min(LongestList, choices.Height);
        // The outer button has no picture and catches clicks beside the options. Height 60 and
        // height 200 give an offset of -130, half of each.
        _list = Add(new Button("list", onClick: Fold) { SortOrder = ListSortOrder, GivesWay = false }.Sized(Screen.Height * 2).With(
            new Image("backing", listAddress).Sized(Width + ListMargin, height + ListMargin).At(0, -(Height + height) / 2),
            new ScrollView("options", choices).Sized(Width, height).At(0, -(Height + height) / 2)));
    }

    private void Fold() => _list?.Destroy();
}
