namespace Tavrin.Server.Battles;

/// <summary>Something that is due to happen, unless it is cancelled first.</summary>
sealed class Appointment(Action action)
{
    public Action? Action { get; private set; } = action;

    public void Cancel() => Action = null;
}

/// <summary>
/// A duel's clock and all that is due on it. Each appointment runs with the clock at its own time, so a late look at the agenda
/// changes when things are told, but never their order or their outcome.
/// </summary>
sealed class Agenda
{
    readonly PriorityQueue<Appointment, (double Time, long Turn)> appointments = new();
    long turns;

    /// <summary>Seconds since the match was made.</summary>
    public double Now { get; private set; }

    public Appointment At(double time, Action action) => Enter(new(action), time);

    public Appointment After(double seconds, Action action) => At(Now + seconds, action);

    /// <summary>Repeats an action until it is cancelled. An interval of 0 is "never".</summary>
    public Appointment Every(double seconds, Action action)
    {
        Appointment series = null!;
        series = new(() =>
        {
            Enter(series, Now + seconds);
            action();
        });
        return seconds > 0 ? Enter(series, Now + seconds) : series;
    }

    public void RunUntil(double time)
    {
        while (appointments.TryPeek(out var next, out var due) && due.Time <= time)
        {
            appointments.Dequeue();
            Now = due.Time;
            next.Action?.Invoke();
        }
        Now = time;
    }

    public void Clear() => appointments.Clear();

    Appointment Enter(Appointment appointment, double time)
    {
        appointments.Enqueue(appointment, (time, turns++));
        return appointment;
    }
}
