/*
 * Taps one target twice and checks whether the second tap counts. It should be dropped when it
 * follows quickly and the first click gave the target a new meaning, and should count when nothing
 * about the target changed or enough time has passed. Buttons and rows write to one shared story,
 * whose entries tell which clicks were taken and in what order.
 */
namespace Emberway.Tests.Widgets;

public sealed class DoubleClickTests : IDisposable
{
    private readonly BareRun _run = new();
    private readonly List<string> _story = [];

    public enum FirstClick
    {
        ChangesNothing,
        RebindsTheButton,
        ReordersTheList,
        ReordersAListElsewhere,
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(FirstClick.ChangesNothing, 0.04f, "1 1")]
    [InlineData(FirstClick.RebindsTheButton, 0.04f, "1")]
    [InlineData(FirstClick.RebindsTheButton, 0.6f, "1 2")]
    [InlineData(FirstClick.ReordersTheList, 0.04f, "1")]
    [InlineData(FirstClick.ReordersTheList, 0.6f, "1 2")]
    [InlineData(FirstClick.ReordersAListElsewhere, 0.04f, "1 1")]
    public void The_second_click_of_a_double_click_lands_only_where_the_first_changed_nothing(
        FirstClick first, float gap, string story)
    {
        // Only the list case taps a row; the others tap a plain button, whose click handler acts
        // according to the case.
        var target = first == FirstClick.ReordersTheList ? ListRow() : Button();
        _run.Tap(target);
        _run.Wait(gap);
        _run.Tap(target);

        Assert.Equal(story, string.Join(' ', _story));

        Node Button()
        {
            var elsewhere = _run.Root.Add(new RecycledList<int, object>("roster", () => new Row(_story, () => { }))
                .Sized(100, 300).TopLeft(0, 400));
            elsewhere.UpdateContents([1, 2, 3]);
            var button = _run.Root.Add(new Button("claim").Sized(100));
            button.SetClick(() =>
            {
                _story.Add("1");
                if (first == FirstClick.RebindsTheButton)
                {
                    // The old handler wrote 1, the new one writes 2. A story of "1 2" therefore
                    // shows that the late tap reached the new handler.
                    button.SetClick(() => _story.Add("2"));
                }

                // Such as a level-up that re-sorts the roster behind: the button itself is pressed again at once.
                if (first == FirstClick.ReordersAListElsewhere)
                {
                    elsewhere.UpdateContents(elsewhere.Items.Reverse());
                }
            });
            return button;
        }

        Node ListRow()
        {
            RecycledList<int, object> list = null!;
            // Claiming drops the first item, so [1, 2, 3] becomes [2, 3] and the tapped place now
            // stands for 2. The variable is declared first because the row's action refers to the
            // list that is being made.
            list = _run.Root.Add(new RecycledList<int, object>("list", () => new Row(_story, () => list.UpdateContents(list.Items.Skip(1))))
                .Sized(100, 300));
            list.UpdateContents([1, 2, 3]);
            _run.Step();
            return list.CellOf(0)!;
        }
    }

    private sealed class Row : RecycledCell<int, object>
    {
        private int _number;

        public Row(List<string> story, Action claimed) =>
            this.Sized(100).With(new Button("claim", onClick: () =>
            {
                // Written before claimed runs, since that updates the list and can give this row
                // another number.
                story.Add($"{_number}");
                claimed();
            }).Fill());

        public override void UpdateContent(int item) => _number = item;
    }
}
