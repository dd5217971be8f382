/*
 * Checks the basic widgets: buttons, the presenter that shows and hides a popup, recycled lists,
 * scroll views and labels. The interactive tests wire callbacks to a shared story and compare it
 * as a whole, so a missing, extra or misplaced event fails them. The layout tests put a control of
 * a given size under the root and read back its signs, lines or height.
 */
namespace Emberway.Tests.Widgets;

public sealed class WidgetTests : IDisposable
{
    private readonly BareRun _run = new();
    private readonly List<string> _story = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_touch_reaches_the_finger_listeners_and_then_the_topmost_canvas()
    {
        // Added first but sorted higher. Both buttons cover the same place, so only the sort order
        // can put this one on top.
        var front = _run.Root.Add(new Button("front", onClick: () => _story.Add("front")) { SortOrder = 2 }.Sized(100));
        _run.Root.Add(new Button("back", onClick: () => _story.Add("back")) { SortOrder = 1 }.Sized(100));
        Run.Current.Pointer.FingerTap += finger => _story.Add($"tap over UI: {finger.IsOverUI}");

        _run.Tap(front);

        Assert.Equal(["tap over UI: True", "front"], _story);
    }

    [Fact]
    public void A_popup_takes_no_second_click_once_it_hides_and_can_be_shown_again_from_its_last_event()
    {
        var popup = _run.Root.Add(new Button("popup").Sized(100));
        var presenter = new Presenter(popup, shown => popup.Alpha = shown);
        popup.Clicked += () => _story.Add("click");
        // Subscribed after the story entry, so the click is noted before the popup starts to hide.
        popup.Clicked += presenter.Hide;
        presenter.ShowStarted += () => _story.Add("show");
        // Asks for a new show from within the event that ends the hide. The presenter must have
        // finished its own change of state by then, or this show would get lost.
        presenter.HideFinished += presenter.Show;

        presenter.Show();
        // A repeated show must not raise ShowStarted again: the story has one "show" before the
        // click.
        presenter.Show();
        _run.Wait(seconds: 1);
        _run.Tap(popup);
        _run.Tap(popup);
        _run.Wait(seconds: 1);

        Assert.Equal(["show", "click", "show"], _story);
        Assert.Equal(Visibility.Shown, presenter.State);
    }

    [Fact]
    public void A_popup_hidden_at_once_is_gone_before_the_next_frame_and_says_so_in_order()
    {
        var popup = _run.Root.Add(new Button("popup").Sized(100));
        var presenter = new Presenter(popup, shown => popup.Alpha = shown);
        presenter.HideStarted += () => _story.Add("hiding");
        presenter.HideFinished += () => _story.Add("hidden");
        presenter.Show();
        _run.Wait(seconds: 0.1f);

        presenter.HideAtOnce();

        // Checked with no step in between, so both events and the final state must come from
        // within the call itself.
        Assert.Equal(["hiding", "hidden"], _story);
        Assert.Equal((Visibility.Hidden, false, 0f), (presenter.State, popup.Active, popup.Alpha));
        Assert.DoesNotContain(presenter, Presenter.Visible);
    }

