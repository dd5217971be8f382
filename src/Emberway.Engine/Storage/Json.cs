using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Emberway.Engine.Storage;

/// <summary>
/// Compact JSON of public fields and properties under their own names. Reading fills in what the constructor made,
/// so a member that an older text lacks keeps its default.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { PutFieldsFirst, KeepCollectionsOnNull } },
    };

    private static readonly JsonSerializerOptions RowOptions = new() { RespectNullableAnnotations = true };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The same text as <see cref="Write{T}"/>, in UTF-8, without the whole of it as a string first.</summary>
    public static byte[] WriteUtf8<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <exception cref="JsonException">The text is malformed, of another shape, or null.</exception>
    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, Options) ?? throw new JsonException($"A {type.Name} must not be null.");

    /// <summary>Reads an array of objects, in which null is no value. An error names its row, counted from 1.</summary>
    public static List<T> ReadRows<T>(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException("not an array of rows");
        }

        List<T> rows = [];
        foreach (var element in document.RootElement.EnumerateArray())
        {
            try
            {
                rows.Add(element.Deserialize<T>(RowOptions) ?? throw new JsonException("null instead of an object"));
            }
            catch (JsonException error)
            {
                throw new JsonException($"row {rows.Count + 1}: {error.Message}", error);
            }
        }

        return rows;
    }

    // A list that is stored as null would parse and then fail at its first use.
    private static void KeepCollectionsOnNull(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.PropertyType.IsAssignableTo(typeof(ICollection))))
        {
            if (member is { IsGetNullable: false, Get: { } get, Set: { } set })
            {
                member.Set = (owner, value) => set(owner, value ?? get(owner));
            }
        }
    }

    private static void PutFieldsFirst(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.AttributeProvider is FieldInfo))
        {
            member.Order = -1;
        }
    }
}
