/*
 * Checks layout and touch behaviour of single controls without the game around them. A test adds a
 * control to the root of its own run, changes it or sends it pointer input, lets the run step or
 * wait, and compares sizes, active pages or recorded callbacks. The pointer belongs to the current
 * run, so the run has to exist before it is used.
 */
namespace Emberway.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly BareRun _run = new();

    private static Pointer Pointer => Run.Current.Pointer;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_row_and_its_text_go_on_fitting_their_content_after_joining_a_parent()
    {
        var row = _run.Root.Add(Row(gap: 0, new Label("text", "1").As(out var label)));
        var oneDigit = row.Width;

        label.Text = "1111";
        _run.Step();

        // With no gap and the label as the only content, four equal digits must make the row four
        // times as wide.
        Assert.Equal(4 * oneDigit, row.Width, precision: 2);
    }

    [Fact]
    public void A_ribbon_widens_to_keep_its_title_clear_of_its_ends_but_no_wider_than_allowed()
    {
        var ribbon = _run.Root.Add(Skin.Ribbon("Pause", width: 400, widest: 560));
        var title = ribbon.Get<Label>("titleText");
        _run.Step();
        Assert.Equal(400, ribbon.Width);

        title.Text = "Choose Your Crew";
        _run.Step();
        // Strictly between the two limits: the ribbon has grown from 400 but has not just jumped
        // to its widest, 560.
        Assert.InRange(ribbon.Width, 401, 559);
        // A fresh label with the same text and font size gives the natural width, so a title
        // squeezed below it would fail here.
        Assert.True(title.Width >= new Label("measure", title.Text, title.FontSize).Width);
        // The sum turns the title's left edge into a distance from the ribbon's left edge, both
        // positions being measured from centres.
        Assert.True(title.LocalPosition.X - title.Width / 2 + ribbon.Width / 2 >= 90, "the title runs onto the stud");

        title.Text = "A title far too long for any ribbon in the game";
        _run.Step();
        Assert.Equal(560, ribbon.Width);
    }

    [Theory]
    [InlineData(28)]
    [InlineData(32)]
    [InlineData(36)]
    [InlineData(44)]
    public void A_bars_text_keeps_clear_of_its_upper_and_lower_edges(float height)
    {
        var label = Skin.Bar("bar", 300, height).Label!;
        // A line is taken as 1.2 times the font size. At a height of 28 it may take 14 at most, at
        // 44 it may take 30.
        Assert.InRange(label.FontSize * 1.2f, 11, height - 14);
    }

    [Fact]
    public void A_tab_bar_shows_one_page_and_moves_off_a_tab_that_is_disabled()
    {
        var bar = new TabViewWidget(Enumerable.Range(0, 4).Select(i =>
            new TabViewWidget.TabStruct(_run.Root.Add(new Button("tab").Sized(80).At(100 * i, 0)), new Node())));
        List<(int, int)> shown = [];
        bar.Init((previous, current) => shown.Add((previous, current)));

        _run.Tap(bar.tabs[2].button);
        _run.Tap(bar.tabs[2].button);
        _run.Tap(bar.tabs[0].button);
        // The second tap on tab 2 adds no entry, and neither did Init: only real changes are
        // reported.
        Assert.Equal([(0, 2), (2, 0)], shown);

        bar.DisableButton(3);
        // Disabling 3 leaves page 0 open, as it is not the current one. Disabling 0 closes the
        // open page, and page 2 takes over.
        bar.DisableButton(0);
        Assert.Equal([false, false, true, false], bar.tabs.Select(tab => tab.go.Active));
        Assert.Equal([true, false, false, true], bar.tabs.Select(tab => tab.button.Grey));
    }

    [Fact]
    public void A_long_press_repeats_until_the_pointer_leaves()
    {
        var listener = PointerEventListener.Get(_run.Root.Add(new Node().Sized(100)));
        var repeats = 0;
        (listener.OpenLongPress, listener.onPress) = (true, (_, _) => repeats++);

        Pointer.Move(Screen.Size / 2);
        Pointer.Down(Screen.Size / 2);
        _run.Wait(seconds: 2.2f);
        // Moves off the node while still pressed. The wait after it is long enough for further
        // repeats to show up if leaving did not end them.
        Pointer.Move(default);
        _run.Wait(seconds: 2);

        Assert.Equal(3, repeats);
    }

    [Theory]
    [InlineData(180, 0)]
    [InlineData(220, 1)]
    public void A_pager_turns_once_it_is_dragged_past_half_a_page(float drag, int page)
    {
        var pager = _run.Root.Add(new PageViewWidget("pager", dots => new Toggle("dot", group: dots)).Sized(400));
        pager.Init();
        Array.ForEach([new Node(), new Node(), new Node()], pager.AddCell);
        // A page is 400 wide, so half of it is 200: a drag of 180 falls back to page 0 and one of
        // 220 goes on to page 1.
        var end = Screen.Size / 2 - new Vector2(drag, 0);

        Pointer.Down(Screen.Size / 2);
        Pointer.Move(end);
        _run.Wait(seconds: 1);
        Pointer.Up(end);
        _run.Wait(seconds: 1);

        Assert.Equal(400 * page, pager.scrollRect.Offset);
        Assert.Equal($"dot_{page}", pager.Descendants().OfType<Toggle>().Single(dot => dot.IsOn).Name);
    }

    [Fact]
    public void A_group_tells_its_listener_of_taps_but_not_of_being_shortened()
    {
        var items = Enumerable.Range(0, 4).Select(i => new ItemChild("item", new Node()).Sized(80).At(100 * i, 0)).ToList();
        var (group, listener) = (_run.Root.Add(new ItemGroup().With(items)), new Listener());
        group.Init(listener, isResetIndex: true);

        _run.Tap(items[3]);
        _run.Tap(items[3]);
        // Two items no longer have room for index 3, so the selection falls to the last one left,
        // item 1, and the listener hears nothing of it.
        group.Init(count: 2, listener, isResetIndex: false);

        Assert.Equal([(0, 3, true)], listener.Changes);
        Assert.Same(items[1], items.Single(item => item.SelectedView.Active));
    }

    private sealed class Listener : ItemGroup.IGroupListener
    {
        public List<(int From, int To, bool ByUser)> Changes { get; } = [];

        public void SelectChange(ItemGroup group, int preIdx, bool isUserOperate) =>
            Changes.Add((preIdx, group.Index, isUserOperate));
    }
}
