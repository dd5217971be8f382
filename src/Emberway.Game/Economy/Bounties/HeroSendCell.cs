/*
 * Shows one hero's head, both in the grid of candidates and in the slots of a mission. A tap
 * reports the hero id that the cell holds at that moment, 0 for an empty slot, to the callback. In
 * the grid the cell also reads the shared Dispatch from its context, to mark heroes who are
 * picked, and greys those and the ones already out.
 */
namespace Emberway.Game.Economy;

/// <param name="uniqueId">The hero, or 0 for an empty slot.</param>
internal sealed record HeroSendItemData(int uniqueId, bool isInGridView);

internal sealed class HeroSendContext
{
    /// <summary>
    /// Starts with no slots, so that the cells have a dispatch to read before the popup puts in the
    /// one for its mission.
    /// </summary>
    public Dispatch Dispatch { get; set; } = new([]);
}

internal sealed class HeroSendGridView(Action<int> onTap)
    : BaseVirtualGridView<HeroSendItemData, HeroSendContext>("gridView", () => new HeroSendCell(onTap), columns: 5);

/// <summary>A hero's head, in the grid of candidates or in a slot.</summary>
internal sealed class HeroSendCell : RecycledCell<HeroSendItemData, HeroSendContext>
{
    private static readonly Color Taken = new(0.5f, 0.5f, 0.5f);

    private readonly Image heroItem, headIcon, qualityImg, _check, _away;
    private readonly StarRow starGroup;
    private readonly Label levelText;
    private int _heroId;

    public HeroSendCell(Action<int> onTap) =>
        this.Sized(120).With(Skin.Tappable("button", () => onTap(_heroId), "UI/Skin/well").Fill().With(
            Skin.Icon("plus", "plus", 52),
            new Image("heroItem").Fill().As(out heroItem).With(
                Skin.Slot("headIcon", 94).As(out headIcon),
                Skin.Slot("qualityImg", 40).TopLeft(-4, -4).As(out qualityImg),
                Skin.Text("levelText", alignment: TextAnchor.MiddleRight).Sized(64, 32).TopRight(10, 6).As(out levelText),
                new StarRow(22).Bottom(2).As(out starGroup),
                Skin.Icon("check", "check", 72).As(out _check),
                Skin.Icon("away", "clock", 56).As(out _away))));

    public override void UpdateContent(HeroSendItemData item)
    {
        _heroId = item.uniqueId;
        // An empty slot hides heroItem with everything in it, which leaves only the plus.
        heroItem.Active = _heroId != 0;
        if (_heroId == 0)
        {
            return;
        }

        var (hero, config) = (Holdings.Hero(_heroId), HeroDataConfig.HeroConfigDict[_heroId]);
        ResourceUtil.GetFrameSprite((ColorType)config.color, heroItem.Expect());
        ResourceUtil.GetRoleHeadSprite(config.headIcon, headIcon.Expect(), isSmall: true);
        ResourceUtil.GetHeroQualitySprite(config.quality, qualityImg.Expect());
        levelText.Text = $"{hero.level}";
        starGroup.Show(hero.star);
        // The grid flag is tested first, so a cell in a slot does not read Context here and shows
        // its hero without marks or greying.
        _check.Active = item.isInGridView && Context.Dispatch.Picks.ContainsKey(_heroId);
        _away.Active = item.isInGridView && Dispatch.IsOut(_heroId);
        heroItem.Color = headIcon.Color = _check.Active || _away.Active ? Taken : Color.White;
    }
}
