/*
 * Keeps the top-level objects and defers destruction and scene changes to EndFrame. Doom and Load
 * only record requests; EndFrame destroys the doomed, then opens the requested scene and calls
 * back. Open and Clear walk copies of RootList, which may change meanwhile.
 */
namespace Tavrin.Engine.Scenes;

/// <summary>A world's top-level objects, and the changes to them that wait for the end of the frame.</summary>
public sealed class SceneGraph
{
    const string SceneFolder = "Scenes/";

    readonly List<SceneObject> doomed = [];
    (string Name, Action? Loaded)? nextScene;

    public IReadOnlyList<SceneObject> Roots => RootList;

    public string SceneName { get; private set; } = "";

    public bool IsLoading => nextScene is not null;

    internal List<SceneObject> RootList { get; } = [];

    public List<T> All<T>() where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
            root.GetAll(found);
        return found;
    }

    internal void Doom(SceneObject sceneObject) => doomed.Add(sceneObject);

    /// <summary>
    /// A second call before EndFrame replaces the first, callback included.
    /// </summary>
    internal void Load(string sceneName, Action? loaded) => nextScene = (sceneName, loaded);

    internal void Open(string sceneName)
    {
        foreach (var root in RootList.FindAll(root => !root.SurvivesLoad))
            root.DestroyNow();
        SceneName = sceneName;
        Resources.Spawn(SceneFolder + sceneName);
    }

    internal void EndFrame()
    {
        // Indexed, so that objects doomed during this loop are destroyed in the same pass.
        for (int i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();

        if (nextScene is not var (sceneName, loaded))
            return;
        // Cleared first, so that a Load made while the scene opens or in its callback stays for
        // the next EndFrame.
        nextScene = null;
        Open(sceneName);
        try
        {
            loaded?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Error($"Entering {sceneName} failed.", failure);
        }
    }

    internal void Clear()
    {
        foreach (var root in RootList.ToArray())
            root.DestroyNow();
    }
}
