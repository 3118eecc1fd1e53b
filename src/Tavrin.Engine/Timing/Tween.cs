namespace Tavrin.Engine.Timing;

/// <summary>A change spread over time; it ends early when its object is destroyed. See <see cref="Tweens"/>.</summary>
public sealed class Tween : Job
{
    readonly SceneObject owner;
    readonly float duration;
    readonly Action<float>? apply;
    Func<float, float> ease = Ease.Out;
    Action? finished;
    double elapsed;
    float delay;
    bool isReal;

    internal Tween(SceneObject owner, float duration, Action<float>? apply, bool isStarted = true)
    {
        (this.owner, this.duration, this.apply) = (owner, duration, apply);
        if (!isStarted)
        {
            Stop();
            return;
        }
        apply?.Invoke(0);
        World.Current.Scheduler.Add(this);
    }

    /// <summary>Plays it from the start again, delay and all: a change that recurs keeps one tween rather than make many.</summary>
    public Tween Restart()
    {
        elapsed = -delay;
        apply?.Invoke(0);
        Resume();
        return this;
    }

    /// <summary>Replaces the default easing, <see cref="Ease.Out"/>.</summary>
    public Tween Eased(Func<float, float> easing)
    {
        ease = easing;
        return this;
    }

    /// <summary>Holds the starting value for so long first.</summary>
    public Tween Delayed(float seconds)
    {
        elapsed -= seconds;
        delay += seconds;
        return this;
    }

    /// <summary>Goes on while the game is paused.</summary>
    public Tween InRealTime()
    {
        isReal = true;
        return this;
    }

    public Tween Then(Action call)
    {
        finished += call;
        return this;
    }

    public override string ToString() => $"A tween on {owner.Path}";

    private protected override void Continue()
    {
        if (owner.IsDestroyed)
        {
            Stop();
            return;
        }

        elapsed += isReal ? Time.RealDelta : Time.Delta;
        if (elapsed + Slack >= duration)
        {
            Stop();
            apply?.Invoke(1);
            finished?.Invoke();
        }
        else if (elapsed > 0)
        {
            apply?.Invoke(ease((float)elapsed / duration));
        }
    }
}
