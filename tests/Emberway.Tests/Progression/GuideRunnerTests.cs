/*
 * Feeds small guides made on the spot to GuideManager and plays them by taps in a running game.
 * Add registers a guide under an id, Start triggers the one at Id, and the builders Line, Tab and
 * Touch make its steps. A guide that ran to its end is found in the save's list of finished ids,
 * whereas one that was given up must be missing there, and that is how the tests tell the two
 * apart.
 */
using CsCheck;

namespace Emberway.Tests.Progression;

[CasesSideBySide]
public class GuideRunnerTests
{
    private const int Id = 9000;

    private static GuideManager Guide => GuideManager.GetInstance();
    private static List<int> Finished => BasicParaSaveData.instance.Data.completeGuideIds;

    [Fact]
    public void A_line_takes_one_tap_to_complete_and_one_to_leave_and_empty_guides_are_passed()
    {
        using var game = TestGame.AtMainView();
        // The guides before and after the line have no steps, so the two taps must be enough to
        // finish all three, in order.
        Add(Id, "");
        Add(Id + 1, "", Line("任务奖励"));
        Add(Id + 2, "");
        Start();

        game.TapAt(Vector2.Zero);
        Assert.True(Guide.IsRunning && Guide.ContinueGo.Active);
        game.TapAt(Vector2.Zero);

        Assert.False(Guide.IsRunning);
        Assert.Equal([Id, Id + 1, Id + 2], Finished.TakeLast(3));
    }

    [Fact]
    public void A_double_click_on_a_typing_line_shows_it_whole_and_the_line_stays()
    {
        using var game = TestGame.AtMainView();
        var id = Id;
        // The first click comes 0 to 2 seconds into the typing and the second up to 0.3 seconds
        // later, so the samples cover lines half typed and lines already whole.
        Gen.Select(Gen.Float[0, 2], Gen.Float[0, 0.3f]).Sample((typing, between) =>
        {
            // The samples share one game, so each needs an id that has not been finished yet.
            Add(++id, "", Line("别小看老奶奶，那把霰弹枪可是真的。再招一个！"));
            Guide.TriggerFunctionGuide(id, isNeedPop: true, UIName: "");
            game.WaitUntil(() => Guide.CurrentStep is { IsActive: true });
            game.Wait(typing);

            game.TapAtOnce(Vector2.Zero);
            game.Wait(between);
            game.TapAtOnce(Vector2.Zero);
            Assert.True(
                Guide.IsRunning && Guide.DialogText.Revealed == 1 && Guide.ContinueGo.Active,
                $"{Guide.IsRunning} {Guide.DialogText.Revealed} {Guide.ContinueGo.Active}");

            // Once the double-click time is over, a single click counts again and leaves the line.
            game.Wait(Pointer.DoubleClickSeconds);
            game.TapAtOnce(Vector2.Zero);
            Assert.False(Guide.IsRunning);
        }, iter: 25, threads: 1);
    }

    [Fact]
    public void Only_the_control_under_the_finger_answers_and_the_next_hole_opens_after_it()
    {
        using var game = TestGame.AtMainView();
        Add(Id, "", Tab("Camp"), Tab("Bag"));
        Start();
        game.WaitUntil(() => FingerFollower.IsPrompting);
        Assert.False(game.CanTouch(game.Get<Button>("tabs/Bag")));

        game.Tap("tabs/Camp");
        game.Tap("tabs/Bag");

        Assert.Contains(Id, Finished);
    }

    [Fact]
    public void An_aborted_guide_ignores_taps_and_starts_over_with_its_borrowed_steps_once()
    {
        using var game = TestGame.AtMainView();
        game.Log.ExpectsErrors = true;
        Add(Id - 10, "", Tab("Bag"), Tab("Camp"));
        // The guide borrows from the one above by its id and a step number, and its own last line
        // points at a node that does not exist yet, which aborts it.
        Add(Id, $"{Id - 10},1", Tab("Battle"), Line("任务", "UIVIEW_Main", "/latecomer"));
        var campVisits = 0;
        game.Get<Button>("tabs/Camp").Clicked += () => campVisits++;

        Start();
        game.FollowGuide();
        // These taps fall after the abort and must neither finish the guide nor log a second
        // error.
        game.TapAt(new Vector2(0, 660));
        game.TapAt(new Vector2(0, 660));
        Assert.Equal(["Static targetUI没找到:UIVIEW_Main/latecomer"], game.Log.TakeErrors());
        Assert.DoesNotContain(Id, Finished);

        // With the node in place the same guide can run to its end.
        game.Get<Node>("UIVIEW_Main").Add(new Node("latecomer"));
        Start();
        game.FollowGuide(seconds: 20);
        Assert.Contains(Id, Finished);
        // One visit for each of the two starts: the borrowed step is played again after the abort,
        // but is not added twice.
        Assert.Equal(2, campVisits);
    }

