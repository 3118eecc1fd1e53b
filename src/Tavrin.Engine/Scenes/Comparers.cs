using System.Collections.Concurrent;
using System.Reflection;

namespace Tavrin.Engine.Scenes;

/// <summary>
/// The runtime makes a type's default equality comparer the first time that a list or set of the type is searched, which
/// allocates: a list of arrows or bodies first searched in the middle of a battle would do so then. The comparers of the
/// game's, the engine's and the solver's types are made ahead, on a spare core, as the game starts.
/// </summary>
static class Comparers
{
    static readonly ConcurrentDictionary<Assembly, Task> prepared = new();

    public static void Prepare(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
            prepared.GetOrAdd(assembly, static assembly => Task.Run(() => PrepareAll(assembly)));
    }

    static void PrepareAll(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (type is { ContainsGenericParameters: false, IsByRefLike: false, IsPointer: false }
                && !(type.IsAbstract && type.IsSealed) && !typeof(Delegate).IsAssignableFrom(type))
                _ = typeof(EqualityComparer<>).MakeGenericType(type).GetProperty(nameof(EqualityComparer<object>.Default))!.GetValue(null);
    }
}
