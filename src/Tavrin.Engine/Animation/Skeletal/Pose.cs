namespace Tavrin.Engine.Animation;

/// <summary>The numbers that an animation can key for one bone, relative to its rest pose.</summary>
enum BoneChannel { X, Y, Turn, ScaleX, ScaleY }

/// <summary>Where each number of a skeleton lies in <see cref="Pose.Values"/>.</summary>
readonly record struct PoseLayout(int Bones, int Slots, int Constraints)
{
    const int ChannelsPerBone = 5;

    public int Count => Mix(Constraints);

    public static int Of(int bone, BoneChannel channel) => bone * ChannelsPerBone + (int)channel;

    public int Alpha(int slot) => Bones * ChannelsPerBone + slot;

    public int Mix(int constraint) => Alpha(Slots) + constraint;

    public bool IsTurn(int index) => index < Alpha(0) && index % ChannelsPerBone == (int)BoneChannel.Turn;
}

/// <summary>Everything that animations decide for one frame, laid out flat so that blending is one loop.</summary>
sealed class Pose
{
    /// <summary>The rest pose.</summary>
    public Pose(SkeletonData data)
    {
        Layout = new(data.Bones.Count, data.Slots.Count, data.Constraints.Length);
        Values = new float[Layout.Count];
        Parts = [.. data.Slots.Select(slot => slot.Part)];
        Over = new int?[Layout.Slots];

        for (var bone = 0; bone < Layout.Bones; bone++)
            Values[PoseLayout.Of(bone, BoneChannel.ScaleX)] = Values[PoseLayout.Of(bone, BoneChannel.ScaleY)] = 1;
        for (var slot = 0; slot < Layout.Slots; slot++)
            Values[Layout.Alpha(slot)] = data.Slots[slot].Alpha;
        for (var constraint = 0; constraint < Layout.Constraints; constraint++)
            Values[Layout.Mix(constraint)] = data.Constraints[constraint].RestMix;
    }

    public PoseLayout Layout { get; }
    public float[] Values { get; }

    /// <summary>The part that each slot shows.</summary>
    public string[] Parts { get; }

    /// <summary>For a slot that has left its place, the slot that it is drawn just in front of.</summary>
    public int?[] Over { get; }

    public float this[int bone, BoneChannel channel] => Values[PoseLayout.Of(bone, channel)];

    public void CopyFrom(Pose other)
    {
        other.Values.CopyTo(Values, 0);
        other.Parts.CopyTo(Parts, 0);
        other.Over.CopyTo(Over, 0);
    }

    /// <summary>Turns go the short way round, so that a finished somersault does not unwind.</summary>
    public void BlendToward(ReadOnlySpan<float> target, float weight)
    {
        for (var i = 0; i < Values.Length; i++)
        {
            var gap = target[i] - Values[i];
            Values[i] += weight * (Layout.IsTurn(i) ? Bone.ShortestTurn(gap) : gap);
        }
    }
}
