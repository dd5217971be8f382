namespace Emberway.TableGen;

/// <summary>A stretch of the highway: its scenery, its enemies in the order they are met, and its boss.</summary>
sealed record Region(string Scenery, int[] Enemies, int Boss)
{
    public static readonly Region[] All =
    [
        new("city", [1001, 1002, 1003], Boss: 1101),
        new("desert", [1004, 1005, 1006], Boss: 1102),
        new("marsh", [1007, 1008, 1009], Boss: 1103),
        new("pass", [1010, 1011, 1012], Boss: 1104),
        new("furnace", [1013, 1014, 1015], Boss: 1105),
    ];
}
