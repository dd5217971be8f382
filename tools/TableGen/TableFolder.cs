using System.Text.Encodings.Web;
using System.Text.Json;

namespace Emberway.TableGen;

/// <summary>Reads and writes tables with one row per line, so that a change of balance is a readable diff.</summary>
sealed class TableFolder(string folder)
{
    static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public JsonElement[] Read(string table) =>
        JsonSerializer.Deserialize<JsonElement[]>(File.ReadAllText(PathOf(table))) ?? [];

    public void Write(string table, IEnumerable<object> rows)
    {
        var lines = rows.Select(row => "  " + JsonSerializer.Serialize(row, Options)).ToList();
        File.WriteAllText(PathOf(table), $"[\n{string.Join(",\n", lines)}\n]\n");
        Console.WriteLine($"{table}: {lines.Count} rows");
    }

    /// <summary>Replaces the generator's own rows and keeps those that were added by hand.</summary>
    public void Merge(string table, IEnumerable<object> rows, Func<int, bool> ownsId)
    {
        var byHand = Read(table).Where(row => !ownsId(IdOf(row)));
        var generated = rows.Select(row => JsonSerializer.SerializeToElement(row));
        Write(table, byHand.Concat(generated).OrderBy(IdOf).Cast<object>());
    }

    static int IdOf(JsonElement row) => row.GetProperty("id").GetInt32();

    string PathOf(string table) => Path.Combine(folder, table + ".json");
}
