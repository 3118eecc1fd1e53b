using System.Runtime.InteropServices;

namespace Tavrin.Engine.Animation;

/// <summary>What a track has to tell after a step: an event, or without one the end of a pass through the clip.</summary>
readonly record struct TrackReport(Clip Clip, SkeletonEvent? Event = null);

/// <summary>Plays one clip at a time, blending from those before it and going on to those queued.</summary>
sealed class Track
{
    const int MostLayers = 4;

    // Oldest first; the last is the current clip and the others are fading under it.
    readonly List<Layer> layers = new(MostLayers);
    readonly Queue<(Clip Clip, bool Loop, float Delay)> queue = new(MostLayers);

    public Clip? Current => layers is [.., var top] && top.Clip != Clip.Empty ? top.Clip : null;

    /// <param name="blend">False shows the clip fully at once.</param>
    public void Play(Clip clip, bool loop, bool blend)
    {
        queue.Clear();
        Start(clip, loop, blend);
    }

    public void Enqueue(Clip clip, bool loop, float delay)
    {
        if (layers.Count == 0)
            layers.Add(new() { Clip = Clip.Empty, Weight = 1 });
        queue.Enqueue((clip, loop, delay));
    }

    public void Clear()
    {
        queue.Clear();
        layers.Clear();
    }

    public void Advance(float delta, List<TrackReport> reports)
    {
        if (layers.Count == 0 || delta <= 0)
            return;

        var span = CollectionsMarshal.AsSpan(layers);
        var passEnded = Report(span[^1], delta, reports);
        foreach (ref var layer in span)
        {
            layer.Time += delta;
            if (layer.Loop && layer.Clip.Length > 0)
                layer.Time %= layer.Clip.Length;
            layer.Weight = Math.Min(1, layer.Weight + delta / layer.Clip.Fade);
        }

        ref var top = ref span[^1];
        top.Overtime = queue.Count > 0 && (passEnded || top.Overtime > 0) ? top.Overtime + delta : 0;
        var nextIsDue = queue.TryPeek(out var next) && top.Overtime > next.Delay;
        if (top.Weight == 1)
            layers.RemoveRange(0, layers.Count - 1);
        if (nextIsDue)
            Start(queue.Dequeue().Clip, next.Loop, blend: true);
    }

    /// <summary>Lays this track over the pose that the lower tracks left.</summary>
    public void Apply(Pose pose)
    {
        if (layers.Count == 0)
            return;

        Span<float> below = stackalloc float[pose.Values.Length];
        Span<float> target = stackalloc float[pose.Values.Length];
        pose.Values.CopyTo(below);
        foreach (var layer in layers)
        {
            below.CopyTo(target);
            layer.Clip.ApplyCurves(target, layer.Time);
            if (layer.Weight == 1)
                target.CopyTo(pose.Values);
            else
                pose.BlendToward(target, Ease.InOut(layer.Weight));
        }

        layers[^1].Clip.ApplySteps(pose, layers[^1].Time);
    }

    void Start(Clip clip, bool loop, bool blend)
    {
        var layer = new Layer { Clip = clip, Loop = loop, Weight = blend && clip.Fade > 0 ? 0 : 1 };
        if (blend && layers is [.., var top] && top.Clip == clip)
        {
            // A pose that is set anew every frame must still finish blending in.
            layers[^1] = layer with { Weight = top.Weight };
            return;
        }

        if (layers.Count == MostLayers)
        {
            layers.RemoveAt(0);
            layers[0] = layers[0] with { Weight = 1 };
        }

        layers.Add(layer);
    }

    /// <summary>Reports what the coming step passes, and returns whether the clip is at the end of a pass.</summary>
    static bool Report(in Layer layer, float delta, List<TrackReport> reports)
    {
        var (clip, from, to) = (layer.Clip, layer.Time, layer.Time + delta);
        if (clip.Length == 0 || from >= clip.Length)
            return true;

        var passEnded = false;
        while (true)
        {
            var reachesEnd = to >= clip.Length;
            for (var i = 0; i < clip.Events.Count; i++)
            {
                if (clip.Events[i].Time >= from && (reachesEnd || clip.Events[i].Time < to))
                    reports.Add(new(clip, clip.Events[i]));
            }

            if (!reachesEnd)
                return passEnded;
            reports.Add(new(clip));
            if (!layer.Loop)
                return true;
            (from, to, passEnded) = (0, to - clip.Length, true);
        }
    }

    /// <param name="Overtime">How long a queued clip has been waiting since this one ended.</param>
    record struct Layer(Clip Clip, bool Loop, float Time, float Weight, float Overtime);
}
