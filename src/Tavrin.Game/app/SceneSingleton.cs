namespace Tavrin.Game;

/// <summary>
/// The base of a manager that lives on a scene object: found or made on first use, and again once that is gone.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    static T? _instance;

    bool initialized;

    public static T instance
    {
        get
        {
            CreateInstance();
            return _instance!;
        }
    }

    public static bool IsNullInstance() => !_instance.Exists();

    public static void CreateInstance()
    {
        if (!_instance.Exists())
            _instance = Scene.All<T>().FirstOrDefault() ?? new SceneObject(typeof(T).Name).Spawn().Add<T>();
        if (_instance.initialized)
            return;
        _instance.initialized = true;
        _instance.Initialize();
    }

    protected override void OnCreate()
    {
        if (!IsNullInstance())
            Object.DestroyNow();
    }

    protected virtual void Initialize() { }
}
