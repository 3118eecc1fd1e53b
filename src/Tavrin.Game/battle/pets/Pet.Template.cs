/*
 * Builds a pet with all its possible hit shapes hidden, of which InitPet shows one, and with the
 * pictures of its loads made ahead under the body.
 */
namespace Tavrin.Game;

public sealed partial class Pet
{
    [Template("Prefabs/Pet")]
    SceneObject Build()
    {
        // InitPet indexes this by row.type - 1, so the order must match the table: type 3 gets the
        // owl's circle.
        m_colliders =
        [
            Shape("Fox", FourLegged()), Shape("Piglet", FourLegged()),
            Shape("Owl", Collider.Circle(0.4f, y: 0.4f)), Shape("Dragon", FourLegged()),
        ];
        return new SceneObject().With(new Body(), out m_rigidbody)
            .With(
                Fx.Picture("Sprites/Battle/field#shadow", SortingOrder.Shadow).Named("Shadow")
                    .Scaled(0.24f).As(out m_spriteShadow),
                new SceneObject("SkeletonModel")
                    .With(new SkeletonView("Skeletons/pet") { Order = SortingOrder.Pet }, out m_skeletonModel),
                new SceneObject("Body").At(0.05f, 0.5f).As(out m_body).With(BuildLoads()))
            .With(m_colliders);

        // The centre is at half the height, which puts the bottom of the box at the pet's feet.
        static Collider FourLegged() => Collider.Box(0.7f, 0.76f, y: 0.38f);

        static SceneObject Shape(string name, Collider shape) =>
            new SceneObject(name).With(shape.WithoutFriction()).Holding(EffectManager.StuckArrowRoom).Hidden();
    }
}
