/*
 * Builds an archer's whole scene tree in code and fills the fields through which the other methods
 * reach its parts. Build makes the root with shadow, body and remains; BuildBody adds the trunks,
 * effects and overhead canvas, and BuildFigure hangs the hit zones and the quiver on the
 * skeleton's bones. Whose archer it is decides layers and drawing order, so the type has to be
 * known before anything is built. Parts shown only at times start hidden, and InitCharacter later
 * brings in what depends on the player.
 */
namespace Tavrin.Game;

public partial class Character
{
    const string FieldArt = "Sprites/Battle/field#";

    /// <summary>The figure is drawn a little larger than the body that walks: its hat is no part of that.</summary>
    const float FigureScale = 1.15f;

    const float QuiverScale = 0.45f;
    const float EmoticonSeconds = 2;

    /// <summary>An archer with its shadow and its ragdoll, which stand beside it because they outlast it.</summary>
    public static SceneObject Build(PlayerType type, SceneGame scene, out Character archer)
    {
        // The type is set here because BuildBody and ZoneLayer ask IsMe() while they build.
        archer = new Character { m_playerType = type, m_sceneGame = scene };
        int order = type == PlayerType.Me ? SortingOrder.MyArcher : SortingOrder.OtherArcher;
        return new SceneObject(type.ToString()).With(
            new SceneObject("Shadow").As(out archer.m_shadow).With(new SpriteView(FieldArt + "shadow", SortingOrder.Shadow)),
            archer.BuildBody(order),
            new SceneObject("Remains").Scaled(FigureScale)
                .With(RagdollCharacter.Build(Layers.Ragdoll, Layers.GroundMask, order).As(out archer.m_ragdoll)));
    }

    SceneObject BuildBody(int order)
    {
        int bodyLayer = IsMe() ? Layers.My : Layers.Enemy;
        // The standing trunk is 2 high and the crouching one 1.4, each raised by half its height
        // so that both rest on the feet; only the standing one starts active. The ceiling check
        // sits at 2 * 1.15 = 2.3, the top of the drawn figure and not of the trunk.
        return new SceneObject("Archer").OnLayer(bodyLayer).With(new Body(), out m_rigidbody).With(this).With(
            Trunk("ColliderStand", GetHeight()).As(out m_colliderStand),
            Trunk("ColliderCrouch", 1.4f).As(out m_colliderCrouch).Hidden(),
            new SceneObject("CeilingCheck").At(0, GetHeight() * FigureScale).As(out m_transformCeilingCheck),
            new SceneObject("Aura").As(out m_aura).Hidden().With(new SpriteView(FieldArt + "aura", SortingOrder.Shadow)),
            new SceneObject("SpritePoint").As(out m_point).Hidden().At(0, 3)
                .With(new SpriteView(FieldArt + "marker", SortingOrder.Effect)),
            BuildFigure(order),
            Effect("Protect").As(out m_effectProtect).At(0, 1.1f)
                .OnLayer(ZoneLayer).Tagged(Tags.Protect).With(Collider.Circle(AuraTemplates.ShieldRadius)),
            Effect("Poison").As(out m_effectPoison).Scaled(GetHeight() * FigureScale),
            Effect("IceBuff").Named("Ice").As(out m_effectIce).At(0, 1.15f).Scaled(0.8f, FigureScale),
            Effect("Confusion").As(out m_effectConfusion).Scaled(GetHeight() * FigureScale),
            Effect("UseSkill").Named("UseSkillEffect").As(out m_effectUseSkill),
            InitTrajectory(),
            BuildOverhead());

        // Without friction, the ground does not eat into the walking speed.
        SceneObject Trunk(string name, float height) =>
            new SceneObject(name).OnLayer(bodyLayer).With(Collider.Box(GetWidth(), height, y: height / 2).WithoutFriction());
    }

    /// <summary>
    /// Separate from the layer of the trunks, so that the zones arrows hit and the body that walks
    /// can be told apart. The Protect shield shares it.
    /// </summary>
    int ZoneLayer => IsMe() ? Layers.HitBoxMy : Layers.HitBoxEnemy;

    static SceneObject Effect(string name) => Fx.Part(name).Hidden();

