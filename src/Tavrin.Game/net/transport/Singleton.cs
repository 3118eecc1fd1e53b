namespace Tavrin.Game.Net;

/// <summary>The base of the transport's managers: made under a lock on first use, and only through this class.</summary>
public abstract class Singleton<T> where T : class
{
    static readonly Lock _syncobj = new();
    static volatile T? _instance;

    public static T Instance => _instance ?? CreateInstance();

    public static T CreateInstance()
    {
        lock (_syncobj)
        {
            if (typeof(T).GetConstructors().Length > 0)
            {
                throw new InvalidOperationException(
                    $"{typeof(T).Name} has at least one accesible ctor making it impossible to enforce singleton behaviour");
            }

            return _instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        }
    }
}
