using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberway.Desktop;

/// <summary>
/// Compiles ahead the code that a frame would otherwise compile the first time it runs it: the methods of the game's
/// own assemblies, and the generic code of the libraries that these make over a struct or an enum, such as a list of a
/// game's records or a table keyed by one of its enums, which no library can have compiled ahead. That code is found
/// by reading the calls in each method's body.
/// </summary>
/// <param name="own">Where every method is compiled: the game's assemblies, and libraries that ship uncompiled.</param>
public sealed class CodeReach(IReadOnlySet<Assembly> own)
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // How many calls deep a library's generic code is read. Its calls go on into more of its own code; reading all of
    // it compiles far more than the game runs, and what lies deeper costs a frame little when it is compiled there.
    private const int LibraryDepth = 4;

    // Comparers that a library makes by reflection, for the type that it compares: no body names them.
    private static readonly HashSet<Type> MadeAtRunTime = [typeof(EqualityComparer<>), typeof(Comparer<>)];

    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    private readonly HashSet<MethodBase> _reached = [];
    private readonly Stack<(MethodBase Method, int Depth)> _toCompile = new();

    // A call through an interface or a virtual method names the method that it calls through, not the one that runs:
    // that is found in the types made, at the depth of the call or of the making, whichever lies nearer.
    private readonly Dictionary<Type, HashSet<MethodInfo>> _calledThrough = [];
    private readonly Dictionary<Type, int> _made = [];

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
            if (next.Depth < LibraryDepth)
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
            || !_reached.Add(method))
        {
            return;
        }

        _toCompile.Push((method, isOwn ? 0 : depth + 1));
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

    private static bool IsOrHasStruct(Type type) => type.IsValueType || HasStruct(type);

    private static bool HasStruct(Type type) => type.IsGenericType && type.GetGenericArguments().Any(IsOrHasStruct);

    private void ReadCalls(MethodBase method, int depth)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
        {
            return;
        }

        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var op = code[at] == 0xfe ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            if (op.OperandType == OperandType.InlineMethod
                && method.Module.ResolveMethod(BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } called)
            {
                Reach(called, depth);
                if (op == OpCodes.Newobj)
                {
                    Made(called.DeclaringType!, depth);
                }
                else if (op == OpCodes.Callvirt && called.IsVirtual && (called.DeclaringType!.IsInterface || HasStruct(called.DeclaringType)))
                {
                    CalledThrough((MethodInfo)called, depth);
                }
            }

            at += OperandSize(op, code, at);
        }
    }

    private void Made(Type type, int depth)
    {
        if (!HasStruct(type) || !_made.TryAdd(type, depth))
        {
            return;
        }

        foreach (var through in type.GetInterfaces().Concat(Bases(type)).Where(_calledThrough.ContainsKey))
        {
            RunsFor(type, through, _calledThrough[through], depth);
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

        foreach (var (type, madeAt) in _made.Where(made => made.Key.IsAssignableTo(through)).ToList())
        {
            RunsFor(type, through, [method], Math.Min(depth, madeAt));
        }
    }

    private void RunsFor(Type type, Type through, IEnumerable<MethodInfo> called, int depth)
    {
        if (through.IsInterface)
        {
            var map = type.GetInterfaceMap(through);
            foreach (var method in called)
            {
                // The map names a generic method as it is declared, not as it is called.
                var declared = method.IsGenericMethod ? method.GetGenericMethodDefinition() : method;
                var runs = map.TargetMethods[Array.IndexOf(map.InterfaceMethods, declared)];
                Reach(method.IsGenericMethod ? runs.MakeGenericMethod(method.GetGenericArguments()) : runs, depth);
            }

            return;
        }

        foreach (var slot in called.Select(method => method.GetBaseDefinition()))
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
