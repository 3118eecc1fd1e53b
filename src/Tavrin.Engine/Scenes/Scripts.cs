/*
 * Sorts components into one list per frame phase and calls them from there. Add files a component
 * under the phases its type overrides; Call first starts the newcomers, then runs one phase's list
 * and sweeps out those no longer running. A component's Listed flags mirror the lists that hold
 * it, so the two must change together.
 */
using System.Reflection;

namespace Tavrin.Engine.Scenes;

[Flags]
enum Phase
{
    Start = 1,
    Step = 2,
    Update = 4,
    LateUpdate = 8,
}

/// <summary>Who is called in each phase of a frame: only running components that override the phase's method.</summary>
sealed class Scripts
{
    /// <summary>
    /// Entries stand in the order of the Phase bits, because Call uses a flag's trailing zero count
    /// as the index: Update is 4, so index 2. Start must stay at 0, where StartNewcomers looks for
    /// it.
    /// </summary>
    static readonly (Phase Phase, string Method, Action<Component> Call)[] Calls =
    [
        (Phase.Start, nameof(Component.OnStart), static component => component.OnStart()),
        (Phase.Step, nameof(Component.OnStep), static component => component.OnStep()),
        (Phase.Update, nameof(Component.OnUpdate), static component => component.OnUpdate()),
        (Phase.LateUpdate, nameof(Component.OnLateUpdate), static component => component.OnLateUpdate()),
    ];

    // Room ahead for a scene's worth of scripts, and for many joining in one frame.
    const int ListRoom = 64;

    readonly List<Component>[] lists = [.. Calls.Select(_ => new List<Component>(ListRoom))];
    readonly Dictionary<Type, Phase> overridden = [];

    public void Add(Component component)
    {
        var wanted = PhasesOf(component.GetType());
        if (component.HasStarted)
            wanted &= ~Phase.Start;
        else if ((wanted & Phase.Start) == 0)
            component.HasStarted = true;

        // Leaving out phases already in Listed keeps a component that stops and resumes before the
        // sweep from being listed, and called, twice.
        for (int i = 0; i < Calls.Length; i++)
            if ((wanted & ~component.Listed & Calls[i].Phase) != 0)
                lists[i].Add(component);
        component.Listed |= wanted;
    }

    public void Call(Phase phase)
    {
        StartNewcomers();
        int index = BitOperations.TrailingZeroCount((int)phase);
        var list = lists[index];

        // Those who join during the phase wait for the next one.
        for (int i = 0, count = list.Count; i < count; i++)
            if (list[i] is { IsRunning: true, HasStarted: true } component)
                component.Guard(Calls[index].Call);

        // Packs the running components to the front in their old order; clearing the flag of the
        // others lets Add list them again.
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsRunning)
                list[kept++] = list[i];
            else
                list[i].Listed &= ~phase;
        list.RemoveRange(kept, list.Count - kept);
    }

    public void StartNewcomers()
    {
        var newcomers = lists[0];
        // Count is read on each pass, so a component listed by another's OnStart is started in
        // this same loop.
        for (int i = 0; i < newcomers.Count; i++)
        {
            var component = newcomers[i];
            component.Listed &= ~Phase.Start;
            if (!component.IsRunning)
                continue;
            component.HasStarted = true;
            component.Guard(Calls[0].Call);
        }
        newcomers.Clear();
    }

    /// <summary>Finds, once for each type, which phases it takes part in.</summary>
    public void Learn(Type type) => PhasesOf(type);

    Phase PhasesOf(Type type)
    {
        if (overridden.TryGetValue(type, out var phases))
            return phases;
        foreach (var (phase, method, _) in Calls)
            if (type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component))
                phases |= phase;
        return overridden[type] = phases;
    }
}
