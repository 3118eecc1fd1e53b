namespace Tavrin.Engine;

/// <summary>The game's content by resource path: templates from code, everything else from the content folder.</summary>
public static class Resources
{
    /// <summary>The text of a content file; throws an <see cref="IOException"/> when there is none.</summary>
    public static string ReadText(string path, string extension = ".json") => App.Host.Content.ReadText(path + extension);

    /// <summary>Builds a template's objects without putting them into the scene; logs an error when there is none.</summary>
    public static SceneObject? Build(string path) => World.Current.Templates.Build(path);

    /// <summary>Builds a template and puts it into the scene, at the top level or under <paramref name="parent"/>.</summary>
    public static SceneObject? Spawn(string path, SceneObject? parent = null) => Build(path)?.Spawn(parent);

    /// <summary>Spawns a template and gives its script.</summary>
    public static T? Spawn<T>(string path, SceneObject? parent = null) where T : class => Spawn(path, parent)?.Get<T>();
}
