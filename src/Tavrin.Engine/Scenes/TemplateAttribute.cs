namespace Tavrin.Engine.Scenes;

/// <summary>
/// Registers a method that builds scene objects under a resource path. A component's own method runs on a new instance, which
/// is then added to the object it returns; a static method just builds. With <paramref name="variants"/>, one template is
/// registered for each: it fills the path's "{0}" and is passed to the method.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string path, params object[] variants) : Attribute
{
    public string Path => path;

    /// <summary>Stands for the variants 1 to this number.</summary>
    public int Count { get; init; }

    public IEnumerable<object> Variants => variants.Concat(Enumerable.Range(1, Count).Cast<object>());
}
