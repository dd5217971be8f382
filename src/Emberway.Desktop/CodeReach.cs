using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberway.Desktop;

/// <summary>
/// Compiles ahead the code that a frame would otherwise compile the first time it runs it: the methods of the game's
/// own assemblies, and the generic code of the libraries that these make over a struct or an enum, such as a list of a
/// game's records or a table keyed by one of its enums, which no library can have compiled ahead. That code is found
/// by reading the calls in each method's body, and where a call does not name what runs, in what the runtime picks:
/// the method of a type made, an array's among them, that a call through an interface or a virtual method runs; a
/// struct's own method, for a call constrained to it; the initializer of a type whose static field is read.
/// </summary>
/// <param name="own">Where every method is compiled: the game's assemblies, and libraries that ship uncompiled.</param>
public sealed class CodeReach(IReadOnlySet<Assembly> own)
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // How many calls deep a library's generic code is read: deep enough for the groups and lists that its queries build
    // over a game's struct. Its calls go on into more of its own code; reading all of it compiles far more than the game
    // runs, and what lies deeper costs a frame little when it is compiled there.
    private const int LibraryDepth = 6;

    // Code compiled quickly inlines nothing, so each accessor, constructor and helper that a method calls is compiled on
    // its own, the first time a frame calls it. Bodies this small, in bytes, cost little ahead and are followed at any depth.
    private const int SmallBody = 32;

    // Comparers that a library makes by reflection, for the type that it compares: no body names them.
    private static readonly HashSet<Type> MadeAtRunTime = [typeof(EqualityComparer<>), typeof(Comparer<>)];

    // What an array's generic interfaces run: one helper's methods of the same names, made over the element type.
    private static readonly Type ArrayHelper = typeof(Array).Assembly.GetType("System.SZArrayHelper", throwOnError: true)!;

    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    private readonly HashSet<MethodBase> _reached = [];
    private readonly Stack<(MethodBase Method, int Depth)> _toCompile = new();

    // A call through an interface or a virtual method names the method that it calls through, not the one that runs:
    // that is found in the types made, at the depth of the call or of the making, whichever lies nearer.
    private readonly Dictionary<Type, HashSet<MethodInfo>> _calledThrough = [];
    private readonly Dictionary<Type, int> _made = [];
    private readonly Dictionary<Type, List<Type>> _madeAs = [];

    static CodeReach()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            (value < 0x100 ? OneByte : TwoByte)[value & 0xff] = code;
        }
    }

    public int Compiled { get; private set; }

    public void Compile(IEnumerable<MethodBase> roots)
    {
        foreach (var root in roots)
        {
            Reach(root, depth: 0);
        }

        while (_toCompile.TryPop(out var next))
        {
            // A method that only an interface calls has no entry to compile into until one is asked for.
            next.Method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(next.Method.MethodHandle);
            Compiled++;
            if (next.Depth <= LibraryDepth)
            {
                ReadCalls(next.Method, next.Depth);
            }
        }
    }

    private void Reach(MethodBase method, int depth)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.DeclaringType is not { } type
            || (method.MethodImplementationFlags & MethodImplAttributes.Runtime) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || method.IsDefined(typeof(UnmanagedCallersOnlyAttribute)))
        {
            return;
        }

        var isOwn = own.Contains(type.Assembly);
        if (!(isOwn || HasStruct(type) || (method.IsGenericMethod && method.GetGenericArguments().Any(IsOrHasStruct)))
            || _reached.Contains(method))
        {
            return;
        }

        // Too deep here, a method may yet be reached nearer.
        var at = isOwn ? 0 : IsSmall(method) ? depth : depth + 1;
        if (at > LibraryDepth)
        {
            return;
        }

        _reached.Add(method);
        _toCompile.Push((method, at));
        if (isOwn)
        {
            return;
        }

        if (type.TypeInitializer is { } initializer)
        {
            Reach(initializer, depth);
        }

        if (type.IsGenericType && MadeAtRunTime.Contains(type.GetGenericTypeDefinition()) && method.Name == "get_Default")
        {
            Made(((MethodInfo)method).Invoke(null, null)!.GetType(), depth);
        }
    }

    private static bool IsSmall(MethodBase method) => method.GetMethodBody() is { } body && body.GetILAsByteArray()?.Length <= SmallBody;

    private static bool IsOrHasStruct(Type type) => type.IsValueType || HasStruct(type);

    private static bool HasStruct(Type type) => type.IsGenericType && type.GetGenericArguments().Any(IsOrHasStruct);

    private static bool IsStructArray(Type type) => type.IsSZArray && IsOrHasStruct(type.GetElementType()!);

    // Code that no library ships compiled, whose overrides run only where this reach finds their types made.
    private bool IsUncompiled(Type type) => HasStruct(type) || own.Contains(type.Assembly);

    private void ReadCalls(MethodBase method, int depth)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
        {
            return;
        }

        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        Type? constrained = null;
        for (var at = 0; at < code.Length;)
        {
            var op = code[at] == 0xfe ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            var token = op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                ? BitConverter.ToInt32(code, at) : 0;
            if (op.OperandType == OperandType.InlineMethod
                && method.Module.ResolveMethod(token, typeArguments, methodArguments) is { } called)
            {
                Reach(called, depth);
                if (op == OpCodes.Newobj)
                {
                    Made(called.DeclaringType!, depth);
                }
                else if (op == OpCodes.Callvirt && called.IsVirtual)
                {
                    // A call constrained to a struct runs the struct's own method, which no type made by newobj shows.
                    if (constrained is { IsValueType: true })
                    {
                        RunsFor(constrained, called.DeclaringType!, [(MethodInfo)called], depth);
                    }
                    else if (called.DeclaringType!.IsInterface || IsUncompiled(called.DeclaringType))
                    {
                        CalledThrough((MethodInfo)called, depth);
                    }
                }

                if (called is MethodInfo { ReturnType: var returned } && IsStructArray(returned))
                {
                    Made(returned, depth);
                }
            }
            else if (op.OperandType == OperandType.InlineField && method.Module.ResolveField(token, typeArguments, methodArguments) is { } field)
            {
                Field(field, depth);
            }
            else if (op == OpCodes.Newarr)
            {
                Made(method.Module.ResolveType(token, typeArguments, methodArguments).MakeArrayType(), depth);
            }

            constrained = op == OpCodes.Constrained ? method.Module.ResolveType(token, typeArguments, methodArguments) : null;
            at += OperandSize(op, code, at);
        }
    }

    // The first read of a static field runs its type's initializer; an array kept in a field was made by whatever filled it.
    private void Field(FieldInfo field, int depth)
    {
        if (field.IsStatic && field.DeclaringType?.TypeInitializer is { } initializer)
        {
            Reach(initializer, depth);
        }

        if (IsStructArray(field.FieldType))
        {
            Made(field.FieldType, depth);
        }
    }

    private void Made(Type type, int depth)
    {
        if (!(IsUncompiled(type) || IsStructArray(type)) || !_made.TryAdd(type, depth))
        {
            return;
        }

        foreach (var through in type.GetInterfaces().Concat(Bases(type)))
        {
            if (!_madeAs.TryGetValue(through, out var types))
            {
                _madeAs[through] = types = [];
            }

            types.Add(type);
            if (_calledThrough.TryGetValue(through, out var called))
            {
                RunsFor(type, through, called, depth);
            }
        }
    }

    private void CalledThrough(MethodInfo method, int depth)
    {
        var through = method.DeclaringType!;
        if (!_calledThrough.TryGetValue(through, out var called))
        {
            _calledThrough[through] = called = [];
        }

        if (!called.Add(method))
        {
            return;
        }

        foreach (var type in _madeAs.GetValueOrDefault(through)?.ToList() ?? [])
        {
            RunsFor(type, through, [method], Math.Min(depth, _made[type]));
        }
    }

    private void RunsFor(Type type, Type through, IEnumerable<MethodInfo> called, int depth)
    {
        if (type.IsArray)
        {
            // Only an array's generic interfaces run code made for its element type.
            foreach (var method in called.Where(_ => through.IsGenericType))
            {
                if (ArrayHelper.GetMethod(method.Name, BindingFlags.NonPublic | BindingFlags.Instance) is { IsGenericMethodDefinition: true } helper)
                {
                    Reach(helper.MakeGenericMethod(type.GetElementType()!), depth);
                }
            }

            return;
        }

        if (through.IsInterface)
        {
            var map = type.GetInterfaceMap(through);
            foreach (var method in called)
            {
                // The map names a generic method as it is declared, not as it is called.
                var declared = method.IsGenericMethod ? method.GetGenericMethodDefinition() : method;
                // A method that the interface itself gives a body to is no method of the type's.
                if (Array.IndexOf(map.InterfaceMethods, declared) is var slot and >= 0)
                {
                    var runs = map.TargetMethods[slot];
                    Reach(method.IsGenericMethod ? runs.MakeGenericMethod(method.GetGenericArguments()) : runs, depth);
                }
            }

            return;
        }

        // A generic method's overrides are left to the frame: made over every argument that each is called with, those of
        // the libraries' queries alone came to thousands of methods, few of which ever run.
        foreach (var slot in called.Where(method => !method.IsGenericMethod).Select(method => method.GetBaseDefinition()))
        {
            var runs = Bases(type).Prepend(type).TakeWhile(at => at != through)
                .Select(at => at.GetMethods(Declared).FirstOrDefault(method => method.IsVirtual && method.GetBaseDefinition() == slot))
                .FirstOrDefault(method => method is not null);
            if (runs is not null)
            {
                Reach(runs, depth);
            }
        }
    }

    private static IEnumerable<Type> Bases(Type type)
    {
        for (var at = type.BaseType; at is not null; at = at.BaseType)
        {
            yield return at;
        }
    }

    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };
}
