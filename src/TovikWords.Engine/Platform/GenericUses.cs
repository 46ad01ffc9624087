using System.Reflection;
using System.Reflection.Emit;

namespace TovikWords.Engine.Platform;

/// <summary>
/// The generic routines that some code calls, each with the types that it is called with, found by reading the code's
/// instructions. Code compiled ahead of time holds no copy of a generic routine made for a value type of another assembly,
/// such as a list of one of our structures, so each of those is compiled where it first runs unless it is readied before.
/// </summary>
sealed class GenericUses
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    // A list that grows runs four in a chain (adding, adding with a resize, growing, setting the capacity); deeper lies
    // mostly what the runtime shares between types, and reading on took twice as long for little more.
    const int MostCallsDeep = 4;

    static readonly OpCode[] OneByte = new OpCode[256], TwoBytes = new OpCode[256];

    readonly HashSet<MethodBase> found = [];
    readonly Queue<(MethodBase Method, int Depth)> unread = [];

    static GenericUses()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? OneByte : TwoBytes)[code.Value & 0xFF] = code;
        }
    }

    /// <summary>Notes the generic routines that this routine calls or takes the address of.</summary>
    public void ReadCallsOf(MethodBase method, int depth = 0)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            return;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in CalledTokens(code))
        {
            if (Resolve(method.Module, token, typeArguments, methodArguments) is not { } called
                || !IsClosedGeneric(called) || !HoldsValueType(called))
            {
                continue;
            }

            Note(called, depth + 1);
            // Its type's initializer runs before the first call, which names it nowhere.
            if (called.DeclaringType is { IsConstructedGenericType: true, TypeInitializer: { } initializer })
                Note(initializer, depth + 1);
            // The default comparer of a value type is chosen by the runtime as it is first asked for, and called through its
            // base, so its own routines are named nowhere either.
            if (DefaultComparer(called) is { } comparer)
            {
                foreach (var overriding in comparer.GetType().GetMethods(Declared)
                    .Where(each => each.IsVirtual && !each.IsAbstract && !each.ContainsGenericParameters))
                {
                    Note(overriding, depth + 1);
                }
            }
        }
    }

    static object? DefaultComparer(MethodBase called) =>
        called is MethodInfo { Name: "get_Default", IsStatic: true } getter
        && called.DeclaringType is { IsConstructedGenericType: true } type
        && (type.GetGenericTypeDefinition() == typeof(EqualityComparer<>) || type.GetGenericTypeDefinition() == typeof(Comparer<>))
            ? getter.Invoke(null, null)
            : null;

    void Note(MethodBase method, int depth)
    {
        if (found.Add(method))
            unread.Enqueue((method, depth));
    }

    /// <summary>
    /// Gives each generic routine found, and then those that it calls in turn, up to a few calls deep, until no new one turns
    /// up or <paramref name="isStopping"/> says so.
    /// </summary>
    public IEnumerable<MethodBase> Closure(Func<bool> isStopping)
    {
        while (!isStopping() && unread.TryDequeue(out var next))
        {
            var (method, depth) = next;
            if (method.IsAbstract || method.GetMethodBody() is null)
                continue;
            yield return method;
            if (depth < MostCallsDeep)
                ReadCallsOf(method, depth);
        }
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or MissingMemberException
            or BadImageFormatException or FileNotFoundException)
        {
            // A call that cannot be bound here fails where it runs, as it would have anyway; there is nothing to ready.
            return null;
        }
    }

    // Code made for reference types alone is shared by all of them, and the assembly that defines it holds a copy made ahead;
    // code made for a value type is its own, and so is what it calls.
    static bool HoldsValueType(MethodBase method) =>
        (method.DeclaringType is { IsGenericType: true } type && type.GetGenericArguments().Any(HoldsValueType))
        || (method.IsGenericMethod && method.GetGenericArguments().Any(HoldsValueType));

    static bool HoldsValueType(Type type) =>
        type.IsValueType || (type.IsGenericType && type.GetGenericArguments().Any(HoldsValueType));

    static bool IsClosedGeneric(MethodBase method) => !method.ContainsGenericParameters
        && (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true });

    // The tokens of the routines that calls, constructions and the taking of a routine's address name.
    static IEnumerable<int> CalledTokens(byte[] code)
    {
        for (var at = 0; at < code.Length;)
        {
            var instruction = code[at] == 0xFE && at + 1 < code.Length ? TwoBytes[code[at + 1]] : OneByte[code[at]];
            at += instruction.Size;
            if (instruction.OperandType == OperandType.InlineMethod)
                yield return BitConverter.ToInt32(code, at);
            at += instruction.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };
        }
    }
}
