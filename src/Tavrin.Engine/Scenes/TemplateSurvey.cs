using System.Reflection;

namespace Tavrin.Engine.Scenes;

/// <summary>
/// The methods of a game's assembly that carry a <see cref="TemplateAttribute"/>. Looking an assembly over takes a while, so a
/// program may have it done on a spare core and hand it to the world as it starts.
/// </summary>
public sealed class TemplateSurvey
{
    const BindingFlags AnyOwn =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    TemplateSurvey(Assembly assembly, (MethodInfo, TemplateAttribute[])[] marked) => (Assembly, Marked) = (assembly, marked);

    public Assembly Assembly { get; }

    internal IReadOnlyList<(MethodInfo Method, TemplateAttribute[] Marks)> Marked { get; }

    public static TemplateSurvey Of(Assembly assembly) => new(assembly,
    [
        .. from type in assembly.GetTypes()
           from method in type.GetMethods(AnyOwn)
           where method.IsDefined(typeof(TemplateAttribute), inherit: false)
           select (method, method.GetCustomAttributes<TemplateAttribute>().ToArray()),
    ]);
}
