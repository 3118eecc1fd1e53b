namespace Tavrin.Game;

/// <summary>
/// The base of a manager that is made on first use and lives to the end of the run. A class with another base is reached as
/// <c>Singleton&lt;T&gt;.instance</c> all the same, and one whose constructor is private can be made only here.
/// </summary>
public abstract class Singleton<T> where T : class
{
    static readonly Lock creating = new();
    static volatile T? m_instance;

    public static T instance => m_instance ?? Create();

    // A worker that loads ahead may meet the game's thread at a manager's first use.
    static T Create()
    {
        lock (creating)
            return m_instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
    }
}
