namespace Tavrin.Game;

/// <summary>The straw man of the tutorial and of the archery field.</summary>
public static class Scarecrow
{
    /// <param name="tag">The tag of the parts that catch arrows.</param>
    public static SceneObject Build(string tag, out SkeletonView figure)
    {
        figure = new SkeletonView("Skeletons/scarecrow", animation: "idle") { Order = SortingOrder.Monster };
        return new SceneObject(nameof(Scarecrow)).With(figure).With(
            Fx.Picture("Sprites/Battle/field#shadow", SortingOrder.Shadow).Scaled(0.35f, 0.3f),
            Part(Collider.Circle(0.42f, y: 0.4f)).With(new BoneFollower("head")),
            Part(Collider.Box(0.72f, 0.9f, y: 0.1f), Collider.Box(1.7f, 0.26f, y: 0.25f)).With(new BoneFollower("body")),
            Part(Collider.Box(0.16f, 0.7f, y: 0.35f)));

        SceneObject Part(params ReadOnlySpan<Component> shapes) =>
            new SceneObject().Tagged(tag).OnLayer(Layers.Target).With(shapes);
    }
}
