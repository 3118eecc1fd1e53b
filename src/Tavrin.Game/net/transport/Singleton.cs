namespace Tavrin.Game.Net;

/// <summary>
/// One of the transport's three managers, made on first use. The transport reports from a connection's continuation, so the
/// first use may come from two threads at once.
/// </summary>
public abstract class Singleton<T> where T : class
{
    static readonly Lock _syncobj = new();
    static volatile T? _instance;

    public static T Instance => _instance ?? CreateInstance();

    /// <exception cref="InvalidOperationException">Anyone could make another of a manager with a public constructor.</exception>
    public static T CreateInstance()
    {
        lock (_syncobj)
        {
            if (_instance is { } made)
                return made;
            if (typeof(T).GetConstructors().Length > 0)
            {
                throw new InvalidOperationException(
                    $"{typeof(T).Name} has at least one accesible ctor making it impossible to enforce singleton behaviour");
            }

            return _instance = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        }
    }
}
