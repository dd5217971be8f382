/*
 * Marks random levels on the campaign map, drags it by random distances and looks for markers that
 * are partly covered. HalfHidden does the check by testing a grid of spots on each marker against
 * the map's edges and the covering images, and returns an empty string when all is well.
 */
using CsCheck;

namespace Emberway.Tests.Heroes;

public class CampaignMapTests
{
    /// <summary>
    /// Whatever level the map marks, and wherever the player's scroll of it comes to rest, no level's marker shows
    /// only in part: across the map's edges, or under the bars above it or the beam and ribbon at its foot.
    /// </summary>
    [Fact]
    public void No_level_rests_half_hidden_under_the_bars_the_beam_or_the_ribbon()
    {
        using var game = TestGame.AtMainView(level: 24);
        var map = game.Get<BattleMapBg>("mapBg");
        List<Node> covers = [.. new[] { "topBar", "headBeam", "beam" }.Select(game.Get<Node>), map.Parent!.Get<Node>("ribbon")];
        var levels = LevelDataConfig.LevelConfigDict.Keys.ToArray();

        // The samples share one running game and its map, so they have to run on a single thread.
        Gen.Select(Gen.OneOf(levels), Gen.Float[-400, 400]).Sample((level, scroll) =>
        {
            map.SetMapBg(level);
            Assert.True(HalfHidden(map, covers) is "", $"Marked: {HalfHidden(map, covers)}");
            game.Drag(map.WorldRect.Center, map.WorldRect.Center + new Vector2(0, scroll), seconds: 0.3f);
            game.Wait(2);
            Assert.True(HalfHidden(map, covers) is "", $"Scrolled: {HalfHidden(map, covers)}");
        }, iter: 40, threads: 1);
    }

    private static string HalfHidden(BattleMapBg map, List<Node> covers)
    {
        // Only images count as cover, because a bar's plain container may be larger than what it
        // paints.
        var boxes = covers.SelectMany(cover => cover.Descendants().Prepend(cover)).OfType<Image>()
            .Where(part => part.ActiveInScene).Select(part => part.WorldRect).ToList();
        var markers = map.Content.Descendants().OfType<BattleLevelPoint>().Where(point => point.ActiveInScene)
            .Select(point => point.Children.First(marker => marker.Active));
        return string.Join(", ", markers.Where(marker =>
        {
            var hidden = Spots(marker.WorldRect).Count(spot => !map.WorldRect.Contains(spot) || boxes.Any(box => box.Contains(spot)));
            // None hidden is fine and all 36 hidden is fine; anything from 1 to 35 is a marker cut
            // in part.
            return hidden is > 0 and < SpotsPerMarker;
        }).Select(marker => $"{marker.Parent!.Path} at {marker.WorldRect}"));
    }

    private const int SpotsAcross = 6;
    private const int SpotsPerMarker = SpotsAcross * SpotsAcross;

    /// <summary>
    /// Yields the centres of a 6 by 6 grid over the box. For i = 8 the column is 2 and the row 8 /
    /// 6 = 1, which gives the point at 2.5/6 of the width and 1.5/6 of the height.
    /// </summary>
    private static IEnumerable<Vector2> Spots(Rect box) =>
        Enumerable.Range(0, SpotsPerMarker).Select(i =>
            box.Min + new Vector2(i % SpotsAcross + 0.5f, i / SpotsAcross + 0.5f) / SpotsAcross * box.Size);
}
