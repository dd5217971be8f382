/*
 * Reads and checks the fields of one JSON object. The typed readers go through Get, which tests
 * that a field is there and of the right kind; texts that pack several numbers are then cut by
 * Split and Parts and parsed by ParseInt and ParseNumber. Failures end in Report, which adds to a
 * problem list that nested rows share. Nothing read is remembered, so reading a bad field twice
 * reports it twice, and Linter.Run drops the repeats.
 */
using System.Globalization;
using System.Text.Json;

namespace Emberway.Playtest.Lint;

/// <summary>One row. Reading a field that is missing or malformed reports it and gives an empty value.</summary>
internal sealed class Row(string place, JsonElement json, List<string> problems)
{
    /// <summary>
    /// Bounds(3, 3) gives "3", Bounds(1, int.MaxValue) "at least 1" and Bounds(1, 3) "from 1 to 3".
    /// </summary>
    public static string Bounds(int least, int most) =>
        least == most ? $"{least}" : most == int.MaxValue ? $"at least {least}" : $"from {least} to {most}";

    public int Int(string field) => Get(field, JsonValueKind.Number) is { } value ? ToInt(field, value) : 0;

    public double Number(string field) => Get(field, JsonValueKind.Number)?.GetDouble() ?? 0;

    public string Text(string field) => Get(field, JsonValueKind.String)?.GetString() ?? "";

    /// <summary>
    /// An element that is no number is reported and left out, while a number that is not whole is
    /// reported and stays as 0, so positions and length can differ from the JSON.
    /// </summary>
    public int[] Ints(string field) => [.. Elements(field, JsonValueKind.Number).Select(value => ToInt(field, value))];

    public double[] Numbers(string field) =>
        [.. Elements(field, JsonValueKind.Number).Select(value => value.GetDouble())];

    public string[] Texts(string field) => [.. Elements(field, JsonValueKind.String).Select(value => value.ToString())];

    /// <summary>
    /// Nested rows extend the place, as in "..., Equips[2]", so that their problems can be traced
    /// to the element.
    /// </summary>
    public Row[] Rows(string field) =>
    [
        .. Elements(field, JsonValueKind.Object)
            .Select((value, index) => new Row($"{place}, {field}[{index}]", value, problems)),
    ];

    /// <summary>An object from decimal ids to whole amounts.</summary>
    public (int Id, int Amount)[] Amounts(string field) => Get(field, JsonValueKind.Object) is { } map
        ? [.. map.EnumerateObject().Select(entry => (ParseInt(field, entry.Name), ToInt(field, entry.Value)))]
        : [];

    /// <summary>A text of whole numbers separated by commas.</summary>
    public int[] CommaList(string field) => [.. Split(Text(field), ',').Select(part => ParseInt(field, part))];

    /// <summary>A text such as "1,3,300|2,11,1": entries of <paramref name="width"/> whole numbers.</summary>
    public int[][] Entries(string field, int width) =>
        [.. Parts(field, width).Select(parts => parts.Select(part => ParseInt(field, part)).ToArray())];

    /// <summary>A text such as "2,10|5,0.5": entries of an id and a weight or rate.</summary>
    public (int Id, double Value)[] Weights(string field) =>
        [.. Parts(field, 2).Select(parts => (ParseInt(field, parts[0]), ParseNumber(field, parts[1])))];

    public void Report(string field, string problem) => problems.Add($"{place}, {field}: {problem}");

    /// <summary>
    /// Returns the condition itself, so a caller can both report a problem and skip the steps that
    /// rely on it.
    /// </summary>
    public bool Expect(bool holds, string field, string problem)
    {
        if (!holds)
        {
            Report(field, problem);
        }

        return holds;
    }

    /// <summary>
    /// A missing field reads as 0, so it is also reported as out of range when 0 lies outside the
    /// bounds.
    /// </summary>
    public void ExpectRange(string field, int least, int most = int.MaxValue) =>
        Expect(Int(field) >= least && Int(field) <= most, field, $"must be {Bounds(least, most)}");

