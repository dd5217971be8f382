using System.Reflection;
using System.Runtime.CompilerServices;
using CsCheck;
using SkiaSharp;

namespace Emberway.Tests.Drawing;

/// <summary>
/// A call whose print is the last frame's is not drawn again, so two calls that may paint differently must never share
/// a print. The check walks the call's fields as they are declared: a field added later is printed or marked derived.
/// </summary>
public sealed class PrintTests
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // The engine keeps its calls to itself.
    private static readonly Type Call = typeof(Painter).Assembly.GetType("Emberway.Engine.Drawing.DrawCommand", throwOnError: true)!;
    private static readonly MethodInfo PrintOf = Call.GetMethod("Fingerprint")!;

    private static readonly SKImage[] Images = [.. Enumerable.Range(1, 3).Select(size =>
    {
        using var bitmap = new SKBitmap(size, size);
        return SKImage.FromBitmap(bitmap);
    })];

    // Every number, flag and picture that a call is made of, down through Skia's structs, but in the derived fields.
    private static readonly FieldInfo[][] Leaves = [.. Call.GetFields(Fields)
        .Where(field => From(field) is null)
        .SelectMany(field => LeavesOf(field, []))];

    [Fact]
    public void A_call_that_differs_in_any_printed_field_or_in_its_looks_has_another_print()
    {
        Assert.Contains(Leaves, path => path[0].Name == "Hole");
        var cases = Commands.SelectMany(command => Gen.Int[0, Leaves.Length - 1].SelectMany(leaf =>
            ValueOf(Leaves[leaf][^1].FieldType).Where(other => !Equals(Get(command, Leaves[leaf]), other))
                .Select(other => (command, leaf, other))));

        Gen.Select(cases, Gen.ULong, Gen.ULong).Sample(
            (change, looks, otherLooks) =>
            {
                var (command, leaf, other) = change;
                var print = Print(command, looks);
                var changed = With(Copy(command), Leaves[leaf], other);
                Assert.True(print != Print(changed, looks), $"{Name(Leaves[leaf])} is not printed");
                Assert.True(looks == otherLooks || print != Print(command, otherLooks), "the looks are not printed");
            },
            iter: 5000);
    }

    [Fact]
    public void A_field_left_out_of_the_print_says_what_it_follows_from()
    {
        var derived = Call.GetFields(Fields).Where(field => From(field) is not null).ToList();

        Assert.NotEmpty(derived);
        Assert.All(derived, field => Assert.False(string.IsNullOrWhiteSpace(From(field)), field.Name));
    }

    private static Gen<object> Commands => Leaves.Aggregate(
        Gen.Const(Array.Empty<object?>()),
        (values, leaf) => Gen.Select(values, ValueOf(leaf[^1].FieldType), (before, value) => (object?[])[.. before, value]))
        .Select(values =>
        {
            var command = Activator.CreateInstance(Call)!;
            for (var i = 0; i < Leaves.Length; i++)
            {
                command = With(command, Leaves[i], values[i]);
            }

            return command;
        });

    private static IEnumerable<FieldInfo[]> LeavesOf(FieldInfo field, FieldInfo[] path)
    {
        FieldInfo[] here = [.. path, field];
        var type = field.FieldType;
        return type.IsPrimitive || type.IsEnum || !type.IsValueType ? [here] : type.GetFields(Fields).SelectMany(inner => LeavesOf(inner, here));
    }

    private static Gen<object?> ValueOf(Type type) => type switch
    {
        _ when type == typeof(float) => Gen.Float.Select(value => (object?)value),
        _ when type == typeof(int) => Gen.Int.Select(value => (object?)value),
        _ when type == typeof(uint) => Gen.UInt.Select(value => (object?)value),
        _ when type == typeof(byte) => Gen.Byte.Select(value => (object?)value),
        _ when type == typeof(bool) => Gen.Bool.Select(value => (object?)value),
        _ when type == typeof(SKImage) => Gen.Int[0, Images.Length].Select(i => (object?)(i < Images.Length ? Images[i] : null)),
        { IsEnum: true } => Gen.OneOf(Enum.GetValues(type).Cast<object?>().ToArray()),
        _ => throw new InvalidOperationException($"Say here how to make a {type.Name}, or mark its field derived."),
    };

    private static object? Get(object box, FieldInfo[] path) => path.Aggregate((object?)box, (inner, field) => field.GetValue(inner));

    // A struct is changed in its box; the boxes of the structs around it are then set back into theirs.
    private static object With(object box, ReadOnlySpan<FieldInfo> path, object? value)
    {
        path[0].SetValue(box, path.Length == 1 ? value : With(path[0].GetValue(box)!, path[1..], value));
        return box;
    }

    private static object Copy(object command) => RuntimeHelpers.GetObjectValue(command);

    private static ulong Print(object command, ulong looks) => (ulong)PrintOf.Invoke(command, [looks])!;

    // The reason that a field marked derived gives, or null for one that is printed.
    private static string? From(FieldInfo field) =>
        field.CustomAttributes.FirstOrDefault(mark => mark.AttributeType.Name == "DerivedAttribute") is { } mark
            ? (string?)mark.ConstructorArguments[0].Value ?? "" : null;

    private static string Name(FieldInfo[] path) => string.Join('.', path.Select(field => field.Name));
}
