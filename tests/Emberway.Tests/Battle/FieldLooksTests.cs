/*
 * Checks by pixels and by world rectangles that the signs on the battlefield do not hide one
 * another. The aim test compares screenshots of one area, which Pixels cuts out and Differs
 * compares by index. The tests of falling stats share LowerAStatOfTheFirstEnemy, whose set of
 * earlier effects lets them single out the new one. The boss test only measures where nodes stand.
 * World y grows upwards, while rows of a bitmap count downwards.
 */
using SkiaSharp;

namespace Emberway.Tests.Battle;

public class FieldLooksTests
{
    /// <summary>
    /// Shared by the screenshots of this class; each gets a fresh GUID as its name, so none
    /// overwrites another.
    /// </summary>
    private static readonly string Folder = Directory.CreateTempSubdirectory("emberway-looks-").FullName;

    [Fact]
    public void The_aim_is_painted_under_the_numbers_and_the_bars_it_crosses()
    {
        using var game = TestGame.AtMainView(level: 10);
        game.EnterNextLevel();
        var enemy = (Enemy)BattleManager.GetInstance().GetRoles(Camp.Enemy)[0];
        TextEffectManager.GetInstance().CreateDamageText(enemy.GetPosition(), DamageType.Normal, 240);
        game.Wait(0.3f);
        // Picked by its text, as other damage labels may be in the scene.
        var number = game.FindAll("damageText").First(label => ((Label)label).Text == "240");

        foreach (var covered in new[] { number, enemy.Go.HpPro })
        {
            var rect = covered.WorldRect;
            // Clears the aim left by the previous round, which would otherwise be in both the
            // ground and the unaimed picture.
            GameView.UnSelectEnemy();
            covered.Active = false;
            var ground = Pixels(game, rect);
            covered.Active = true;
            var alone = Pixels(game, rect);
            GameView.SelectEnemy(rect.Center);
            var aimed = Pixels(game, rect);

            // Its own pixels are those that it changes; the aim must change none of them.
            var own = Enumerable.Range(0, alone.Length).Where(i => Differs(alone[i], ground[i])).ToList();
            // Allows for a little noise: of 400 own pixels, at most 19 may change. The division is
            // between whole numbers, so something that changes fewer than 20 pixels fails too, and
            // an invisible label cannot pass.
            Assert.True(own.Count(i => Differs(aimed[i], alone[i])) < own.Count / 20, $"The aim hides {covered.Name}.");
        }
    }

    /// <summary>Starts the next level and lays a sure fall of a stat on its first enemy; the effects shown before it.</summary>
    private static (Enemy Enemy, HashSet<ParticleEffect> Before) LowerAStatOfTheFirstEnemy(TestGame game)
    {
        game.EnterNextLevel();
        var enemy = (Enemy)BattleManager.GetInstance().GetRoles(Camp.Enemy)[0];
        // Must be taken before the buff is added, or the new effect would count as an old one.
        var before = BattleManager.GetInstance().battlePanel.Descendants().OfType<ParticleEffect>().ToHashSet();
        // Odds of 100 or more leave nothing to chance.
        var fall = BuffDataConfig.BuffConfigDict.Values.First(row => row.performance == "power-down" && row.activationOdds >= 100);
        enemy.AddBuff(BuffFactory.CreateBuff(fall.id, supplyLevel: 1, enemy));
        game.Step();
        return (enemy, before);
    }

    [Fact]
    public void A_stat_that_falls_shows_beside_the_bars_and_leaves_the_face_clear()
    {
        using var game = TestGame.AtMainView(level: 10);
        var (enemy, before) = LowerAStatOfTheFirstEnemy(game);

        List<ParticleEffect> shown = [.. BattleManager.GetInstance().battlePanel.Descendants().OfType<ParticleEffect>()
            .Where(effect => !before.Contains(effect) && effect.ActiveInScene)];
        // Assert.All passes on an empty list, so the effect has to be shown to exist first.
        Assert.NotEmpty(shown);
        Assert.All(shown, effect => Assert.False(enemy.Go.Body.WorldRect.Contains(effect.WorldPosition), "on the face"));
    }

