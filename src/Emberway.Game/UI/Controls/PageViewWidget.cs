/*
 * Shows cells side by side in a scroll view and keeps Index on the page nearest to the view. Init
 * hooks up the pointer and the scroll view, then AddCell adds pages and their dots. While the view
 * moves, FollowScroll steps Index along; once the finger is up and the speed low enough, PageTo
 * glides to the exact page. Tapping a dot sets Index and glides there directly.
 */
namespace Emberway.Game.UI;

/// <summary>A sideways pager with a row of dots. Every release snaps to the current page.</summary>
public sealed class PageViewWidget : Node
{
    private const float SnapSeconds = 0.2f;

    private readonly Func<ToggleGroup, Node>? _dotTemplate;
    /// <summary>
    /// Links the toggles so that they act as one choice; the row that draws them is toggleGroup.
    /// </summary>
    private readonly ToggleGroup _dots = new();
    private readonly Node toggleGroup;
    private bool _isDragScroll;
    private bool _isInit;
    private Tween? _scrollTween;

    /// <param name="dotTemplate">Builds one dot: a toggle of the given group.</param>
    public PageViewWidget(string name, Func<ToggleGroup, Node>? dotTemplate) : base(name)
    {
        _dotTemplate = dotTemplate;
        scrollRect = Add(new ScrollView("pages", Row(gap: 0), isVertical: false) { ShowsMoreSigns = false }.Fill());
        toggleGroup = Add(Row(gap: 12).Named("dots").Bottom(12));
    }

    public ScrollView scrollRect { get; }
    public List<Node> Cells { get; set; } = [];
    public int Index { get; set; }

    private bool IsSnapping => _scrollTween is { IsActive: true };

    /// <param name="isUpdatePage">On a later call, goes back to the first page.</param>
    public void Init(bool isUpdatePage = false)
    {
        // The handlers are added on the first call only, or each event would be handled twice.
        if (!_isInit)
        {
            (Cells, Index, _isInit) = ([], 0, true);
            // These are the pointer's own events, so a finger anywhere counts as a drag, not just
            // one on the pages.
            Run.Current.Pointer.FingerDown += OnFingerDown;
            Run.Current.Pointer.FingerUp += OnFingerUp;
            scrollRect.Scrolled += FollowScroll;
        }
        else if (isUpdatePage)
        {
            MakeCurrent(0);
            PageTo();
        }
    }

    public void AddCell(Node child)
    {
        var content = scrollRect.Content;
        // The cell takes the size that the scroll view has at this moment, so the view needs its
        // size first.
        var cell = Global.CreateGO($"cell_{content.Children.Count}", content).Sized(scrollRect.Width, scrollRect.Height);
        cell.Add(child);
        content.RebuildLayout();
        Cells.Add(cell);
        if (Cells.Count > 1)
        {
            AddDot();
        }
    }

    /// <summary>A single page has no dot, so the first call adds two.</summary>
    public void AddDot()
    {
        if (_dotTemplate is null)
        {
            Log.Error("没有模板点Toggle");
            return;
        }

        // The second cell brings dot_0 and dot_1, and the third brings dot_2 in a single pass.
        do
        {
            if (_dotTemplate(_dots) is not Toggle dot)
            {
                Log.Error("没有Toggle组件");
                return;
            }

            // Declared inside the loop, so each dot's handler keeps its own page number.
            var page = toggleGroup.Children.Count;
            toggleGroup.Add(dot.Named($"dot_{page}")).SetWithoutNotify(page == Index);
            dot.SwitchedOn += () =>
            {
                Index = page;
                PageTo();
            };
        }
        while (toggleGroup.Children.Count < 2);
    }

    /// <summary>
    /// With 4 cells, a MaxOffset of 1920 and Index 2, the target is 1920 * 2 / 3 = 1280. The Max
    /// avoids a division by zero with a single cell.
    /// </summary>
    public void PageTo() =>
        _scrollTween = scrollRect.GlideToOffset(scrollRect.MaxOffset * Index / Math.Max(1, Cells.Count - 1), SnapSeconds);

    public void OnFingerDown(Finger finger) => _isDragScroll = true;

    public void OnFingerUp(Finger finger)
    {
        _isDragScroll = false;
        // A view that stands still raises no scroll to follow, so the release itself has to snap
        // it. A moving one is left to FollowScroll.
        if (!IsSnapping && Math.Abs(scrollRect.Velocity) <= 1)
        {
            PageTo();
        }
    }

    protected override void OnDestroy()
    {
        // The pointer belongs to the run, not to this node, and would go on calling a destroyed
        // pager.
        Run.Current.Pointer.FingerDown -= OnFingerDown;
        Run.Current.Pointer.FingerUp -= OnFingerUp;
    }

    private void FollowScroll()
    {
        // The glide scrolls too; following it would change Index while it passes other pages.
        if (IsSnapping)
        {
            return;
        }

        // With 5 cells, Index 1 and a progress of 0.4, this is 0.4 * 4 - 1 = 0.6, so page 2
        // becomes current. One scroll event moves Index by one page at most.
        var pagesAway = scrollRect.Progress * (Cells.Count - 1) - Index;
        if (pagesAway >= 0.5f && Index < Cells.Count - 1)
        {
            MakeCurrent(Index + 1);
        }
        else if (pagesAway <= -0.5f && Index > 0)
        {
            MakeCurrent(Index - 1);
        }

        // A fast fling is left to slow down by itself first.
        if (!_isDragScroll && Math.Abs(scrollRect.Velocity) <= scrollRect.Width)
        {
            PageTo();
        }
    }

    private void MakeCurrent(int page)
    {
        Index = page;
        // Without notice, since SwitchedOn would start a glide under the player's finger. A single
        // page has no dot, which gives null here.
        _dots.Members.ElementAtOrDefault(page)?.SetWithoutNotify(true);
    }
}
