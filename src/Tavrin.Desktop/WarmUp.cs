using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;
using Tavrin.Game;

namespace Tavrin.Desktop;

/// <summary>
/// While the player looks at the logo and the title, reads all art and compiles all code in the background, so that nothing
/// halts the game when it is used for the first time.
/// </summary>
public sealed class WarmUp : IDisposable
{
    const BindingFlags AnyOwn =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    readonly CancellationTokenSource stopped = new();
    readonly Task[] chores;

    public WarmUp(ILogger log) => chores =
    [
        Start(Sprite.All(ContentFolder.Shipped), sprite => sprite.Prepare(), log),
        Start(OwnMethods, Compile, log),
        Start(Instantiations.CalledBy(OwnMethods), Instantiations.Compile, log),
    ];

    static IEnumerable<MethodBase> OwnMethods => MethodsOf(typeof(World).Assembly, typeof(Global).Assembly);

    public void Dispose()
    {
        stopped.Cancel();
        Task.WaitAll(chores);
    }

    /// <summary>The methods of the assemblies that can be compiled, those of the generic classes that they close among them.</summary>
    public static IEnumerable<MethodBase> MethodsOf(params Assembly[] assemblies) =>
        from type in assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(ClosedBases).Distinct()
        from method in type.GetMethods(AnyOwn).Concat<MethodBase>(type.GetConstructors(AnyOwn))
        where method is { ContainsGenericParameters: false, IsAbstract: false }
            && method.MethodImplementationFlags == MethodImplAttributes.IL
        select method;

    /// <summary>
    /// The type, and the generic classes that it derives from, as it closes them: the code of a generic class can be read
    /// only where its type arguments are known, and here they are.
    /// </summary>
    static IEnumerable<Type> ClosedBases(Type type)
    {
        yield return type;
        for (var basis = type.BaseType; basis is not null; basis = basis.BaseType)
        {
            if (basis is { IsConstructedGenericType: true, ContainsGenericParameters: false })
                yield return basis;
        }
    }

    static void Compile(MethodBase method) => RuntimeHelpers.PrepareMethod(method.MethodHandle);

    Task Start<T>(IEnumerable<T> items, Action<T> prepare, ILogger log) => Task.Factory.StartNew(
        () =>
        {
            try
            {
                foreach (var item in items.TakeWhile(_ => !stopped.IsCancellationRequested))
                    prepare(item);
            }
            catch (Exception failure)
            {
                log.LogError(failure, "The warm-up has stopped.");
            }
        },
        TaskCreationOptions.LongRunning);
}