    [Fact]
    public void A_roles_marks_stand_together_on_its_bars_in_one_size_and_a_falling_stat_plays_among_them()
    {
        using var game = TestGame.AtMainView(level: 10);
        var (enemy, before) = LowerAStatOfTheFirstEnemy(game);
        var effect = BattleManager.GetInstance().battlePanel.Descendants().OfType<ParticleEffect>()
            .First(effect => !before.Contains(effect) && effect.ActiveInScene);
        // Only the one buff has been laid so far; Single fails if the enemy already carried
        // another mark.
        var mark = Marks(enemy.Go).Single();
        Assert.True(mark.Grown(4).Contains(effect.WorldPosition), $"The fall plays at {effect.WorldPosition}, its mark is at {mark}.");

        // Enough marks for a second row.
        var lasting = BuffDataConfig.BuffConfigDict.Values
            .Where(row => row is { icon: not "0", activationOdds: >= 100, durationOfRounds: not 0, colorDetermination: 0 }
                and { dispelDetermination: not 2 })
            .DistinctBy(row => row.icon).Take(5);
        foreach (var row in lasting)
        {
            enemy.AddBuff(BuffFactory.CreateBuff(row.id, supplyLevel: 1, enemy));
        }

        game.Step();
        var marks = Marks(enemy.Go);
        var bar = enemy.Go.HpPro.Parent!.WorldRect;
        // The smallest box around all the marks, used to place the group as a whole against the
        // bar.
        var all = marks.Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        Assert.True(marks.Count > 3, "Too few marks for a second row.");
        Assert.All(marks, box => Assert.Equal(marks[0].Size, box.Size));
        // The group's lower edge lies between 0 and 8 units above the top of the bar, and its left
        // edge within the bar's width.
        Assert.InRange(all.Y - bar.Max.Y, 0, 8);
        Assert.InRange(all.X, bar.X, bar.Max.X);
        // Each mark must have another within 3 units, so a gap that cuts off a single mark fails.
        Assert.True(marks.All(box => marks.Any(other => other != box && other.Grown(3).Overlaps(box))), "A mark stands alone.");
    }

    /// <summary>
    /// Slots that are not shown stay among the children and must be left out.
    /// </summary>
    private static List<Rect> Marks(RoleView view) =>
        [.. view.BuffIconChildren.Where(slot => slot.ActiveInScene).Select(slot => slot.WorldRect)];

    [Fact]
    public void The_bosss_counter_chest_and_weak_spot_each_keep_their_own_room()
    {
        using var game = TestGame.AtMainView(level: 30, prepare: () => Expedition.HireVeterans(level: 30));
        game.OpenLair();
        game.Tap("challengeBtn");
        game.Tap("UIPopup_TeamConfig/battleBtn");
        // Gaming may already be true while the field is still being set up, so both are awaited
        // before anything is measured.
        game.WaitUntil(() => BattleManager.GetInstance().IsGaming && !BattleManager.GetInstance().IsSettingUp);
        game.Wait(1);

        var (bar, counter, chest) = (game.Get<Node>("hpBg").WorldRect, game.Get<Node>("RoundBg").WorldRect, game.Get<Node>("awardBox"));
        var count = chest.Get<Node>("count").WorldRect;
        // Shrinking the counter by 2 lets the two frames touch or overlap slightly.
        Assert.False(counter.Grown(-2).Overlaps(bar), "The counter is jammed against the bar.");
        Assert.False(chest.WorldRect.Overlaps(counter) || count.Overlaps(bar), "The chest crowds the bar.");

        // The mark names a column at the boss's feet; above them it would sit on an arm.
        var body = game.Get<Node>("enemyBody").WorldRect;
        // The whole mark must stay in the lowest quarter: for a body from y 100 with height 200,
        // its top has to be below 150.
        Assert.True(game.Get<Node>("weakness").WorldRect.Max.Y < body.Y + body.Height / 4);
        Assert.Null(game.Find("weakness/beam"));
    }

    /// <summary>
    /// Sums the change over the three channels and ignores alpha. A grey going from 100 to 130
    /// gives exactly 90 and still counts as the same.
    /// </summary>
    private static bool Differs(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 90;

    /// <summary>
    /// Returns the pixels under a world rectangle, row by row. Calls with the same rectangle give
    /// arrays of equal length, which is what lets the callers compare them by index.
    /// </summary>
    private static SKColor[] Pixels(TestGame game, Rect world)
    {
        var path = Path.Combine(Folder, $"{Guid.NewGuid():N}.png");
        game.Screenshot(path);
        using var bitmap = SKBitmap.Decode(path);
        var (min, max) = (Screen.FromWorld(world.Min), Screen.FromWorld(world.Max));
        var scale = bitmap.Width / (float)Screen.Width;
        // Flips y, so the upper world edge becomes the top row: with a height of 1000 and a scale
        // of 2, y from 300 to 400 becomes rows 200 to 400.
        var area = SKRectI.Round(new SKRect(min.X * scale, bitmap.Height - max.Y * scale, max.X * scale, bitmap.Height - min.Y * scale));
        using var part = new SKBitmap(area.Width, area.Height);
        // The subset shares the memory of the full bitmap, so that one must stay undisposed until
        // Pixels has copied the colours.
        bitmap.ExtractSubset(part, area);
        return part.Pixels;
    }
}
