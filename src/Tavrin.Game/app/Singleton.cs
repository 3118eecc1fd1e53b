namespace Tavrin.Game;

/// <summary>The base of a manager that is made on first use and lives to the end of the run. Main thread only.</summary>
public abstract class Singleton<T> where T : class, new()
{
    static T? m_instance;

    public static T instance => m_instance ??= new T();
}
