namespace Tavrin.Engine.Animation;

/// <summary>The moving state of one figure: its tracks, the pose that they make, and its bones in that pose.</summary>
sealed class Skeleton
{
    /// <summary>The tracks made with the skeleton, so that a figure's first flinch or landing in play makes none.</summary>
    const int ReadyTracks = 5;

    readonly Pose rest;
    readonly Pose pose;
    readonly Bone[] bones;
    readonly ConstraintMemory[] memories;
    readonly List<Track> tracks = [];

    // The slots' moves that the draw order was last worked out for; it stays until they change.
    readonly int?[] sortedFor;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        (rest, pose) = (new(data), new(data));
        memories = new ConstraintMemory[data.Constraints.Length];
        sortedFor = new int?[data.Slots.Count];
        bones = new Bone[data.Bones.Count];
        foreach (var (index, bone) in data.Bones.Index())
            bones[index] = new(bone.Name, bones.ElementAtOrDefault(bone.Parent)) { Rest = bone.Rest };
        Track(ReadyTracks - 1);
    }

    public SkeletonData Data { get; }

    /// <summary>Tells the copy of a view that the skeleton it was given is still the original's.</summary>
    public required SkeletonView Owner { get; init; }

    /// <summary>Whether any time has passed since it was made or restarted.</summary>
    public bool HasMoved { get; private set; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>The slots' indices, back to front.</summary>
    public List<int> DrawOrder { get; } = [];

    public Bone? FindBone(string name)
    {
        foreach (var bone in bones)
            if (bone.Name == name)
                return bone;
        return null;
    }

    public Track Track(int number)
    {
        while (tracks.Count <= number)
            tracks.Add(new());
        return tracks[number];
    }

    public string PartOf(int slot) => pose.Parts[slot];

    public float AlphaOf(int slot) => pose.Values[pose.Layout.Alpha(slot)];

    /// <summary>Takes the rest pose of the look's build.</summary>
    public void Build(Look look)
    {
        for (int index = 0; index < bones.Length; index++)
            bones[index].Rest = Data.Bones[index].Rest;
        foreach (var (index, placement) in look.Bones)
            bones[index].Rest = placement;
    }

    // An empty track does nothing, and is kept for the next animation.
    public void Restart()
    {
        foreach (var track in tracks)
            track.Clear();
        Array.Clear(memories);
        HasMoved = false;
    }

    public void Advance(float delta, List<TrackReport> reports)
    {
        HasMoved |= delta > 0;
        foreach (var track in tracks)
            track.Advance(delta, reports);
    }

    /// <summary>Sets the bones' local values and the slots from the tracks.</summary>
    public void Animate()
    {
        pose.CopyFrom(rest);
        foreach (var track in tracks)
            track.Apply(pose);

        for (int i = 0; i < bones.Length; i++)
        {
            var (bone, placement) = (bones[i], bones[i].Rest);
            bone.LocalPosition = placement.Position + new Vector2(pose[i, BoneChannel.X], pose[i, BoneChannel.Y]);
            bone.LocalRotation = placement.Rotation + pose[i, BoneChannel.Turn];
            bone.LocalScale = placement.Scale * new Vector2(pose[i, BoneChannel.ScaleX], pose[i, BoneChannel.ScaleY]);
        }
        SortSlots();
    }

    /// <summary>Places the bones in the skeleton's frame and lets the constraints move them.</summary>
    public void Constrain(float delta, Matrix3x2? toWorld)
    {
        bones[0].Refresh();
        for (int i = 0; i < memories.Length; i++)
        {
            var constraint = Data.Constraints[i];
            float mix = pose.Values[pose.Layout.Mix(i)];
            var step = new ConstraintStep(bones[constraint.BoneIndex], bones[constraint.TargetIndex], mix, delta, toWorld);
            if (mix == 0)
                memories[i] = default;
            else
                constraint.Apply(step, ref memories[i]).Refresh();
        }
    }

    void SortSlots()
    {
        if (DrawOrder.Count == sortedFor.Length && IsSortedFor(pose.Over))
            return;
        pose.Over.CopyTo(sortedFor, 0);

        DrawOrder.Clear();
        for (int slot = 0; slot < pose.Over.Length; slot++)
            DrawOrder.Add(slot);

        for (int slot = 0; slot < pose.Over.Length; slot++)
        {
            if (pose.Over[slot] is not { } beneath)
                continue;
            DrawOrder.Remove(slot);
            DrawOrder.Insert(DrawOrder.IndexOf(beneath) + 1, slot);
        }
    }

    // By hand, as comparing spans of nullable numbers would be compiled as the first figure is drawn.
    bool IsSortedFor(int?[] over)
    {
        for (int slot = 0; slot < over.Length; slot++)
            if (over[slot] != sortedFor[slot])
                return false;
        return true;
    }
}
