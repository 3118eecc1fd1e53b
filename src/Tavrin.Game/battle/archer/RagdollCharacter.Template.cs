namespace Tavrin.Game;

public sealed partial class RagdollCharacter
{
    // The launch is far too fast for the field: the limbs' weight and the drag make it a throw of a few paces.
    const float Drag = 1.1f;
    const float SpinDrag = 1;
    const float JointFriction = 0.12f;

    /// <summary>A hidden ragdoll. It belongs beside its archer, not below it, since death switches the archer off.</summary>
    /// <param name="layer">Of its limbs; it should touch the ground and nothing else.</param>
    /// <param name="order">At which it is drawn.</param>
    public static SceneObject Build(int layer, LayerMask ground, int order)
    {
        var script = new RagdollCharacter { groundMask = ground };
        return new SceneObject("Ragdoll").OnLayer(layer).Hidden()
            .With(new SkeletonView("Skeletons/archer") { Order = order }, out script.m_skeletonModel)
            .With(new Ragdoll(Limbs())
            {
                Drag = Drag,
                SpinDrag = SpinDrag,
                JointFriction = JointFriction,
                LimbRoom = EffectManager.StuckArrowRoom,
            }, out script.m_ragdoll)
            .With(script);
    }

    static Limb[] Limbs() =>
    [
        new(Hip, Collider.Circle(0.22f), Mass: 0.85f),
        new("torso", Collider.Box(0.4f, 0.46f, y: 0.25f), Mass: 1.4f, -25, 25),
        new("head", Collider.Circle(0.4f, y: 0.36f), Mass: 1.2f, -30, 30),
        .. Side("far"),
        .. Side("near"),
        new("bow", Collider.Box(0.16f, 1.1f, x: -0.05f), Mass: 0.15f, -175, 175),
    ];

    static Limb[] Side(string side) =>
    [
        new($"thigh_{side}", Collider.Box(0.16f, 0.26f, y: -0.12f), Mass: 0.45f, -35, 80),
        new($"shin_{side}", Collider.Box(0.22f, 0.36f, x: 0.03f, y: -0.18f), Mass: 0.4f, -110, 0),
        new($"arm_{side}", Collider.Box(0.28f, 0.13f, x: 0.13f), Mass: 0.3f, -200, 70),
        new($"forearm_{side}", Collider.Box(0.4f, 0.14f, x: 0.2f), Mass: 0.3f, 0, 160),
    ];
}
