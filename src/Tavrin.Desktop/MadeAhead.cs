using System.Reflection;
using Tavrin.Desktop.Windowing;
using Tavrin.Game;

namespace Tavrin.Desktop;

/// <summary>
/// Everything that the game makes ahead, in the order of its moments: the engine's steps, the game's, and those of the
/// desktop, which while the player looks at the logo and the title reads all art and compiles the generic code that no
/// ahead-compiled image holds, in the background.
/// </summary>
public static class MadeAhead
{
    const BindingFlags AnyOwn =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public static Preparations List { get; } = Preparations.OfTheEngine.With(
    [
        .. GamePreparations.Steps,
        Preparation.Once(
            "every picture",
            "Each sprite's file read and decoded, which its first showing would do.",
            Moment.Title, static with => Each(Sprite.All(ContentFolder.Shipped), static sprite => sprite.Prepare(), with)),
        Preparation.Once(
            "generic code over our structs",
            "Generic code that the game calls with its own structs and enums, which no image of the runtime holds compiled.",
            Moment.Title, static with => Each(Instantiations.CalledBy(OwnMethods), Instantiations.Compile, with)),
        Preparation.Once(
            "a compacted heap",
            "A compacting collection, in a frame that the scene change's cover hides and that neither builds the scene nor makes "
            + "its pictures.",
            Moment.SceneChange,
            static _ => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true)),
        Preparation.Once(
            "the C library's free pages handed back",
            "The pages that the last scene's pixels and the driver's work left free inside the C library's heaps, returned to "
            + "the system in a frame of their own.",
            Moment.SceneChange, static _ => Allocator.GiveBack()),
    ]);

    /// <summary>The setting that names steps to leave out, with commas between, to measure what each is worth.</summary>
    public const string LeftOut = "ahead.without";

    /// <summary>The list, without the steps that the settings leave out.</summary>
    public static Preparations For(Settings settings) => settings.Get(LeftOut) is { Length: > 0 } names
        ? List.Without(names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        : List;

    static IEnumerable<MethodBase> OwnMethods => MethodsOf(typeof(World).Assembly, typeof(Global).Assembly);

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

    static void Each<T>(IEnumerable<T> items, Action<T> prepare, Preparing with)
    {
        foreach (var item in items.TakeWhile(_ => !with.Stopped.IsCancellationRequested))
            prepare(item);
    }
}
