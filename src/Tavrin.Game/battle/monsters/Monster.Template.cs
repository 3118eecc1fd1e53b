/*
 * Builds the monsters' bodies: Build picks the skeleton and shapes for an id, Zone makes each part
 * that can be hit, and Beast puts them together with the shadow, the attack's trigger and the
 * hidden effects of buffs. Parts that change in play are kept in fields on the way, save the
 * trigger, which InitMonster later finds by its name "ImpactCollider". Figures face left, so a
 * negative x lies in front of them. Shapes are in units before the monster's scale is applied.
 */
namespace Tavrin.Game;

public sealed partial class Monster
{
    /// <summary>The height of the figure that the pictures of poison and confusion are scaled for.</summary>
    const float AuraHeight = 2;

    /// <summary>
    /// The last arm takes every id but 1 to 4, and is the one that fills m_attackEffect and
    /// m_effect1.
    /// </summary>
    [Template("Prefabs/Monster_{0}", Count = 5)]
    SceneObject Build(int id) => id switch
    {
        1 => Beast(id, "toadstool", reach: Collider.Box(1.4f, 1.6f, -1.1f, 0.8f),
            Zone(HitZone.Face, "head", Collider.Circle(0.42f, x: -0.08f)),
            Zone(HitZone.Body, "cap", Collider.Box(1.4f, 0.6f, y: 0.3f)),
            Zone(HitZone.BodyBottom, "body", Collider.Box(0.8f, 0.5f, y: 0.2f)),
            Zone(HitZone.Leg, null, Collider.Box(0.8f, 0.24f, y: 0.12f))),
        2 => Beast(id, "boar", reach: Collider.Box(1.4f, 1.6f, -1.6f, 0.8f),
            Zone(HitZone.Face, "head", Collider.Circle(0.5f, x: -0.4f)),
            Zone(HitZone.Body, "body", Collider.Box(1.5f, 1.1f, 0.1f, 0.08f)),
            Zone(HitZone.Leg, null, Collider.Box(1.4f, 0.4f, 0.25f, 0.2f))),
        3 => Beast(id, "wolf", reach: Collider.Box(1.6f, 1.8f, -1.6f, 0.9f),
            Zone(HitZone.Face, "head", Collider.Circle(0.44f, -0.32f, 0.14f)),
            Zone(HitZone.Body, "body", Collider.Box(1.45f, 0.75f, y: 0.04f)),
            Zone(HitZone.Leg, null, Collider.Box(1.3f, 0.64f, 0.15f, 0.32f))),
        4 => Beast(id, "hornet", reach: Collider.Box(1.4f, 1.4f, -0.85f, 0.2f),
            Zone(HitZone.Face, "head", Collider.Circle(0.38f, -0.2f, 0.06f)),
            Zone(HitZone.Body, "body", Collider.Circle(0.36f)),
            Zone(HitZone.Body, "abdomen", Collider.Circle(0.4f, 0.26f, -0.15f))),
        _ => Beast(id, "buffalo", reach: Collider.Box(2.2f, 2.2f, -2.3f, 1.1f),
            Zone(HitZone.Face, "head", Collider.Circle(0.68f, -0.54f, -0.14f)),
            Zone(HitZone.Body, "body", Collider.Box(2.5f, 1.8f, 0.15f, 0.1f)),
            Zone(HitZone.Body, "body", Collider.Circle(0.75f, -0.5f, 0.75f)),
            Zone(HitZone.Leg, null, Collider.Box(2.3f, 0.7f, 0.45f, 0.35f))).With(
            Resources.Build("Prefabs/Effect/Gore")!.At(-2.6f, 1.3f).Hidden().As(out m_attackEffect),
            Resources.Build("Prefabs/Effect/Shockwave")!.At(-1.2f, 0).Hidden().As(out m_effect1)),
    };

    /// <param name="bone">None for a zone that stays where it is, such as the legs of a runner.</param>
    static SceneObject Zone(HitZone zone, string? bone, Collider shape)
    {
        // The tag tells an arrow which zone it struck, and HitMonster passes it on to the
        // reckoning of damage.
        var part = new SceneObject(zone.ToString()).Tagged(Battle.GetTag((byte)zone)).OnLayer(Layers.HitBoxEnemy).With(shape)
            .Holding(EffectManager.StuckArrowRoom);
        // Without a bone the shape is placed from the monster's feet: a leg box 0.4 high at y =
        // 0.2 reaches from the ground to 0.4.
        return bone is null ? part : part.With(new BoneFollower(bone));
    }

    /// <param name="reach">Where its attack lands.</param>
    SceneObject Beast(int id, string skeleton, Collider reach, params SceneObject[] zones)
    {
        // The id must have a row in the table, for nothing here handles a missing one.
        var row = Tables.FindMonsterTemplate(id)!;
        // The table gives sizes as seen in play, but these parts are scaled with the monster, so
        // the scale is taken out first: a width of 3 at scale 1.5 becomes 2 here, and 3 again on
        // the field.
        var (width, height) = (row.width / row.scale, row.height / row.scale);
        m_skeletonModel = new SkeletonView($"Skeletons/{skeleton}", animation: "idle") { Order = SortingOrder.Monster };
        // The zones hang under the skeleton's object and so share its squash at a flinch, while
        // the trigger beside it keeps its shape. Confusion is raised by what the monster's height
        // exceeds AuraHeight, so a taller one wears it at its head.
        return new SceneObject().With(
            Fx.Picture("Sprites/Battle/field#shadow", SortingOrder.Shadow).Scaled(width / 3.6f, 0.4f).As(out m_groundShadow),
            new SceneObject("SkeletonModel").With(m_skeletonModel).With(zones),
            new SceneObject("ImpactCollider").OnLayer(Layers.Trigger).With(reach.AsTrigger()).Hidden(),
            new SceneObject("CeilingCheck").At(0, height + 0.2f).As(out m_transformCeilingCheck),
            Fx.Part("IceBuff").At(0, height / 2).Scaled(width / 2, height / 2).Hidden().As(out m_effectIce),
            Fx.Part("Poison").Scaled(AuraHeight).Hidden().As(out m_effectPoison),
            Fx.Part("Confusion").At(0, height - AuraHeight).Scaled(AuraHeight).Hidden().As(out m_effectConfusion));
    }
}
