using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tavrin.Desktop;

/// <summary>
/// The generic code that methods call with type arguments of their own, such as a list of one of the game's structs. Code
/// compiled ahead holds none of it when the generic type lives in another assembly, so it waits for the JIT at its first call.
/// </summary>
public static class Instantiations
{
    /// <summary>How far calls are followed into the generic code found: far enough for the sets inside a query.</summary>
    const int Depth = 4;

    const BindingFlags AnyOwn =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static readonly OpCode?[] OneByte = new OpCode?[256], TwoByte = new OpCode?[256];

    static Instantiations()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            ushort value = (ushort)code.Value;
            if (code.Size == 1)
                OneByte[value] = code;
            else
                TwoByte[value & 0xFF] = code;
        }
    }

    /// <summary>
    /// Every generic method with a value type among its type arguments that the methods call, directly or through the generic
    /// code they call.
    /// </summary>
    public static IEnumerable<MethodBase> CalledBy(IEnumerable<MethodBase> methods)
    {
        HashSet<MethodBase> seen = [];
        var reached = new Queue<(MethodBase Method, int Depth)>(methods.Select(method => (method, 0)));
        while (reached.TryDequeue(out var next))
        {
            foreach (var called in Calls(next.Method).SelectMany(WithOverrides))
            {
                if (!IsOfValueTypes(called) || !seen.Add(called))
                    continue;
                yield return called;
                if (next.Depth + 1 < Depth)
                    reached.Enqueue((called, next.Depth + 1));
            }
        }
    }

    /// <summary>
    /// A new object of a generic type brings the methods that will be called on it through its base or its interfaces, such as
    /// an iterator's.
    /// </summary>
    static IEnumerable<MethodBase> WithOverrides(MethodBase called)
    {
        if (called is not ConstructorInfo { DeclaringType: { IsConstructedGenericType: true } type })
            return [called];
        try
        {
            return type.GetMethods(AnyOwn).Where(method => method is { IsVirtual: true, IsAbstract: false }).Prepend(called);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            return [called];
        }
    }

    /// <summary>What reflection throws for code that it cannot read here, such as a type of an assembly that is missing.</summary>
    static bool IsUnreadable(Exception failure) => failure is ArgumentException or InvalidOperationException
        or NotSupportedException or TypeLoadException or BadImageFormatException or MissingMemberException or IOException;

    /// <summary>
    /// Whether a method is generic code with some type argument a value type: with only classes it shares code that was
    /// compiled ahead for every class.
    /// </summary>
    static bool IsOfValueTypes(MethodBase method) =>
        (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true })
        && !method.ContainsGenericParameters && !(method.DeclaringType?.ContainsGenericParameters ?? false)
        && ArgumentsOf(method).Any(static argument => argument.IsValueType);

    /// <summary>Compiles one of <see cref="CalledBy"/>'s methods, if it can be compiled apart from a call.</summary>
    public static void Compile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. ArgumentsOf(method).Select(argument => argument.TypeHandle)]);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            // Left to its first call, as it would have been.
        }
    }

    static Type[] ArgumentsOf(MethodBase method) =>
        [.. method.DeclaringType?.GetGenericArguments() ?? [], .. method.IsGenericMethod ? method.GetGenericArguments() : []];

    /// <summary>The methods named by the IL of one, in the light of its own type arguments.</summary>
    static List<MethodBase> Calls(MethodBase method)
    {
        List<MethodBase> calls = [];
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            return calls;
        }
        if (il is null)
            return calls;

        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            if (code is not { } known)
                return calls;
            if (known.OperandType == OperandType.InlineMethod
                && Resolve(method.Module, BinaryPrimitives.ReadInt32LittleEndian(il.AsSpan(at)), typeArguments, methodArguments)
                    is { } called)
                calls.Add(called);
            at += OperandSize(known, il, at);
        }
        return calls;
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            return null;
        }
    }

    static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BinaryPrimitives.ReadInt32LittleEndian(il.AsSpan(at)),
        _ => 4,
    };
}