    [Fact]
    public void A_long_grid_keeps_few_cells_and_a_drag_on_a_button_scrolls_without_clicking()
    {
        var grid = _run.Root.Add(new RecycledList<int, object>("grid", () => new NumberCell(_story), columns: 4).Sized(440, 500));
        grid.UpdateContents(Enumerable.Range(0, 2000));
        grid.JumpToItem(1234, alignment: 0.5f);
        // 28 cells are seven rows of four, while a height of 500 shows about five rows of 100. The
        // other items of the 2000 must have no cell.
        Assert.InRange(grid.Content.Children.Count, 1, 28);

        var start = Screen.FromWorld(grid.CellOf(1234)!.WorldRect.Center);
        var before = grid.Offset;
        Run.Current.Pointer.Down(start);
        // Lifts 60 away from where it pressed, with no move reported between. This must count as a
        // drag, though it began on a button.
        Run.Current.Pointer.Up(start + new Vector2(0, 60));
        _run.Step();
        Assert.True(grid.Offset > before);

        grid.StopMoving();
        _run.Tap(grid.CellOf(1234)!);
        // A single entry comes from the plain tap, so the drag before it has clicked nothing.
        Assert.Equal(["1234"], _story);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_signs_each_edge_beyond_which_rows_go_on_and_no_edge_once_they_fit(bool isVertical)
    {
        // Provided before the list is made, so that the list finds the signs to create.
        Run.Current.Provide<IScrollSigns>(new PlainSigns());
        var rows = new Node("rows").Sized(isVertical ? 100 : 500, isVertical ? 500 : 100);
        var list = _run.Root.Add(new ScrollView("list", rows, isVertical).Sized(100, 100));
        string Signs()
        {
            // A step is needed first, as the signs follow a change of offset or size when the run
            // plays.
            _run.Step();
            return $"{(list.MoreBefore!.Active ? "before" : "-")} {(list.MoreAfter!.Active ? "after" : "-")}";
        }

        Assert.Equal("- after", Signs());
        // Rows of 500 in a view of 100 go on at both ends from an offset of 200.
        list.JumpToOffset(200);
        Assert.Equal("before after", Signs());
        list.JumpToOffset(list.MaxOffset);
        Assert.Equal("before -", Signs());
        list.ShowsMoreSigns = false;
        Assert.Equal("- -", Signs());
        list.ShowsMoreSigns = true;
        rows.Size = new Vector2(100, 100);
        Assert.Equal("- -", Signs());
    }

    [Theory]
    [InlineData("one two three four", 120, 0, 2, false)]
    [InlineData("余烬公路，余烬公路", 100, 0, 3, false)]
    [InlineData("<color=#ff0000>red</color> text", 120, 0, 1, false)]
    [InlineData("Reinforcements", 140, 30, 1, false)]
    [InlineData("Reinforcements", 60, 30, 1, true)]
    public void Text_wraps_then_shrinks_and_says_when_it_still_does_not_fit(
        string text, float width, float height, int lines, bool clipped)
    {
        var label = _run.Root.Add(new Label("label", text, fontSize: 24).Sized(width, height));

        // A line at font size 24 is 30 high, so two lines make 60. A height of 0 lets the label
        // grow with its lines; a height of 30 makes it shrink its text, and a width of 60 is still
        // too narrow for the long word.
        Assert.Equal((lines * 30, clipped), (label.Height, label.IsClipped));
    }

    [Theory]
    [InlineData("一二三四【勇敢】", 168, "一二三四|【勇敢】")]
    [InlineData("克制时伤害加倍。", 150, "克制时伤害|加倍。")]
    [InlineData("克制时伤害加倍。\n下一段", 150, "克制时伤害|加倍。|下一段")]
    [InlineData("伤害加倍。", 150, "伤害加倍。")]
    public void Chinese_lines_start_on_no_closing_mark_and_leave_no_character_alone_at_the_end(
        string text, float width, string lines)
    {
        var label = _run.Root.Add(new Label("label", text, fontSize: 24).Sized(width, 0));

        // A full-width character takes 24, so six fit into 150. Breaking after six would split 加倍,
        // so the first line stops at five and the whole word moves down.
        Assert.Equal(lines, string.Join('|', label.Lines.Select(line => line.Text)));
    }

    private sealed class NumberCell : RecycledCell<int, object>
    {
        private int _number;

        /// <summary>
        /// The number is read at the tap and not when the cell is made, because a recycled cell
        /// serves one item after another.
        /// </summary>
        public NumberCell(List<string> taps) =>
            this.Sized(100).With(new Button("button", onClick: () => taps.Add($"{_number}")).Fill());

        public override void UpdateContent(int item) => _number = item;
    }

    private sealed class PlainSigns : IScrollSigns
    {
        public Node Sign(bool isVertical, bool atEnd) => new Node().Sized(10);

        public float Gutter => 10;
    }
}
