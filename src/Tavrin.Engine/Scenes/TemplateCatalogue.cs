using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine.Scenes;

/// <summary>The functions that build a game's scenes, popups and effects, by resource path.</summary>
public sealed class TemplateCatalogue
{
    const BindingFlags AnyOwn =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    // Effects are built all through a game, so what a build needs besides the function is worked out once.
    readonly Dictionary<string, (Func<SceneObject> Build, string Name)> templates = [];

    // Weakly, so that a copy of a game that is unloaded takes its survey along.
    static readonly ConditionalWeakTable<Assembly, Lazy<(MethodInfo, TemplateAttribute[])[]>> Surveys = new();

    public IReadOnlyCollection<string> Paths => templates.Keys;

    public bool Contains(string path) => templates.ContainsKey(path);

    public void Add(string path, Func<SceneObject> build) => templates.Add(path, (build, path[(path.LastIndexOf('/') + 1)..]));

    /// <summary>Adds every method of the assembly that carries a <see cref="TemplateAttribute"/>.</summary>
    public void AddAll(Assembly assembly)
    {
        foreach (var (method, marks) in Marked(assembly))
        {
            foreach (var template in marks)
            {
                if (!template.Variants.Any())
                    Add(template.Path, () => Call(method));
                foreach (object variant in template.Variants)
                {
                    object[] arguments = [variant];
                    Add(string.Format(CultureInfo.InvariantCulture, template.Path, variant), () => Call(method, arguments));
                }
            }
        }
    }

    /// <summary>
    /// Looks the assembly over for templates, which takes a while; a program may have it done on a spare core before
    /// <see cref="AddAll"/> needs it.
    /// </summary>
    public static void Survey(Assembly assembly) => _ = Marked(assembly);

    static (MethodInfo Method, TemplateAttribute[] Marks)[] Marked(Assembly assembly) =>
        Surveys.GetValue(assembly, static assembly => new(() => Find(assembly))).Value;

    static (MethodInfo, TemplateAttribute[])[] Find(Assembly assembly) =>
    [
        .. from type in assembly.GetTypes()
           from method in type.GetMethods(AnyOwn)
           where method.IsDefined(typeof(TemplateAttribute), inherit: false)
           select (method, method.GetCustomAttributes<TemplateAttribute>().ToArray()),
    ];

    public SceneObject? Build(string path)
    {
        if (!templates.TryGetValue(path, out var template))
        {
            Log.Error($"There is no template \"{path}\".");
            return null;
        }

        try
        {
            var built = template.Build();
            return built.Name == "" ? built.Named(template.Name) : built;
        }
        catch (Exception failure)
        {
            Log.Error($"The template \"{path}\" failed to build.", failure);
            return null;
        }
    }

    static SceneObject Call(MethodInfo method, params object[] arguments)
    {
        var script = method.IsStatic ? null : (Component)Activator.CreateInstance(method.DeclaringType!, nonPublic: true)!;
        var built = (SceneObject)method.Invoke(script, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
        if (script is { Object: null })
            built.Add(script);
        return built;
    }
}