    /// <summary>
    /// The zones follow their bones, so they move with the pose. Both thighs carry one tag and both
    /// shins another: which of the two legs is hit makes no difference. The quiver gets one sorting
    /// step less than the figure.
    /// </summary>
    SceneObject BuildFigure(int order) => new SceneObject("SkeletonModel").Scaled(FigureScale)
        .With(new SkeletonView("Skeletons/archer") { Order = order }, out m_skeletonModel)
        .With(
            Zone(HitZone.Face, "head", Collider.Circle(0.37f, y: 0.36f)),
            Zone(HitZone.Body, "torso", Collider.Box(0.46f, 0.4f, y: 0.32f)),
            Zone(HitZone.BodyBottom, "hip", Collider.Box(0.48f, 0.28f, y: 0.02f)),
            Zone(HitZone.Leg, "thigh_near", Collider.Box(0.2f, 0.26f, y: -0.14f)),
            Zone(HitZone.Leg, "thigh_far", Collider.Box(0.2f, 0.26f, y: -0.14f)),
            Zone(HitZone.LegBottom, "shin_near", Collider.Box(0.22f, 0.36f, y: -0.18f)),
            Zone(HitZone.LegBottom, "shin_far", Collider.Box(0.22f, 0.36f, y: -0.18f)),
            Effect("Charging_1").As(out m_effectCharging1).With(new BoneFollower("arrowhead")),
            Effect("Charging_2").As(out m_effectCharging2).With(new BoneFollower("arrowhead")),
            BuildQuiver(order - 1));

    /// <summary>
    /// Also records the zone in m_hitZones, so that list has one entry for each collider and not
    /// for each kind of zone.
    /// </summary>
    SceneObject Zone(HitZone zone, string bone, Collider shape)
    {
        m_hitZones.Add(new SceneObject(bone).Tagged(Battle.GetTag((byte)zone)).OnLayer(ZoneLayer)
            .With(new BoneFollower(bone), shape).Holding(EffectManager.StuckArrowRoom));
        return m_hitZones[^1];
    }

    /// <summary>
    /// Reverse reads its whole source before it yields, so BattleArrow still runs from index 0 up
    /// and m_spriteArrows keeps that order, while the children are added from the last arrow to the
    /// first. RefreshArrowSprites relies on it: sprite i shows arrow i of m_listArrow.
    /// </summary>
    SceneObject BuildQuiver(int order) => new SceneObject("Quiver").With(new BoneFollower("quiver")).Scaled(QuiverScale)
        .With(new SceneObject("SpriteBack").With(new SpriteView(order: order), out m_spriteQuiverBack))
        .With(Enumerable.Range(0, ShownArrows).Select(index => BattleArrow(index, order)).Reverse())
        .With(new SceneObject("SpriteFront").With(new SpriteView(order: order), out m_spriteQuiverFront));

    // Heads up, so that their kinds show, and fanned out from the middle.
    SceneObject BattleArrow(int index, int order)
    {
        const float IconAngle = 45, Fan = 5;
        // The integer division gives each step to two neighbours, one on either side: indexes 0 to
        // 4 lean 0, -5, 5, -10 and 10 degrees, and index 9 leans -25.
        float lean = (index + 1) / 2 * (index % 2 == 0 ? Fan : -Fan);
        // The distance from the quiver's origin runs through 0.62, 0.69 and 0.76, so that
        // neighbours do not line up.
        var middle = Maths.Direction(90 + lean) * (0.62f + index % 3 * 0.07f);
        m_spriteArrows.Add(new SpriteView(order: order) { Alternates = QuiveredArrows });
        // The turn takes the icon's own slant of 45 degrees off the upright 90: index 0 turns by
        // 45, index 1 by 40.
        return new SceneObject($"SpriteArrow{index + 1}").With(m_spriteArrows[^1])
            .At(middle.X, middle.Y + 0.1f).Turned(90 - IconAngle + lean).Scaled(0.62f);
    }

    /// <summary>
    /// Both parts start hidden: StartReload shows the bar, and the bubble switches itself off after
    /// two seconds.
    /// </summary>
    Element BuildOverhead() => CanvasLayer.ForWorld("Canvas", SortingOrder.Text).As(out m_canvas).With(
        Kit.Bar(out m_reloadBar, out _, Hue.Gold).Named("Reload").Sized(106, 26).At(0, 264).As(out m_reload).Hidden(),
        Kit.Bubble(Kit.Picture(out m_imageEmoticon).ShowingAlso(Emoticons)).Named("Emoticon").Sized(136, 128).At(0, 385).As(out m_emoticon).Hidden()
            .With(Kit.Picture("Sprites/Kit/bubble_tail").Sized(48, 42).Pin(Anchors.Bottom, y: -28))
            .With(new SelfDisable { m_duration = EmoticonSeconds })
            .Popping());
}
