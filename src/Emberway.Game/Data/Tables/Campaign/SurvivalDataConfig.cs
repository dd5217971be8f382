/*
 * Loads the layers, supplies and fights of the survival mode, and expands each layer into three
 * maze cells with their links to the next layer. AddLayer builds the maze as the layer rows
 * arrive, grouped by area, while GetParsedSurvivalConfig works the cells out again from the
 * layer's row. Both go through CellsOf, so they agree on kinds and links.
 */
namespace Emberway.Game.Data;

/// <summary>A layer of the survival maze.</summary>
public sealed record SurvivalConfig
{
    public int id { get; init; }
    public int areaId { get; init; }

    /// <summary>The kinds of its one to three cells, separated by commas.</summary>
    public string gridData { get; init; } = "";

    public int coinEarn { get; init; }
    public int moneyEarnTime { get; init; }
    public float expEarnTime { get; init; }
    public int levelFix { get; init; }
}

/// <summary>A bonus that lasts for one survival run.</summary>
public sealed record SupplyConfig
{
    public int id { get; init; }
    public int quality { get; init; }
    public int maxLv { get; init; }
    public string name { get; init; } = "";
    public string des { get; init; } = "";
    public int colorType { get; init; }
    public int[] effectIds { get; init; } = [];
    public string icon { get; init; } = "";
}

/// <summary>A fight that can fill the maze cells of its type.</summary>
public sealed record SurvivalEnemyConfig
{
    public int id { get; init; }
    public int type { get; init; }
    public int[] enemyFormationIds { get; init; } = [];
}

public sealed class SurvivalDataConfig : ConfigData<SurvivalDataConfig>
{
    private readonly OrderedDictionary<int, SurvivalConfig> _layers = [];
    private readonly OrderedDictionary<int, SupplyConfig> _supplies = [];
    private readonly OrderedDictionary<int, SurvivalEnemyConfig> _enemies = [];
    private readonly OrderedDictionary<int, List<ParsedSurvivalConfig>> _maze = [];

    public static OrderedDictionary<int, SurvivalConfig> SurvivalConfigDict => Table._layers;
    public static OrderedDictionary<int, SupplyConfig> SupplyConfigDict => Table._supplies;
    public static OrderedDictionary<int, SurvivalEnemyConfig> SurvivalEnemyConfigDict => Table._enemies;

    /// <summary>The maze: each area's cells, three to a layer. An empty position has the kind -1.</summary>
    public static OrderedDictionary<int, List<ParsedSurvivalConfig>> SurvivalAreaIDToConfigDict => Table._maze;

    /// <summary>
    /// Takes the last cell of the area that appeared last in the file, so it relies on the rows
    /// being grouped by area and in layer order.
    /// </summary>
    public static int LastLayerId => Table._maze.GetAt(Table._maze.Count - 1).Value[^1].LayerId;

    public static ParsedSurvivalConfig GetParsedSurvivalConfig(int layerId, int gridIdx) =>
        CellsOf(SurvivalConfigDict[layerId])[gridIdx];

    public override void Clear()
    {
        _layers.Clear();
        _supplies.Clear();
        _enemies.Clear();
        // AddLayer appends to an area's list, so a reload without this would double its cells.
        _maze.Clear();
    }

    protected override void StartLoadConfig()
    {
        LoadRows<SurvivalConfig>("survivalDataConfig", AddLayer);
        LoadRows<SupplyConfig>("supplyDataConfig", row => _supplies.Add(row.id, row));
        LoadRows<SurvivalEnemyConfig>("survivalEnemyDataConfig", row => _enemies.Add(row.id, row));
    }

    private static ParsedSurvivalConfig[] CellsOf(SurvivalConfig layer)
    {
        var kinds = new TableText(layer.gridData);
        // The number of kinds fixes both places and links: a single kind sits in the middle. For
        // "5,7", cell 0 has kind 5 and leads to 0 and 1, cell 1 has kind 7 and leads to 1 and 2,
        // and cell 2 is empty. The next layer is not consulted, so a link can point at an empty
        // place there.
        return kinds.Count switch
        {
            1 => [Cell(0, -1), Cell(1, kinds.Int(0), 0, 1), Cell(2, -1)],
            2 => [Cell(0, kinds.Int(0), 0, 1), Cell(1, kinds.Int(1), 1, 2), Cell(2, -1)],
            _ => [Cell(0, kinds.Int(0), 0), Cell(1, kinds.Int(1), 0, 1), Cell(2, kinds.Int(2), 1)],
        };

        // Without link arguments the list is empty, so an empty cell leads nowhere. The list is
        // new on each call and not shared with the maze.
        ParsedSurvivalConfig Cell(int index, int kind, params int[] leadsTo) =>
            new(layer.id, layer.areaId, index, kind, [.. leadsTo]);
    }

    private void AddLayer(SurvivalConfig layer)
    {
        _layers.Add(layer.id, layer);
        // Makes the list only for an area's first layer. Three cells per layer then put cell g of
        // the area's n-th layer, from zero, at 3n + g.
        _maze.TryAdd(layer.areaId, []);
        _maze[layer.areaId].AddRange(CellsOf(layer));
    }

    /// <summary>A cell of the maze; <paramref name="GridId"/> is its kind.</summary>
    public readonly record struct ParsedSurvivalConfig(
        int LayerId, int AreaId, int GridIdx, int GridId, List<int> NextLayerGridIdx);
}
