/*
 * Holds the rows of one table file, both in file order and by key, with checks that span several
 * rows. The constructor turns the JSON array into rows, and the Expect methods then add to the
 * problem list that was passed in, which the rows are given too.
 */
using System.Text.Json;

namespace Emberway.Playtest.Lint;

/// <summary>One table file. Building it checks that keys are unique and that all rows have the same fields.</summary>
internal sealed class Table : IEnumerable<Row>
{
    private readonly string _key;
    private readonly List<string> _problems;
    private readonly List<Row> _rows = [];
    private readonly Dictionary<int, Row> _byKey = [];

    public Table(string file, string key, JsonElement json, List<string> problems)
    {
        (File, _key, _problems) = (file, key, problems);
        foreach (var (index, element) in json.EnumerateArray().Index())
        {
            // Without a key the row can be neither named nor looked up, so it is reported by its
            // place, counted from 1, and left out of the table.
            if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(key, out var keyValue))
            {
                problems.Add($"{file}, row number {index + 1}, {key}: is missing");
                continue;
            }

            var row = new Row($"{file}, row {keyValue}", element, problems);
            // A row with a duplicate key is reported yet kept: Find returns the first holder,
            // while enumeration and counts include both.
            row.Expect(_byKey.TryAdd(row.Int(key), row), key, "is used by an earlier row");
            _rows.Add(row);
            row.ExpectShapeOf(_rows[0]);
        }
    }

    public string File { get; }

    public Row? Find(int key) => _byKey.GetValueOrDefault(key);

    /// <summary>The rows that exist among those keys; the rule that owns the reference reports the others.</summary>
    public IEnumerable<Row> FindAll(IEnumerable<int> keys) => keys.Select(Find).OfType<Row>();

    public void Expect(bool holds, string field, string problem)
    {
        if (!holds)
        {
            _problems.Add($"{File}, {field}: {problem}");
        }
    }

    public void ExpectRows(params IEnumerable<int> keys)
    {
        foreach (var key in keys.Where(key => Find(key) is null))
        {
            _problems.Add($"{File}, row {key}, {_key}: the game needs this row");
        }
    }

    public void ExpectCount(int least, int most = int.MaxValue) =>
        Expect(_rows.Count >= least && _rows.Count <= most, _key, $"the row count must be {Row.Bounds(least, most)}");

    public void ExpectNumberedFromOne()
    {
        ExpectCount(least: 1);
        // Keys 1, 2, 4, 5 give "must be 3" at index 2 and no more, as one gap shifts the rows
        // behind it. If none is misplaced, the default entry has a null row and nothing is
        // reported.
        var (index, misplaced) = _rows.Index().FirstOrDefault(entry => entry.Item.Int(_key) != entry.Index + 1);
        misplaced?.Report(_key, $"must be {index + 1}: rows count up from 1 without gaps");
    }

    public void ExpectAscending(string field)
    {
        // Neighbours are paired, so equal values are reported and a table of fewer than two rows
        // passes.
        foreach (var (before, row) in _rows.Zip(_rows.Skip(1)))
        {
            row.Expect(row.Int(field) > before.Int(field), field, "must be greater than in the row before");
        }
    }

    public IEnumerator<Row> GetEnumerator() => _rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
