/*
 * Checks that Instantiations finds the generic code a method will need, so that it can be compiled
 * before the first call. The small methods and types at the top are the samples: Doubled is
 * searched and compiled ahead, DoubledUnprepared serves as its untouched counterpart, and Shelf
 * and Counted cover generic classes and plain class arguments. The last test runs both doubling
 * methods and compares how much was left to compile.
 */
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Tavrin.Desktop.Tests;

public sealed class InstantiationTests
{
    const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    /// <summary>
    /// A struct as a type argument gets machine code of its own, whereas classes share theirs.
    /// Hence List&lt;Mark&gt; is worth finding.
    /// </summary>
    readonly record struct Mark(int Value);

    /// <summary>The same as <see cref="Doubled"/>, for a struct that nothing compiles ahead.</summary>
    readonly record struct Unprepared(int Value);

    static int[] Doubled(int count)
    {
        List<Mark> marks = [];
        for (int i = 0; i < count; i++)
            marks.Add(new Mark(i));
        return marks.Select(static mark => mark.Value * 2).ToArray();
    }

    /// <summary>
    /// Keep the body the same as that of Doubled, or the comparison of the two counts loses its
    /// meaning.
    /// </summary>
    static int[] DoubledUnprepared(int count)
    {
        List<Unprepared> marks = [];
        for (int i = 0; i < count; i++)
            marks.Add(new Unprepared(i));
        return marks.Select(static mark => mark.Value * 2).ToArray();
    }

    static int Counted(string text)
    {
        List<string> words = [.. text.Split(' ')];
        return words.Count;
    }

    abstract class Shelf<T> where T : class
    {
        /// <summary>
        /// Which list this needs is open until T is known: for string it is List&lt;(int,
        /// string)&gt;, a list of structs although string is a class.
        /// </summary>
        public static int Stored(T item) => new List<(int, T)> { (1, item) }.Count;
    }

    sealed class Bookshelf : Shelf<string>;

    static MethodInfo Fixture => typeof(InstantiationTests).GetMethod(nameof(Doubled), Any)!;

    [Fact]
    public void Generic_code_of_a_struct_is_found_through_calls_and_new_iterators()
    {
        var found = Instantiations.CalledBy([Fixture]).Select(method => (method.DeclaringType, method.Name)).ToList();

        Assert.Contains((typeof(List<Mark>), nameof(List<>.Add)), found);
        // Called by Add only when the list is full.
        Assert.Contains(found, method => method.DeclaringType == typeof(List<Mark>) && method.Name.Contains("Grow"));
        // The query's iterator is reached through its base class.
        Assert.Contains(found, method => method.DeclaringType!.Name.Contains("SelectIterator") && method.Name == "ToArray");
    }

    [Fact]
    public void Generic_code_in_a_generic_class_is_found_through_the_class_that_closes_it()
    {
        // The filter keeps only what Shelf<string> declares, so the list can't be found by way of
        // another method.
        var shelf = MadeAhead.MethodsOf(typeof(InstantiationTests).Assembly).Where(method => method.DeclaringType == typeof(Shelf<string>));

        Assert.Contains(Instantiations.CalledBy(shelf), method => method.DeclaringType == typeof(List<(int, string)>));
    }

    [Fact]
    public void Generic_code_of_classes_alone_is_left_alone()
    {
        // It is shared by every class, and compiled ahead already.
        var counted = typeof(InstantiationTests).GetMethod(nameof(Counted), Any)!;

        // Calls the sample once to show that it works, so the empty result below isn't owed to a
        // broken sample.
        Assert.Equal(3, Counted("a b c"));
        Assert.Empty(Instantiations.CalledBy([counted]));
    }

    [Fact]
    public void Once_compiled_a_first_call_leaves_the_compiler_only_its_delegate_stubs()
    {
        // As the warm-up does with the game's own methods, lambdas among them.
        RuntimeHelpers.PrepareMethod(Fixture.MethodHandle);
        // The lambdas live in nested types. Generic type definitions are left out, since a method
        // can't be compiled while its type arguments are open.
        foreach (var method in typeof(InstantiationTests).GetNestedTypes(Any).Where(type => !type.IsGenericTypeDefinition)
                     .SelectMany(type => type.GetMethods(Any)))
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        foreach (var method in Instantiations.CalledBy([Fixture]))
            Instantiations.Compile(method);

        var (prepared, doubled) = CompiledBy(() => Doubled(10));
        var (unprepared, _) = CompiledBy(() => DoubledUnprepared(10));

        Assert.Equal([0, 2, 4, 6, 8, 10, 12, 14, 16, 18], doubled);
        // The limit is relative, because the counts depend on the runtime: if the unprepared run
        // compiles 40 methods, the prepared one may compile 10 at most.
        Assert.InRange(prepared, 0, unprepared / 4);
    }

    /// <summary>How many methods the compiler made for this thread while it ran.</summary>
    static (long Compiled, T Result) CompiledBy<T>(Func<T> code)
    {
        // Counting this thread alone keeps out what other threads compile in the meantime.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = code();
        return (JitInfo.GetCompiledMethodCount(currentThread: true) - before, result);
    }
}
