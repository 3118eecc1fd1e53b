namespace Tavrin.Game;

public sealed partial class DropItem
{
    const float IconScale = 0.56f;

    /// <summary>An item's picture at the size that it has on the field.</summary>
    public static SceneObject BuildPicture(TemplateItem item) => BuildPicture(item.icon);

    /// <summary>A picture at that size that shows no item yet, for one that is shown again and again.</summary>
    public static SceneObject BuildPicture(string? icon = null) =>
        Fx.Picture(icon ?? "", SortingOrder.DropItem).Named("Sprite").Scaled(IconScale);

    [Template("Prefabs/DropItem_{0}", Count = (int)ItemType.Protect)]
    SceneObject Build(int id)
    {
        var item = Tables.FindItemTemplate(id)!;
        m_itemType = item.type;
        var picture = BuildPicture(item).As(out m_sprite);
        return new SceneObject().With(new Body(), out m_rigidbody).With(
            new SceneObject("Collider").OnLayer(Layers.DropItem).With(Collider.Circle(HalfHeight)),
            Fx.Streak(0.5f, 0.18f, Palette.Brass, SortingOrder.Prop),
            Beacon(picture).As(out m_effect).Hidden(),
            picture);
    }

    /// <summary>Draws the eye to an item that lies ready, and bobs its picture.</summary>
    static SceneObject Beacon(SceneObject picture) => Fx.Lasting(Fx.Twinkle(5, new Vector2(1.2f), Palette.BrassLight))
        .Looping(1.4f, (_, t) => picture.LocalPosition = new Vector2(0, 0.16f * float.SinPi(t) * float.SinPi(t)))
        .With(
            Fx.Picture("Sprites/Battle/field#shadow", SortingOrder.Shadow).At(0, -HalfHeight).Scaled(0.24f),
            Light(Fx.Blasts + "beam").At(0, -HalfHeight).Scaled(1.5f, 0.9f),
            Light(Fx.Blasts + "ripple").At(0, -HalfHeight)
                .Looping(1.4f, (ripple, t) => (ripple.LocalScale, ripple.Alpha) = (new Vector2(0.3f + 0.6f * t), 1 - t * t)),
            Light(Fx.Blasts + "rays").At(0, 0.1f).Scaled(1.15f).Looping(8, (rays, t) => rays.LocalRotation = -360 * t));

    static SceneObject Light(string sprite) =>
        Fx.Lasting(new SpriteView(sprite, SortingOrder.Prop) { Color = Palette.BrassLight });
}
