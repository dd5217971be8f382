/*
 * Shows heroes in a four-column grid, each cell with a portrait, level, stars and two bars. An
 * item carries just a hero id; UpdateContent looks up the rest in three places: the battle save
 * for level and stars, the hero config for pictures, and the survival save for hit points and
 * rage. The cell's parts are built once in the constructor and refilled for each item.
 */
namespace Emberway.Game.Battle;

public sealed record SurvivalHeroDisplayItemData(int HeroId);

public sealed class SurvivalHeroDisplayGridView(string name)
    : BaseVirtualGridView<SurvivalHeroDisplayItemData, object>(name, () => new SurvivalHeroDisplayCell(), columns: 4);

/// <summary>A hero's head over the hit points and rage that the hero carries in today's run.</summary>
public sealed class SurvivalHeroDisplayCell : RecycledCell<SurvivalHeroDisplayItemData, object>
{
    private readonly Image cardBg;
    private readonly Image headIcon;
    private readonly Image qualityImg;
    private readonly Label levelText;
    private readonly StarRow starGroup;
    private readonly ProgressBar hpProgress;
    private readonly ProgressBar rageProgress;

    public SurvivalHeroDisplayCell() =>
        this.Sized(150, 204).With(
            new Image("cardBg").Sized(144).Top(4).As(out cardBg).With(
                new Image("headIcon").Fill(14).As(out headIcon),
                Skin.Slot("qualityImg", 44).TopLeft(-4, -4).As(out qualityImg),
                Skin.Pill("level", 56, 32).TopRight(6, 6)
                    .With(Skin.Text("levelText", style: TextStyle.Caption.OnStrip(32)).Fill(8, 0, 8, 0).As(out levelText)),
                new StarRow(24).Bottom(4).As(out starGroup)),
            Skin.Bar("hpProgress", 140, 24, "green").Top(150).As(out hpProgress),
            Skin.Bar("rageProgress", 140, 20).Top(174).As(out rageProgress));

    /// <summary>
    /// A recycled cell still shows its previous hero, so each part is written again here, the bars
    /// included.
    /// </summary>
    public override void UpdateContent(SurvivalHeroDisplayItemData item)
    {
        // The hero must be in both the battle save and the config dictionary; the dictionary
        // lookup throws on an unknown id.
        var hero = BattleSaveData.instance.RequireHero(item.HeroId);
        var config = HeroDataConfig.HeroConfigDict[item.HeroId];
        // Null for a hero with no entry in the run's record, who is then shown with full hit
        // points (1) and no rage (0). Both bars take fractions, so a hpPercent of 0.2 fills a
        // fifth.
        var state = SurvivalSaveData.instance.Data.battledHeros.Find(battled => battled.id == item.HeroId);
        ResourceUtil.GetFrameSprite((ColorType)config.color, picture => cardBg.Picture = picture);
        ResourceUtil.GetRoleHeadSprite(config.headIcon, picture => headIcon.Picture = picture, isSmall: true);
        ResourceUtil.GetHeroQualitySprite(config.quality, picture => qualityImg.Picture = picture);
        levelText.Text = $"{hero.level}";
        starGroup.Show(hero.star);
        (hpProgress.Value, rageProgress.Value) = (state?.hpPercent ?? 1, state?.ragePercent ?? 0);
    }
}
