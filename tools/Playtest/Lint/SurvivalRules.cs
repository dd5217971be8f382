/*
 * Checks the survival tables: the layers of the map, the enemy rows that fill its fight cells, and
 * the supplies on offer. Check drives the pass, calling CheckLayers once and CheckSupply for each
 * supply row. A broken rule on a table goes into its list of problems instead of being thrown, so
 * one run can report many.
 */
namespace Emberway.Playtest.Lint;

internal sealed class SurvivalRules(Content content) : RuleSet(content)
{
    private const int FightKinds = 3, CellKinds = 5, OfferedAtOnce = 3;
    private const int Us = 1, Other = 2, All = 3, RandomSingle = 4;

    // The links between layers are fixed by their widths; any other run of widths has a dead end.
    private static readonly int[] AreaShape = [1, 2, 3, 2, 3, 2, 1];

    public override void Check()
    {
        CheckLayers();
        foreach (var kind in Enumerable.Range(1, FightKinds))
        {
            var fills = Content.SurvivalEnemies.Any(row => row.Int("type") == kind);
            Content.SurvivalEnemies.Expect(fills, "type", $"no row fills the cells of kind {kind}");
        }

        foreach (var row in Content.SurvivalEnemies)
        {
            row.ExpectRange("type", 1, FightKinds);
            row.Expect(
                row.ReferAll("enemyFormationIds", Content.Formations).Length > 0, "enemyFormationIds", "holds no wave");
        }

        // Range takes a start and a count, so this walks qualities 3, 4 and 5, the same span that
        // CheckSupply allows.
        foreach (var quality in Enumerable.Range(3, 3))
        {
            var enough = Content.Supplies.Count(supply => supply.Int("quality") == quality) >= OfferedAtOnce;
            Content.Supplies.Expect(enough, "quality", $"needs at least {OfferedAtOnce} supplies of quality {quality}");
        }

        foreach (var supply in Content.Supplies)
        {
            CheckSupply(supply);
        }
    }

    private void CheckLayers()
    {
        var layers = Content.SurvivalLayers;
        layers.ExpectNumberedFromOne();
        // An empty table passes this test, as 0 % 7 is 0; ExpectNumberedFromOne is what reports
        // it.
        layers.Expect(layers.Count() % AreaShape.Length == 0, "id", $"every area has {AreaShape.Length} layers");
        foreach (var (index, layer) in layers.Index())
        {
            // Index 9 gives area 1 and step 2, so that row must have areaId 2 and hold
            // AreaShape[2] = 3 cells.
            var (area, step) = Math.DivRem(index, AreaShape.Length);
            var cells = layer.CommaList("gridData");
            layer.ExpectRange("areaId", area + 1, area + 1);
            layer.Expect(cells.Length == AreaShape[step], "gridData", $"must hold {AreaShape[step]} cells");
            layer.Expect(
                cells.All(kind => kind is >= 1 and <= CellKinds), "gridData", $"cell kinds go from 1 to {CellKinds}");
            // At step 0 the fight kinds 1 to 3 are refused, which leaves 4 and 5 for the opening
            // cell.
            layer.Expect(
                step > 0 || cells.All(kind => kind > FightKinds), "gridData", "an area's first cell is never played");
        }
    }

    private void CheckSupply(Row supply)
    {
        ExpectTexts(supply, "name", "des");
        ExpectAssetIn(supply, "icon", "UI/Images/SupplyIcons/");
        // The numbers of the supply's buffs are counted together: two buffs with 2 and 1
        // buffParams make 3 values for the text.
        ExpectValuesFor(supply, "des", BuffsOf(supply).Sum(buff => buff.Numbers("buffParams").Length));
        supply.ExpectRange("quality", 3, 5);
        supply.ExpectRange("colorType", 0, Colors);
        supply.ExpectPositive("maxLv");
        foreach (var effect in supply.ReferAll("effectIds", Content.Effects))
        {
            // The pairs of camp and range that pass are (1, 3), (2, 3) and (2, 4); a single random
            // hero, (1, 4), is reported.
            var aim = (effect.Int("camp"), effect.Int("effectRange"));
            var aimed = aim is (Us, All) or (Other, All) or (Other, RandomSingle);
            effect.Expect(aimed, "effectRange", "a supply reaches all heroes, all enemies or a random enemy");
        }

        foreach (var buff in BuffsOf(supply))
        {
            var kind = buff.Int("buffType");
            var needsCaster = kind is BuffKinds.Hit or BuffKinds.DamageOverTime || BuffKinds.Carries(kind);
            buff.Expect(!needsCaster, "buffType", "this kind needs a caster, and a supply has none");
        }
    }
}
