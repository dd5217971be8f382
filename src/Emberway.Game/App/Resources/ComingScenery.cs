namespace Emberway.Game.App;

/// <summary>Has the large pictures of the player's next level drawn ahead, so that no screen opens on a bare ground.</summary>
internal static class ComingScenery
{
    private static readonly string[] RoadsideLayers = ["sky", "far", "middle", "verge", "strip"];

    public static void Warm()
    {
        var level = LevelDataConfig.GetOrLast(Holdings.NextLevelId);
        var design = MapPointData.OfChapter(level.chapter);
        string[] pictures =
        [
            $"UI/Places/map-{design.Region}", $"UI/Places/map-{design.Region}-top", .. RoadsideLayers.Select(design.Roadside),
            "Battle/BackGrounds/" + level.bgImg, "Battle/BackGrounds/" + level.roadImg, "Battle/BackGrounds/smoke",
        ];
        Array.ForEach(pictures, Run.Current.Assets.WarmPicture);
    }
}
