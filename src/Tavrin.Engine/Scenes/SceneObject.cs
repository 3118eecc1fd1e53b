namespace Tavrin.Engine.Scenes;

/// <summary>
/// A named place in the scene's tree, given behaviour by its components. A new object is only being built: its scripts hear
/// nothing until it is spawned or put under a live object, so they always find their template whole.
/// </summary>
public partial class SceneObject(string name = "")
{
    List<SceneObject> children = [];
    List<Component> components = [];
    bool survivesLoad;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch; see also <see cref="IsActive"/>.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether it is in the scene with its own switch and those of all its ancestors on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal World? World { get; private set; }

    /// <summary>Whether it will be destroyed at the end of this frame.</summary>
    internal bool IsDoomed { get; private set; }

    internal bool SurvivesLoad => survivesLoad;

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Puts the object into the running scene, at the top level or under <paramref name="parent"/>.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        SetParent(parent);
        if (parent is null)
            Enter(World.Current);
        return this;
    }

    /// <summary>Makes the object the last child of <paramref name="parent"/>, or a top-level object.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
            if (ancestor == this)
                throw new InvalidOperationException($"{Path} cannot be put under itself.");

        var pose = LocalToWorld;
        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        if (keepWorldPose)
            SetWorldPose(pose);

        if (parent?.World is { } world)
            Enter(world);
        RefreshActive();
    }

    /// <summary>Moves the object behind all its siblings.</summary>
    public void MakeFirstChild()
    {
        Siblings?.Remove(this);
        Siblings?.Insert(0, this);
    }

    /// <summary>Gives room ahead for so many children, for an object that takes them in play.</summary>
    public SceneObject Holding(int count)
    {
        children.EnsureCapacity(count);
        return this;
    }

    /// <summary>Keeps a top-level object when another scene is loaded.</summary>
    public void SurviveLoads() => survivesLoad = true;

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        IsDoomed = true;
        if (World is null)
            DestroyNow();
        else
            World.Graph.Doom(this);
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        Siblings?.Remove(this);
        TearDown();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        components.Add(component);
        if (World is not null)
        {
            component.Create();
            component.RefreshRunning();
        }
        return component;
    }

    /// <summary>The names from the top level down to this object, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public override string ToString() => Path;

    List<SceneObject>? Siblings => Parent?.children ?? World?.Graph.RootList;

    void Enter(World world)
    {
        if (World is not null || IsDestroyed)
            return;
        Join(world);
        if (Parent is null)
            world.Graph.RootList.Add(this);
        CreateComponents();
        RefreshActive();
    }

    void Join(World world)
    {
        World = world;
        foreach (var child in children)
            child.Join(world);
    }

    // Children first, so that a script finds its parts ready. Indexed, since a script may add to either list.
    void CreateComponents()
    {
        for (int i = 0; i < children.Count; i++)
            children[i].CreateComponents();
        for (int i = 0; i < components.Count; i++)
            components[i].Create();
    }

    void RefreshActive()
    {
        bool active = IsActiveSelf && !IsDestroyed && (Parent?.IsActive ?? World is not null);
        if (active == IsActive)
            return;
        IsActive = active;
        for (int i = 0; i < components.Count; i++)
            components[i].RefreshRunning();
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshActive();
    }

    void TearDown()
    {
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.TearDown();
        foreach (var child in children.ToArray())
            child.TearDown();
    }
}
