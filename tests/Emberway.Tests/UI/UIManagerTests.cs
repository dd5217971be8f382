/*
 * Checks how the UI manager orders, loads, shows and hides screens. Most tests register a small
 * probe screen under its prefab path, request it by name and step the run, as requests take effect
 * while the run plays. Two tests also draw each frame to an offscreen surface, because only there
 * does a new screen get ready before it shows. The probes count taps and updates, which tells
 * which screen is on top and which is alive.
 */
using SkiaSharp;

namespace Emberway.Tests.UI;

public sealed class UIManagerTests : IDisposable
{
    private readonly BareRun _run = new();
    /// <summary>
    /// Stands in for the window's canvas and has the size of the screen. It is owned here and
    /// disposed before the run.
    /// </summary>
    private readonly SKSurface _window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    private static UIManager Manager => UIManager.GetInstance();

    public void Dispose()
    {
        _window.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void Screens_sort_by_layer_and_then_by_showing_and_the_topmost_takes_the_touch()
    {
        Probe[] screens =
        [
            Show("a", UILayerDepth.FIXED), Show("b"), Show("c", UILayerDepth.TOP), Show("d"), Show("e", UILayerDepth.FIXED),
        ];
        // Within a layer the later screen gets one more than the earlier: 1000 and 1001 for a and
        // e, 2002 and 2003 for b and d.
        Assert.Equal([1000, 2002, 3004, 2003, 1001], screens.Select(screen => screen.SortOrder));

        Manager.HideUI("c");
        // b is showing already, so asking for it again does not raise it: with c hidden, the tap
        // goes to d.
        Manager.ShowUI("b");
        _run.Wait(seconds: 1);
        _run.Tap(_run.Root);
        Assert.Equal([0, 0, 0, 1, 0], screens.Select(screen => screen.Taps));

        // Hiding first makes the next show a new one, which puts b above d.
        Manager.HideUI("b");
        Manager.ShowUI("b");
        _run.Tap(_run.Root);
        Assert.Equal([0, 1, 0, 1, 0], screens.Select(screen => screen.Taps));
    }

    [Fact]
    public void Only_the_request_that_creates_a_screen_is_called_back_and_a_failed_load_can_be_tried_again()
    {
        List<string> calledBack = [];
        // Nothing is registered under this name yet, so the load fails with one error that names
        // the screen, and the callback is not called.
        Manager.ShowUI("late", callback: () => calledBack.Add("missing"));
        _run.Step();
        Assert.Contains("late", Assert.Single(_run.TakeErrors()));

        Run.Current.Assets.Register("UI/Prefabs/late", () => new Probe(UILayerDepth.POPUP));
        Manager.ShowUI("late", callback: () => calledBack.Add("creating"));
        // The first request is still loading here, and the one after the step finds the screen
        // made. Neither callback is called.
        Manager.ShowUI("late", callback: () => calledBack.Add("loading"));
        _run.Step();
        Manager.ShowUI("late", callback: () => calledBack.Add("cached"));

        Assert.Equal(["creating"], calledBack);
        Assert.Single(Manager.ShowingViews);
    }

    [Fact]
    public void Within_one_pass_of_the_loop_the_later_request_wins()
    {
        var (actor, reshown, rehidden) = (Show("actor"), Show("reshown"), Show("rehidden"));
        rehidden.HideUI();
        // Runs inside the actor's update, so each hide and show pair falls within a single pass
        // and only its last request should count.
        actor.AtNextUpdate = () =>
        {
            reshown.HideUI();
            reshown.ShowUI();
            rehidden.ShowUI();
            rehidden.HideUI();
        };
        _run.Step();

        (reshown.Updates, rehidden.Updates) = (0, 0);
        // The counters were cleared after the pass with the requests, so three frames give exactly
        // 3 updates to a shown screen and 0 to a hidden one.
        _run.Step(frames: 3);

        Assert.Equal((3, 0), (reshown.Updates, rehidden.Updates));
    }

    [Fact]
    public void A_double_click_answers_a_dialog_once()
    {
        Views.Register();
        var answers = 0;
        Manager.ShowUI(UIConst.UIPopup_UniversalDialog,
            new UIPopup_UniversalDialog.UniversalDialogUIData().SetConfirmBtn(action: () => answers++));
        _run.Wait(seconds: 1);
        // Single also demands that the dialog shows just one active button when only a confirm
        // action is set.
        var confirm = Manager.ShowingViews.Single().Descendants().OfType<Button>().Single(button => button.ActiveInScene);

        _run.Tap(confirm);
        // No wait comes between the taps, so the second arrives before the dialog has had time to
        // go away.
        _run.Tap(confirm);

        Assert.Equal(1, answers);
    }

    [Fact]
    public void In_a_window_a_new_screen_shows_once_its_pictures_and_texts_are_ready_and_only_then()
    {
        Run.Current.Assets.Register("UI/Prefabs/slow", () => new Probe(UILayerDepth.POPUP, static () => new Node("content").Fill().With(
            new Image("backdrop", "Battle/BackGrounds/pass-sky") { Size = new Vector2(333, 593) },
            new Label("title", "余烬公路 · 第七站", fontSize: 47))));
        var (calledBack, warmFrames, shownWhileWarming) = (0, 0, false);
        Frame();

        Manager.ShowUI("slow", callback: () => calledBack++);
        // Plays until the view is no longer hidden, with a limit of 100 frames so that a screen
        // that never shows fails the test and does not hang it.
        for (var frame = 0; frame < 100 && Manager.GetView("slow") is not UIPresentedBase { Visibility: not Visibility.Hidden }; frame++)
        {
            warmFrames += Run.Current.IsWarming ? 1 : 0;
            Frame();
            // Looked at after the frame, to catch a screen that is on show while the run is still
            // warming.
            shownWhileWarming |= Run.Current.IsWarming && Manager.InShow("slow");
        }

        Assert.True(warmFrames > 0, "it showed without getting ready");
        Assert.False(shownWhileWarming);
        Assert.Equal(1, calledBack);
        Assert.Single(Manager.ShowingViews);
    }

    [Fact]
    public void A_new_screen_is_built_filled_and_drawn_in_different_frames_and_filled_again_for_a_new_context()
    {
        Run.Current.Assets.Register("UI/Prefabs/filled", () => new Filled());
        Run.Current.Assets.Register("UI/Prefabs/refilled", () => new Filled());
        Frame();

        Manager.ShowUI("filled", new UIContext { IntValue = 1 });
        Manager.ShowUI("refilled", new UIContext { IntValue = 1 });
        Frame();
        var (filled, refilled) = ((Filled)Manager.GetView("filled")!, (Filled)Manager.GetView("refilled")!);
        // The first frame has built the screen but not filled it; the fill comes with the next
        // step.
        Assert.Empty(filled.Fills);
        _run.Step();
        Assert.Equal(["ahead 1"], filled.Fills);
        Assert.Equal("1", filled.Text);
        Assert.True(Run.Current.IsWarming, "it did not get ready");
        // Step and draw are called apart here, unlike in Frame, to look at the screen between its
        // fill and its first drawing.
        Run.Current.Draw(_window.Canvas, SKRect.Create(Screen.Width, Screen.Height));
        Assert.False(Manager.InShow("filled"));

        // The new context arrives after the fill for 1 but before the show, so this screen is
        // filled a second time. The other keeps its context and its single fill.
        Manager.ShowUI("refilled", new UIContext { IntValue = 2 });
        for (var frame = 0; frame < 100 && !(Manager.InShow("filled") && Manager.InShow("refilled")); frame++)
        {
            Frame();
        }

        Assert.Equal(["ahead 1"], filled.Fills);
        Assert.Equal(["ahead 1", "at its show 2"], refilled.Fills);
        Assert.Equal("2", refilled.Text);
    }

    /// <summary>A frame as a window plays it, where new screens get ready before they show.</summary>
    private void Frame()
    {
        _run.Step();
        Run.Current.Draw(_window.Canvas, SKRect.Create(Screen.Width, Screen.Height));
    }

    private Probe Show(string name, UILayerDepth depth = UILayerDepth.POPUP)
    {
        // Registers the screen, then waits a second so that it is loaded and shown before the next
        // one is asked for. The order of the calls is thus the order of showing.
        Run.Current.Assets.Register("UI/Prefabs/" + name, () => new Probe(depth));
        Manager.ShowUI(name);
        _run.Wait(seconds: 1);
        return (Probe)Manager.GetView(name)!;
    }

    private sealed class Filled : UIPopupBase
    {
        private Label _label = null!;

        public List<string> Fills { get; } = [];
        public string Text => _label.Text;

        protected override Node Build() => _label = new Label("number", "", fontSize: 47);

        protected override void OnPageFill()
        {
            // Needs a context, so this screen must be requested with one. The label exists by now
            // because Build comes before the fill.
            _label.Text = $"{GetUIData()!.IntValue}";
            Fills.Add($"{(InShow ? "at its show" : "ahead")} {_label.Text}");
        }
    }

    /// <summary>
    /// Fills itself with a button that counts taps, unless other content is given; Taps then stays
    /// 0.
    /// </summary>
    private sealed class Probe(UILayerDepth depth, Func<Node>? content = null) : UIPopupBase
    {
        public override UILayerDepth ViewDepth => depth;
        public int Taps { get; private set; }
        public int Updates { get; set; }
        public Action? AtNextUpdate { get; set; }

        public override void OnUpdate()
        {
            Updates++;
            AtNextUpdate?.Invoke();
            // Cleared after the call, so the action runs once; one set from inside the action
            // would be lost.
            AtNextUpdate = null;
        }

        protected override Node Build() => content?.Invoke() ?? new Button("all", onClick: () => Taps++).Fill();
    }
}
