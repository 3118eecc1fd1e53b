namespace Tavrin.Engine.Animation;

/// <summary>A bone that becomes a rigid body.</summary>
/// <param name="Shape">In the bone's frame.</param>
/// <param name="Min">How far it may turn against the limb that it hangs on, in degrees from straight.</param>
public sealed record Limb(string Bone, Collider Shape, float Mass, float Min = 0, float Max = 0);

/// <summary>Hands a figure's bones to physics. Each limb is a child on its layer, named after its bone.</summary>
public sealed class Ragdoll(params Limb[] limbs) : Component
{
    readonly List<(Bone Bone, Body Body)> parts = [];
    SkeletonView figure = null!;

    public float Drag { get; init; }
    public float SpinDrag { get; init; }

    /// <summary>The torque with which each joint resists turning.</summary>
    public float JointFriction { get; init; }

    /// <summary>Room ahead under each limb for what may be put on it as it falls.</summary>
    public int LimbRoom { get; init; }

    /// <summary>The bone whose body is the <see cref="Root"/>; the first limb's by default.</summary>
    public string StartingBone { get; set; } = limbs[0].Bone;

    /// <summary>The body to push or to watch.</summary>
    public Body Root
    {
        get
        {
            // Spelt out, as a figure falls in mid-battle.
            foreach (var (bone, body) in parts)
                if (bone.Name == StartingBone)
                    return body;
            return null!;
        }
    }

    /// <summary>Where the figure would stand if it rose with its root where that now lies.</summary>
    public Vector2 StandingPosition => Root.Object.Position - figure.FindBone(StartingBone)!.Rest.Position * Object.Scale;

    /// <summary>Lets the figure go limp from the pose that it is in.</summary>
    public void Apply()
    {
        for (int i = 0; i < limbs.Length && i < parts.Count; i++)
        {
            var (limb, (bone, body)) = (limbs[i], parts[i]);
            (body.Object.LocalPosition, body.Object.LocalRotation) = (bone.Position, bone.Rotation);
            (body.Velocity, body.Spin, body.Enabled) = (Vector2.Zero, 0, true);
            if (CarrierOf(bone) is { } carrier)
            {
                float middle = (limb.Min + limb.Max) / 2;
                body.Object.Get<Hinge>()!.StartAngle = middle + Bone.ShortestTurn(bone.Rotation - carrier.Bone.Rotation - middle);
            }
            body.SetActive(true);
        }
    }

    /// <summary>Moves the figure to <paramref name="position"/> and draws its limbs back into the animated pose.</summary>
    public Job Recover(Vector2 position, float seconds)
    {
        var shift = Object.ToLocal(position);
        Object.Position = position;
        Remove();
        figure.Advance();

        var ways = parts.ConvertAll(part => (
            Limb: part.Body.Object,
            From: (Position: part.Body.Object.LocalPosition - shift, Rotation: part.Body.Object.LocalRotation),
            To: (part.Bone.Position, part.Bone.Rotation)));
        foreach (var (_, body) in parts)
        {
            body.Enabled = false;
            body.SetActive(true);
        }

        Blend(0);
        return Object.Tween(seconds, Blend).Then(Remove);

        void Blend(float progress)
        {
            foreach (var (limb, from, to) in ways)
            {
                limb.LocalPosition = Vector2.Lerp(from.Position, to.Position, progress);
                limb.LocalRotation = from.Rotation + progress * Bone.ShortestTurn(to.Rotation - from.Rotation);
            }
        }
    }

    /// <summary>Gives the bones back to the animations.</summary>
    public void Remove()
    {
        foreach (var (bone, body) in parts)
        {
            bone.Pin = null;
            body.SetActive(false);
        }
    }

    protected internal override void OnCreate()
    {
        figure = Object.Get<SkeletonView>()!;
        figure.Animated += PinBones;
        foreach (var limb in limbs)
        {
            var bone = figure.FindBone(limb.Bone) ?? throw new InvalidOperationException($"There is no bone \"{limb.Bone}\".");
            var body = new Body { Mass = limb.Mass, CanTurn = true, Drag = Drag, SpinDrag = SpinDrag };
            var part = new SceneObject(limb.Bone).OnLayer(Object.Layer).With(body, limb.Shape).Holding(LimbRoom).Hidden();
            if (CarrierOf(bone) is { } carrier)
                part.Add(new Hinge(carrier.Body, limb.Min, limb.Max) { Friction = JointFriction });
            parts.Add((bone, body));
            part.SetParent(Object);
        }
    }

    (Bone Bone, Body Body)? CarrierOf(Bone bone)
    {
        for (var parent = bone.Parent; parent is not null; parent = parent.Parent)
            foreach (var part in parts)
                if (part.Bone == parent)
                    return part;
        return null;
    }

    void PinBones()
    {
        if (!Matrix3x2.Invert(Object.DrawnLocalToWorld, out var toFigure))
            return;
        foreach (var (bone, body) in parts)
            if (body.Object.IsActiveSelf)
                bone.Pin = body.Object.DrawnLocalToWorld * toFigure;
    }
}
