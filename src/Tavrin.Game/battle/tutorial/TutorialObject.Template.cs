namespace Tavrin.Game;

public sealed partial class TutorialObject
{
    const string Art = TutorialPanel.Art;

    [Template("Prefabs/Tutorial_{0}", Count = ShootStep)]
    SceneObject Build(int step) => (m_step = step) switch
    {
        ForwardStep => Goal(x: -1.5f, heading: 1),
        BackStep => Goal(x: -6.5f, heading: -1),
        JumpStep => OverArcher(Pointer(3.2f).Turned(180)),
        CrouchStep => OverArcher(Pointer(3.2f)),
        PickUpStep => Loot(),
        _ => new SceneObject().At(5.5f, 0).With(Scarecrow.Build(Tags.Scarecrow, out m_skeleton).Scaled(1.15f).Springing()),
    };

    // Its trigger covers all the ground beyond the flag, for the player who has set off before the flag was up.
    static SceneObject Goal(float x, int heading)
    {
        const float Reach = 40;
        return new SceneObject().At(x, 0).OnLayer(Layers.Trigger)
            .With(Collider.Box(Reach, Reach, x: heading * Reach / 2).AsTrigger())
            .With(new SceneObject().Springing().With(
                Fx.Picture(Art + "spot", SortingOrder.Shadow),
                Fx.Picture(Art + "flag", SortingOrder.Prop).Looping(2, (flag, t) => flag.LocalRotation = 2 * float.SinPi(2 * t)),
                Fx.Lasting(Fx.Twinkle(8, new Vector2(1.6f), Palette.Brass)).At(0, 0.9f),
                Pointer(3.4f)));
    }

    // The item lands at the archer's own feet, where it is easily overlooked.
    static SceneObject Loot() => new SceneObject().Springing().With(
        Fx.Picture(Art + "spot", SortingOrder.Shadow),
        Pointer(2.9f).With(
            Fx.Picture("Sprites/Battle/field#token").At(0, 0.8f).Scaled(1.7f),
            Fx.Picture("Sprites/Arrows/icon_1").At(0, 0.8f).Scaled(0.5f)));

    static SceneObject OverArcher(SceneObject mark) => new SceneObject().With(mark)
        .Looping(1, (follower, _) => follower.Position = Registry.GetMyPlayer()?.Object.DrawnPosition ?? Vector2.Zero);

    /// <summary>A bobbing arrow that points down.</summary>
    public static SceneObject Pointer(float height) => Fx.Picture(Art + "pointer")
        .Looping(0.7f, (pointer, t) => pointer.LocalPosition = new Vector2(0, height + 0.25f * float.SinPi(t)));
}
