namespace Tavrin.Engine.Timing;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }
    internal bool IsReal { get; private init; }
    internal Job? Job { get; private init; }

    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsReal = true };

    /// <summary>Until another routine or a tween has ended.</summary>
    public static Wait For(Job job) => new() { Job = job };
}

/// <summary>A sequence of steps and waits, written as an iterator; see <see cref="Component.Run"/>.</summary>
public sealed class Routine : Job
{
    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    readonly int interruptions;
    Wait wait;
    double waited;

    Routine(Component owner, IEnumerator<Wait> steps) =>
        (this.owner, this.steps, interruptions) = (owner, steps, owner.Interruptions);

    public override string ToString() => $"A routine of {owner.GetType().Name} on {owner.Object.Path}";

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        World.Current.Scheduler.Add(routine);
        routine.Advance();
        return routine;
    }

    private protected override void Continue()
    {
        if (owner.Interruptions != interruptions || !CanRun(owner.Object))
        {
            Stop();
            return;
        }

        waited += wait.IsReal ? Time.RealDelta : Time.Delta;
        if (waited + Slack < wait.Duration || wait.Job is { IsRunning: true })
            return;

        if (steps.MoveNext())
            (wait, waited) = (steps.Current, 0);
        else
            Stop();
    }

    // Not IsActive: a script may start a routine at creation, just before its object becomes active.
    static bool CanRun(SceneObject? place) => place is null || (place.IsActiveSelf && CanRun(place.Parent));
}
