namespace Tavrin.Engine.Scenes;

/// <summary>The scene that is running. A scene is the template "Scenes/" plus its name.</summary>
public static class Scene
{
    public static string Name => Graph.SceneName;

    public static bool IsLoading => Graph.IsLoading;

    static SceneGraph Graph => World.Current.Graph;

    /// <summary>At the end of the frame, replaces all objects but those that survive loads by the named scene.</summary>
    /// <param name="loaded">Called when the new scene is there, before its first frame.</param>
    public static void Load(string name, Action? loaded = null) => Graph.Load(name, loaded);

    public static SceneObject? FindByTag(string tag)
    {
        foreach (var root in Graph.RootList)
            if (root.First(candidate => candidate.IsActive && candidate.Tag == tag) is { } match)
                return match;
        return null;
    }

    /// <summary>Every such component, on active and inactive objects alike.</summary>
    public static List<T> All<T>() where T : class => Graph.All<T>();
}
