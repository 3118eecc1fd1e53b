namespace Tavrin.Engine.Scenes;

/// <summary>A behaviour on a scene object. The engine calls the methods it overrides; one that throws is logged.</summary>
public abstract class Component
{
    bool created;

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The component's own switch; see also <see cref="IsRunning"/>.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Whether it is enabled on an active object, and so gets the calls of each frame.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The phases in whose call lists it stands.</summary>
    internal Phase Listed { get; set; }

    /// <summary>Counts the object's deactivations, so that routines notice one that was undone within a frame.</summary>
    internal int Interruptions { get; private set; }

    /// <summary>
    /// The sprites that it may show, for a scene that makes their pixels ahead: a graphic's own, or those that a script may
    /// give the graphics of its object in play.
    /// </summary>
    public virtual IEnumerable<Sprite> Shows => [];

    /// <summary>Switches the whole object on or off.</summary>
    public void SetActive(bool active) => Object.SetActive(active);

    /// <summary>Runs a timed routine up to its first wait. It ends when the object is deactivated or destroyed.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Calls back after so many seconds of game time, unless the object has been destroyed.</summary>
    public Job After(float seconds, Action call) => Object.Tween(seconds, null).Then(call);

    /// <summary>The object has entered the scene, active or not, with its template whole.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first frame in which it runs.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Before each physics step, fifty times a second of game time.</summary>
    protected internal virtual void OnStep() { }

    /// <summary>A solid collider or a projectile has begun to touch this object's collider, body or projectile.</summary>
    protected internal virtual void OnContact(Contact contact) { }

    /// <summary>Like <see cref="OnContact"/>, when one of the two is a trigger.</summary>
    protected internal virtual void OnTrigger(Contact contact) { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Each frame, after all updates, routines and tweens.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    internal void Create()
    {
        if (created)
            return;
        created = true;
        // Looked up as the object enters the scene, often while it loads, rather than on its first activation in play.
        Object.World!.Scripts.Learn(GetType());
        Guard(static component => component.OnCreate());
    }

    internal void RefreshRunning()
    {
        if (!created)
            return;
        if (!Object.IsActive)
            Interruptions++;
        if (IsRunning == (Enabled && Object.IsActive))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
            Object.World!.Scripts.Add(this);
        Guard(IsRunning ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void TearDown()
    {
        if (created)
            Guard(static component => component.OnDestroy());
    }

    internal Component CopyFor(SceneObject sceneObject)
    {
        var copy = (Component)MemberwiseClone();
        (copy.Object, copy.created, copy.IsRunning, copy.HasStarted, copy.Listed) = (sceneObject, false, false, false, 0);
        return copy;
    }

    internal void Guard(Action<Component> call)
    {
        try
        {
            call(this);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    internal void Report(Exception failure) => Log.Error($"{GetType().Name} on {Object.Path} failed.", failure);
}
