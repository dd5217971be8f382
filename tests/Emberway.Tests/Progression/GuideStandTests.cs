using CsCheck;

namespace Emberway.Tests.Progression;

public class GuideStandTests
{
    private const int FirstId = 9100;

    // Ink that grazes a word by less than this hides none of it.
    private const float Graze = 2;

    private static GuideManager Guide => GuideManager.GetInstance();

    /// <summary>
    /// Words and icons in a band across the screen, at a height that leaves room above or below it for the guide and
    /// his line, though not always at his full size: wherever the band lies, he stands in sight, neither he nor his
    /// line lies on a word, and they hide no more of an icon than its edge.
    /// </summary>
    [Fact]
    public void The_guide_stands_in_sight_and_clear_of_every_word_and_icon_where_the_screen_leaves_him_room()
    {
        using var game = TestGame.AtMainView();
        var id = FirstId;
        var thing = Gen.Select(Gen.Float[-330, 330], Gen.Float[-1, 1], Gen.OneOf("Level", "Power", "3-10", "Rewards", "trophy", "cash"));
        Gen.Select(Gen.Float[-100, 100], thing.List[4, 14]).Sample((band, things) =>
        {
            // An opaque sheet hides the main view, so that only the band lies beneath the guide.
            var sheet = new Image("sheet", "UI/Skin/panel") { SortOrder = 2500 }.Sized(750, 1334).At(0, 0);
            foreach (var (x, y, name) in things)
            {
                sheet.Add<Node>(name is "trophy" or "cash"
                    ? Skin.Icon(name, name, IconSide).At(x, band + y * BandHalfHeight)
                    : new Label(name, name, 24).At(x, band + y * BandHalfHeight));
            }

            game.Run.Scene.Root.Add(sheet);
            Guide.AddGuide(new GuideConfig { id = ++id, timeScale = 1, preStep = "", steps = [Line()] });
            Guide.TriggerFunctionGuide(id, isNeedPop: true, UIName: "");
            game.WaitUntil(() => Guide.CurrentStep is { IsActive: true });

            var covers = Covers();
            var hidden = sheet.Children.OfType<Label>()
                .SelectMany(label => label.Lines.Select(line => Readable.Around(label, line.Ink).Grown(-Graze)))
                .Where(ink => covers.Any(ink.Overlaps)).ToList();
            hidden.AddRange(sheet.Children.OfType<Image>().Select(icon => icon.WorldRect)
                .Where(icon => covers.Sum(cover => Readable.Overlap(icon, cover)) > IconEdge * icon.Width * icon.Height));
            Assert.True(Guide.ModelGo.Active, "the guide left");
            Assert.True(hidden.Count == 0, $"band at {band}: {string.Join(", ", hidden)} under {string.Join(", ", covers)}");

            sheet.Destroy();
            game.FollowGuide();
        }, iter: 20, threads: 1);
    }

    /// <summary>
    /// However crowded the screen, a line that names the guide's pose is spoken by him in sight, and one that names
    /// none by no one: where no place is clear, he stands where he hides least, and does not leave his line alone.
    /// </summary>
    [Fact]
    public void A_line_that_names_his_pose_shows_the_guide_however_crowded_the_screen()
    {
        using var game = TestGame.AtMainView();
        var id = FirstId + 1000;
        var word = Gen.Select(Gen.Float[-330, 330], Gen.Float[-640, 640], Gen.OneOf("Level", "Power", "3-10", "Rewards"));
        Gen.Select(word.List[0, 200], Gen.Bool).Sample((words, named) =>
        {
            var sheet = new Image("sheet", "UI/Skin/panel") { SortOrder = 2500 }.Sized(750, 1334).At(0, 0);
            foreach (var (x, y, name) in words)
            {
                sheet.Add<Node>(new Label(name, name, 24).At(x, y));
            }

            game.Run.Scene.Root.Add(sheet);
            var line = new GuideStepConfig { guideType = "Dialog", data = ["任务奖励", named ? "talk" : ""] };
            Guide.AddGuide(new GuideConfig { id = ++id, timeScale = 1, preStep = "", steps = [line] });
            Guide.TriggerFunctionGuide(id, isNeedPop: true, UIName: "");
            game.WaitUntil(() => Guide.CurrentStep is { IsActive: true });
            Assert.True(Guide.ModelGo.Active == named, named ? "the guide left his line" : "the guide spoke a line without a pose");

            sheet.Destroy();
            game.FollowGuide();
        }, iter: 12, threads: 1);
    }

    // Words and icons lie this far above and below the band's middle, their own height aside.
    private const float BandHalfHeight = 80;
    private const float IconSide = 64;

    // So much of an icon's box hidden hides none of what it shows.
    private const float IconEdge = 0.05f;

    private static GuideStepConfig Line() => new() { guideType = "Dialog", data = ["任务奖励", "talk"] };

    /// <summary>The bubble with its name tag, and each part that the guide's pose paints, in world space.</summary>
    private static List<Rect> Covers()
    {
        var bubble = Guide.DialogGo;
        List<Rect> covers = [bubble.WorldRect, .. bubble.Descendants().Where(node => node.ActiveInScene).Select(node => node.WorldRect)];
        var model = Guide.ModelGo;
        covers.AddRange(model.PosedParts(waitForPictures: true).Select(part =>
        {
            var matrix = part.ToNode * model.WorldMatrix;
            var view = part.Picture.View;
            Vector2[] corners = [Vector2.Transform(view.Min, matrix), Vector2.Transform(view.Max, matrix),
                Vector2.Transform(new(view.X, view.Max.Y), matrix), Vector2.Transform(new(view.Max.X, view.Y), matrix)];
            return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }));
        return covers;
    }
}
