using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Tavrin.Testing;

/// <summary>
/// A fresh copy of the game's class-wide state: a load context with its own twins of the game and of all that refers to it. The
/// engine, the server and the test framework stay shared. Code gets in as a delegate, with copies of what it has captured.
/// </summary>
/// <remarks>
/// A context is never unloaded, as a player's process never unloads code. Unloading makes the runtime forget every cast that it
/// has learned, in all of the process, and the next cast that some game in a test running beside it makes, in the middle of a
/// stretch whose allocation is counted, builds the forgotten table again: 96 KB that play did not ask for.
/// </remarks>
sealed class Isolation() : AssemblyLoadContext(isCollectible: false)
{
    const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly AssemblyLoadContext Home = GetLoadContext(typeof(Isolation).Assembly)!;

    /// <summary>The same code, acting on this context's game.</summary>
    public TDelegate Twin<TDelegate>(TDelegate code) where TDelegate : Delegate => (TDelegate)Translate(code, this, [])!;

    /// <summary>Runs the twin of <paramref name="code"/>, and gives a copy of its result.</summary>
    public object? Call(Delegate code)
    {
        var twin = Twin(code);
        return Translate(twin.Method.Invoke(twin.Target, BindingFlags.DoNotWrapExceptions, null, [], null), Home, []);
    }

    protected override Assembly? Load(AssemblyName name) =>
        name.Name!.StartsWith("Tavrin", StringComparison.OrdinalIgnoreCase) && Default.LoadFromAssemblyName(name) is var original
        && HasTwin(original)
            ? LoadFromAssemblyPath(original.Location)
            : null;

    static bool HasTwin(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Append(assembly.GetName()).Any(name => name.Name is "Tavrin.Game" or "Tavrin.Testing");

    static Type TwinOf(Type type, AssemblyLoadContext context) => type switch
    {
        { IsArray: true } => TwinOf(type.GetElementType()!, context).MakeArrayType(),
        { IsConstructedGenericType: true } => TwinOf(type.GetGenericTypeDefinition(), context)
            .MakeGenericType([.. type.GenericTypeArguments.Select(argument => TwinOf(argument, context))]),
        _ when HasTwin(type.Assembly) =>
            context.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken),
        _ => type,
    };

    static MethodInfo TwinOf(MethodInfo method, AssemblyLoadContext context)
    {
        var twin = TwinOf(method.DeclaringType!, context).GetMethods(OwnMembers | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod
            ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(t => TwinOf(t, context))])
            : twin;
    }

    static object? Translate(object? value, AssemblyLoadContext context, Dictionary<Identity, object> done)
    {
        if (value is Delegate code)
        {
            var target = Translate(code.Target, context, done);
            return Delegate.CreateDelegate(TwinOf(code.GetType(), context), target, TwinOf(code.Method, context));
        }
        if (value is null || TwinOf(value.GetType(), context) is var type && type == value.GetType())
            return value;
        if (done.TryGetValue(new(value), out object? known))
            return known;

        // Live things stay where they are; only plain data crosses over.
        if (value is Component or Client or TestServer)
            return null;
        if (value is Array items)
        {
            IList copies = Array.CreateInstance(type.GetElementType()!, items.Length);
            for (int i = 0; i < items.Length; i++)
                copies[i] = Translate(items.GetValue(i), context, done);
            return copies;
        }

        object copy = done[new(value)] = RuntimeHelpers.GetUninitializedObject(type);
        for (var (from, to) = (value.GetType(), type); from is not null; (from, to) = (from.BaseType, to.BaseType!))
            foreach (var field in from.GetFields(OwnMembers))
                to.GetField(field.Name, OwnMembers)!.SetValue(copy, Translate(field.GetValue(value), context, done));
        return copy;
    }

    readonly record struct Identity(object Value)
    {
        public bool Equals(Identity other) => ReferenceEquals(Value, other.Value);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(Value);
    }
}
