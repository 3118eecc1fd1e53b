namespace Tavrin.Game;

/// <summary>
/// What stands in the way on the archery field. Arrows stick in wood, straw and cloth, and glance off stone and steel; either
/// way they are spent. Places are world units, with the ground at 0.
/// </summary>
public static class Props
{
    public const string Art = "Sprites/Battle/range#";
    public const float CrateSize = 1.2f;

    const float PoleSpriteLength = 4;

    public static SceneObject Picture(string name, int order = SortingOrder.Prop) => Fx.Picture(Art + name, order);

    public static SceneObject Wooden(string? sprite, params ReadOnlySpan<Component> shapes) =>
        (sprite is null ? new SceneObject() : Picture(sprite))
        .Tagged(Tags.Target).OnLayer(Layers.Target).With(shapes).With(new TargetNo());

    public static SceneObject Shadowed(float width, params IEnumerable<SceneObject?> parts) => new SceneObject()
        .With(Fx.Picture("Sprites/Battle/field#shadow", SortingOrder.Shadow).Scaled(width / 3, 0.4f)).With(parts);

    /// <summary>It only carries things: arrows pass in front of it.</summary>
    public static SceneObject Pole(float height, bool flagged = false) => Shadowed(1.1f,
        Picture("pole", SortingOrder.Prop - 1).Scaled(1, height / PoleSpriteLength),
        Picture("foot", SortingOrder.Prop - 1),
        flagged ? Picture("pennant", SortingOrder.Prop - 1).At(0, height) : null);

    /// <summary>Stacks side by side from <paramref name="x"/> on, each so many crates high.</summary>
    public static SceneObject Crates(float x, params int[] stacks) => new SceneObject().At(x, 0).With(
        stacks.Select((count, column) => Shadowed(CrateSize * 1.3f, Enumerable.Range(0, count).Select(row =>
            Wooden("crate", Collider.Box(CrateSize, CrateSize, y: CrateSize / 2)).At(row % 2 * 0.06f, row * CrateSize)))
            .At(column * CrateSize, 0)));

    /// <summary>Courses of stone a unit high each, of which those in <paramref name="window"/> are left open.</summary>
    public static SceneObject Tower(float x, int courses, Range window = default) => Shadowed(2.2f,
    [
        .. Enumerable.Range(0, courses).Select(course => (course >= window.Start.Value && course < window.End.Value
            ? Picture("recess", SortingOrder.Prop - 1)
            : Hard("course", Collider.Box(1.6f, 1, y: 0.5f))).At(0, course)),
        Hard("battlement", Collider.Box(1.85f, 0.55f, y: 0.28f)).At(0, courses),
    ]).At(x, 0);

    /// <summary>A shield that slides up and down a pole.</summary>
    public static SceneObject Shield(float x, float low, float high, float speed) =>
        Pole(high + 1.3f, flagged: true).At(x, 0).With(
            Hard("shield", Collider.Box(0.5f, 1.9f)).With(new MoveUpDown { m_startY = low, m_endY = high, m_speed = speed }));

    /// <summary>Three sails that take <paramref name="seconds"/> for a turn.</summary>
    public static SceneObject Windmill(float x, float height, float seconds) => Pole(height).At(x, 0).With(
        new SceneObject().At(0, height).Looping(seconds, (rotor, t) => rotor.LocalRotation = -360 * t)
            .With(Enumerable.Range(0, 3).Select(sail =>
                Wooden("sail", Collider.Box(1.9f, 0.66f, 1.55f, 0.28f)).Turned(120 * sail)))
            .With(Wooden("hub", Collider.Circle(0.3f))));

    /// <summary>A target with a skull on it, which is not the one to hit.</summary>
    public static SceneObject Decoy(float x, float height) =>
        Pole(height).At(x, 0).With(Wooden("decoy", Collider.Box(0.3f, 1.7f, x: 0.1f)).At(-0.1f, height));

    public static SceneObject Chest(float x, float y = 0) => StageChest.Build().At(x, y);

    public static SceneObject Hornet(float left, float right, float low, float high, float speed = 3) =>
        StageFly.Build(new Rect(new Vector2(left, low), new Vector2(right, high)), speed);

    /// <summary>Keeps the archer, and nothing else, from going past <paramref name="x"/>.</summary>
    public static SceneObject Barrier(float x) =>
        new SceneObject(nameof(Barrier)).At(x, 0).OnLayer(Layers.Barrier).With(Collider.Box(0.6f, 60).WithoutFriction());

    static SceneObject Hard(string sprite, Collider shape) =>
        Picture(sprite).Tagged(Tags.Object).OnLayer(Layers.Obstacle).With(shape);
}
