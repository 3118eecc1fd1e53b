namespace Tavrin.Game;

/// <summary>
/// Named pools of ready-made objects, which end with their scene. An object is in use while it is switched on: switching it off
/// gives it back.
/// </summary>
public sealed class ObjectPoolManager : SceneSingleton<ObjectPoolManager>
{
    const string CanvasPath = "Prefabs/CanvasWorldPositionUI";

    public int overCreateSize = 10;

    readonly Dictionary<string, Pool> m_objectPools = [];
    SceneObject m_uiCanvas = null!;
    SceneObject m_uiObjectPool = null!;

    /// <summary>The canvas that stands in the world, for texts over the field.</summary>
    public SceneObject GetUICanvasTransform() => m_uiCanvas;

    public bool IsReservedPool(string typeName) => m_objectPools.ContainsKey(typeName);

    /// <summary>The first reservation of a name wins. A pool that runs empty makes <paramref name="growth"/> more, or the default.</summary>
    public void ReservePool(string path, string typeName, int size, bool isUIType = false, int growth = 0) =>
        Reserve(typeName, () => Resources.Build(path), size, isUIType, growth);

    /// <inheritdoc cref="ReservePool(string, string, int, bool, int)"/>
    public void ReservePool(string typeName, SceneObject template, int size, bool isUIType = false) =>
        Reserve(typeName, template.Copy, size, isUIType, growth: 0);

    /// <summary>An idle object, back under its pool and at scale 1 wherever it was last used; none for an unknown pool.</summary>
    public SceneObject? GetObject(string typeName, bool autoActive = true)
    {
        if (!m_objectPools.TryGetValue(typeName, out var pool))
            return null;
        if (pool.FindIdle() is null)
            pool.Grow(pool.Growth > 0 ? pool.Growth : overCreateSize);
        if (pool.FindIdle() is not { } idle)
            return null;

        if (idle.Parent != pool.Home)
            idle.SetParent(pool.Home);
        idle.LocalScale = Vector2.One;
        idle.SetActive(autoActive);
        return idle;
    }

    public void EnableAll(string typeName, bool isEnable) =>
        m_objectPools.GetValueOrDefault(typeName)?.Objects.ForEach(pooled => pooled.SetActive(isEnable));

    public void EnableAllType(bool isEnable)
    {
        foreach (string typeName in m_objectPools.Keys)
            EnableAll(typeName, isEnable);
    }

    public void DestroyAll()
    {
        foreach (var pooled in m_objectPools.Values.SelectMany(pool => pool.Objects))
            pooled.Destroy();
        m_objectPools.Clear();
    }

    protected override void Initialize() => InitUIObjectPool();

    void InitUIObjectPool()
    {
        m_uiCanvas = Resources.Spawn(CanvasPath)!;
        m_uiObjectPool = new Element("UIObjectPool").Spawn(m_uiCanvas);
    }

    void Reserve(string typeName, Func<SceneObject?> build, int size, bool isUIType, int growth)
    {
        var pool = new Pool(typeName, build, isUIType ? m_uiObjectPool : Object, growth);
        if (m_objectPools.TryAdd(typeName, pool))
            pool.Grow(size);
    }

    [Template(CanvasPath)]
    internal static SceneObject BuildCanvas() => CanvasLayer.ForWorld("CanvasWorldPositionUI", SortingOrder.Text);

    sealed record Pool(string Name, Func<SceneObject?> Build, SceneObject Home, int Growth)
    {
        public List<SceneObject> Objects { get; } = [];

        // An arrow stuck in a pet is destroyed with it. Spelt out, since a predicate is made on its first use, in play.
        public SceneObject? FindIdle()
        {
            foreach (var pooled in Objects)
                if (pooled.Exists() && !pooled.IsActiveSelf)
                    return pooled;
            return null;
        }

        // What their labels say is shaped with them, as the battle loads, rather than when each is first shown.
        public void Grow(int count)
        {
            for (int i = 0; i < count && Build() is { } made; i++)
            {
                Objects.Add(made.Named($"{Name}_{Objects.Count + 1}").Hidden().Spawn(Home));
                foreach (var label in made.GetAll<Label>())
                    label.Prepare();
            }
        }
    }
}