    [Theory]
    [InlineData("Touch|UI|Static|UIButton|Nowhere||0|0,0")]
    [InlineData("Touch|UI|Default|UIButton|UIVIEW_Main|main/tabs/Camp|0|0,0")]
    [InlineData("Touch|UI|Static|Default|UIVIEW_Main|main/tabs/Camp|0|0,0")]
    [InlineData("Touch|UI|VirtualList|UIButton|UIVIEW_Main|main/detail/list/gridView|0|0,0|99|")]
    [InlineData("Touch|TapObject|MasterCanvas")]
    [InlineData("Follow|Anything")]
    [InlineData("Battle|Slide|||34,35|0")]
    [InlineData("Battle|ClickGem|||3|0")]
    public void A_step_that_can_never_end_lets_the_player_go(string step)
    {
        using var game = TestGame.AtMainView();
        game.Log.ExpectsErrors = true;
        // The first word is the guide type and the rest its data; Split keeps empty words, so the
        // positions in the data hold.
        var words = step.Split('|');
        Add(Id, "", new GuideStepConfig { guideType = words[0], data = words[1..] });

        Start();
        game.Wait(seconds: 4);

        // Exactly one error in four seconds means that the step is given up once and not tried
        // again in every frame. Afterwards no gem may stay locked, and the tab must answer a tap.
        Assert.Single(game.Log.TakeErrors());
        Assert.False(Guide.IsRunning || Match3Manager.GetInstance().IsHaveLockGem());
        Assert.DoesNotContain(Id, Finished);
        game.Tap("tabs/Camp");
    }

    [Fact]
    public void A_gift_and_the_end_of_its_guide_fall_in_one_frame()
    {
        using var game = TestGame.AtMainView();
        var gold = FrequentSaveData.instance.GetCurrency(CurrencyType.Bullion);
        Add(Id, "", new GuideStepConfig { guideType = "ShowUI", data = [UIConst.UIPopup_Reward, "1,3,7"] });

        Start();
        // The wait ends in the first frame that shows the gold, and the guide is checked without
        // another frame in between.
        game.WaitUntil(() => FrequentSaveData.instance.GetCurrency(CurrencyType.Bullion) == gold + 7);

        Assert.Contains(Id, Finished);
    }

    [Theory]
    [InlineData("main/tabs/Camp", false)] // in the lower left corner
    [InlineData("main/tabs/Bag", false)] // in the lower right corner
    [InlineData("main/menuGroup/taskBtn", true)]
    public void The_frame_around_the_hole_stays_on_the_screen_without_covering_the_control(string path, bool hasRoom)
    {
        using var game = TestGame.AtMainView();
        Add(Id, "", Touch(path));
        Start();
        game.WaitUntil(() => FingerFollower.IsPrompting);

        var (hole, frame) = (Guide.DigGo.WorldRect, Guide.DigGo.Get<Node>("rim").WorldRect);
        var screen = new Rect(Screen.ToWorld(Vector2.Zero), Screen.Size);
        Assert.True(Encloses(screen, frame), $"{frame} leaves the screen");
        Assert.True(Encloses(frame, hole), $"{frame} covers the control at {hole}");
        // Takes the narrower margin on each axis. It is above zero on both only if the frame
        // stands out on all four sides; in a corner the screen's edge leaves no margin on at least
        // one side.
        Assert.Equal(hasRoom, Vector2.Min(hole.Min - frame.Min, frame.Max - hole.Max) is { X: > 0, Y: > 0 });
    }

    private static void Start() => Guide.TriggerFunctionGuide(Id, isNeedPop: true, UIName: "");

    /// <summary>
    /// An empty preStep borrows no steps.
    /// </summary>
    private static void Add(int id, string preStep, params GuideStepConfig[] steps) =>
        Guide.AddGuide(new GuideConfig { id = id, timeScale = 1, preStep = preStep, steps = [.. steps] });

    private static GuideStepConfig Line(string text, params string[] target) =>
        new() { guideType = "Dialog", data = [text, "talk", .. target] };

    private static GuideStepConfig Tab(string name) => Touch("main/tabs/" + name);

    private static GuideStepConfig Touch(string path) =>
        new() { guideType = "Touch", data = ["UI", "Static", "UIButton", "UIVIEW_Main", path, "0", "0,0"] };

    /// <summary>
    /// Two opposite corners are enough, as the rectangles lie parallel to the axes.
    /// </summary>
    private static bool Encloses(Rect outer, Rect inner) =>
        outer.Contains(inner.Min) && outer.Contains(inner.Max);
}