    /// <summary>
    /// Reads through Number rather than Int, so a fraction such as 0.5 passes.
    /// </summary>
    public void ExpectPositive(params string[] fields)
    {
        foreach (var field in fields)
        {
            Expect(Number(field) > 0, field, "must be above 0");
        }
    }

    public Row? Refer(string field, Table table) => Refer(field, table, Int(field));

    /// <summary>
    /// Takes the key apart from the field for ids that are packed in a text or array; the field
    /// then only names the place of the problem. Null means that the row was not found, which is
    /// already reported.
    /// </summary>
    public Row? Refer(string field, Table table, int key)
    {
        Expect(table.Find(key) is not null, field, $"{table.File} has no row {key}");
        return table.Find(key);
    }

    public Row[] ReferAll(string field, Table table) =>
        [.. Ints(field).Select(key => Refer(field, table, key)).OfType<Row>()];

    /// <summary>The game ignores a misspelt field and takes 0 for the one that is then missing.</summary>
    public void ExpectShapeOf(Row model)
    {
        // Get is called only for its reports: a field of the model that is missing here, or of
        // another JSON kind, is a problem.
        foreach (var field in model.Fields)
        {
            Get(field.Name, field.Value.ValueKind);
        }

        foreach (var name in Fields.Select(field => field.Name).Except(model.Fields.Select(field => field.Name)))
        {
            Report(name, "is not a field of the table's first row");
        }
    }

    private IEnumerable<JsonProperty> Fields => json.EnumerateObject();

    /// <summary>
    /// Splitting an empty string would give one empty part, which would then be reported as a
    /// malformed number; an empty text means no entries instead.
    /// </summary>
    private static string[] Split(string text, char separator) => text == "" ? [] : text.Split(separator);

    /// <summary>
    /// The order matters: the kind is tested only once the field is found, so a missing field gives
    /// one problem and not two.
    /// </summary>
    private JsonElement? Get(string field, JsonValueKind kind) =>
        Expect(json.TryGetProperty(field, out var value), field, "is missing")
        && Expect(value.ValueKind == kind, field, $"must be a JSON {kind}") ? value : null;

    /// <summary>
    /// Lazy, as is Parts: problems are reported while the result is enumerated, so the callers copy
    /// it into an array once.
    /// </summary>
    private IEnumerable<JsonElement> Elements(string field, JsonValueKind kind) =>
        Get(field, JsonValueKind.Array) is { } array
        ? array.EnumerateArray().Where(value => Expect(value.ValueKind == kind, field, $"{value} is not a JSON {kind}"))
        : [];

    /// <summary>
    /// Entries of the wrong width are dropped, so callers may index up to the width. With width 3,
    /// "1,3,300|2,11" reports "2,11" and yields only the first entry.
    /// </summary>
    private IEnumerable<string[]> Parts(string field, int width) => Split(Text(field), '|')
        .Where(entry => Expect(entry.Split(',').Length == width, field, $"\"{entry}\" must be {width} numbers"))
        .Select(entry => entry.Split(','));

    /// <summary>
    /// Parses the raw JSON text, so 1.5 is reported, and so is 1.0, though its value is whole.
    /// </summary>
    private int ToInt(string field, JsonElement value) => ParseInt(field, value.GetRawText());

    /// <summary>
    /// A failed TryParse leaves 0 in the value, which is what the caller gets after the report.
    /// </summary>
    private int ParseInt(string field, string text)
    {
        Expect(
            int.TryParse(text, CultureInfo.InvariantCulture, out var value),
            field,
            $"\"{text}\" is not a whole number");
        return value;
    }

    private double ParseNumber(string field, string text)
    {
        Expect(
            double.TryParse(text, CultureInfo.InvariantCulture, out var value), field, $"\"{text}\" is not a number");
        return value;
    }
}
