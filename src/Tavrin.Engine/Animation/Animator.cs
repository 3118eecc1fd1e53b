namespace Tavrin.Engine.Animation;

/// <summary>One state of an <see cref="Animator"/>.</summary>
/// <param name="Pose">Sets the objects for a moment of the state, from 0 at its start to 1 at its end.</param>
public sealed record AnimatorState(string Name, float Seconds, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows; without one, the last pose is held.</summary>
    public string? Next { get; init; }

    /// <summary>The parameter and value that lead into this state: 1 for a trigger or for true.</summary>
    public (string Parameter, int Value)? When { get; init; }

    /// <summary>The events to raise, each at a moment from 0 to 1.</summary>
    public (float Moment, string Name)[] Events { get; init; } = [];
}

/// <summary>Plays one of several named animations of scene objects, chosen by name or by parameter.</summary>
public sealed class Animator(params AnimatorState[] states) : Component
{
    readonly List<(string Name, int Value)> parameters = [];
    float moment;

    public event Action<string>? Raised;

    public AnimatorState? Current { get; private set; }

    /// <summary>The state that plays each time the object is activated.</summary>
    public string? Initial { get; init; }

    public float Speed { get; set; } = 1;

    public bool InRealTime { get; init; }

    /// <summary>Starts a state from its beginning.</summary>
    public void Play(string name)
    {
        foreach (var state in states)
        {
            if (state.Name != name)
                continue;
            (Current, moment) = (state, 0);
            state.Pose(0);
            return;
        }
        Log.Error($"The animator on {Object.Path} has no state \"{name}\".");
    }

    public void Stop() => Current = null;

    public void Set(string parameter, bool value) => Set(parameter, value ? 1 : 0);

    /// <summary>Changes a parameter; setting the value that it has does nothing.</summary>
    public void Set(string parameter, int value)
    {
        if (parameters.Contains((parameter, value)))
            return;
        for (int i = parameters.Count - 1; i >= 0; i--)
            if (parameters[i].Name == parameter)
                parameters.RemoveAt(i);
        parameters.Add((parameter, value));
        Enter(parameter, value);
    }

    public void Trigger(string parameter) => Enter(parameter, 1);

    protected internal override void OnEnable()
    {
        if (Initial is not null)
            Play(Initial);
    }

    protected internal override void OnUpdate()
    {
        if (Current is not { } state || moment >= 1)
            return;
        float from = moment;
        float to = moment += (InRealTime ? Time.RealDelta : Time.Delta) * Speed / state.Seconds;
        state.Pose(state.Loops ? to % 1 : MathF.Min(to, 1));
        foreach (var (at, name) in state.Events)
            if (at >= from && (at < to || to >= 1))
                Raised?.Invoke(name);

        // A handler may have started another state.
        if (moment < 1)
            return;
        if (state.Loops)
            moment %= 1;
        else if (state.Next is not null)
            Play(state.Next);
    }

    void Enter(string parameter, int value)
    {
        foreach (var state in states)
            if (state.When == (parameter, value))
                Play(state.Name);
    }
}
