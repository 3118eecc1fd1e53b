/*
 * Maps each resource path to a function that builds its objects and to a fallback name. AddAll
 * turns surveyed methods into such functions without running them; Build looks one up and runs it,
 * so the reflection call happens at each build. An unknown path or a throwing function is logged
 * and gives null.
 */
using System.Globalization;
using System.Reflection;

namespace Tavrin.Engine.Scenes;

/// <summary>The functions that build a game's scenes, popups and effects, by resource path.</summary>
public sealed class TemplateCatalogue
{
    // Effects are built all through a game, so what a build needs besides the function is worked out once.
    readonly Dictionary<string, (Func<SceneObject> Build, string Name)> templates = [];

    public IReadOnlyCollection<string> Paths => templates.Keys;

    public bool Contains(string path) => templates.ContainsKey(path);

    /// <summary>
    /// The name is the last segment: "Effects/Spark" gives "Spark", and a path without a slash
    /// gives itself, as -1 + 1 is 0. A path already present throws.
    /// </summary>
    public void Add(string path, Func<SceneObject> build) => templates.Add(path, (build, path[(path.LastIndexOf('/') + 1)..]));

    /// <summary>Adds every method of the assembly that carries a <see cref="TemplateAttribute"/>.</summary>
    public void AddAll(Assembly assembly) => AddAll(TemplateSurvey.Of(assembly));

    public void AddAll(TemplateSurvey survey)
    {
        foreach (var (method, marks) in survey.Marked)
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
        // Exceptions come unwrapped, so Build logs the method's own failure rather than a
        // TargetInvocationException.
        var built = (SceneObject)method.Invoke(script, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
        // The method may have added its script already; a second Add would put it in the object's
        // component list twice.
        if (script is { Object: null })
            built.Add(script);
        return built;
    }
}
