/*
 * Shows one of two pictures of a chest, each with its own colliders, and swaps them after random
 * pauses of 1 to 3 seconds. Build puts both under one body with the open one hidden, which has to
 * agree with m_isClose starting as true. When a pause runs out, OnUpdate flips that flag and sets
 * the animator's State and both pictures from it.
 */
namespace Tavrin.Game;

/// <summary>A chest with teeth, which yawns and dozes off as it pleases. Its raised lid is in the way.</summary>
public sealed class StageChest : GameObjectBase
{
    const int CloseState = 0, OpenState = 9;

    float m_time;
    bool m_isClose = true;
    Animator m_animator = null!;
    SceneObject m_open = null!, m_close = null!;

    public static SceneObject Build()
    {
        var chest = new StageChest();
        var body = new SceneObject().With(
            Props.Wooden("chest_close", Collider.Box(2, 1.9f, y: 0.95f)).Named("close").As(out chest.m_close),
            Props.Wooden("chest_open", Collider.Box(1.9f, 1.2f, y: 0.6f), Collider.Box(0.7f, 2.2f, 1, 2.2f))
                .Named("open").As(out chest.m_open).Hidden());
        chest.m_animator = new(Jolt("Close", CloseState, -0.14f), Jolt("Open", OpenState, 0.14f));
        return Props.Shadowed(2.4f, body).With(chest, chest.m_animator);

        // Three half-waves that die away, so the body starts and ends at scale 1. With a stretch
        // of 0.14, t = 1/6 gives 0.14 * 1 * 5/6, about 0.12: 0.88 wide and 1.12 high. The negative
        // stretch for closing squashes it first instead.
        AnimatorState Jolt(string name, int state, float stretch) =>
            new(name, 0.4f, t => body.LocalScale = Vector2.One + new Vector2(-stretch, stretch) * float.SinPi(3 * t) * (1 - t))
            {
                When = ("State", state),
            };
    }

    protected override void OnStart() => m_time = Pause();

    protected override void OnUpdate()
    {
        // The game-over test comes first, so the pause stops counting once the game is over.
        if (Battle.IsGameOver() || !Countdowns.Run(ref m_time))
            return;
        (m_time, m_isClose) = (Pause(), !m_isClose);
        m_animator.Set("State", m_isClose ? CloseState : OpenState);
        m_close.SetActive(m_isClose);
        m_open.SetActive(!m_isClose);
    }

    static float Pause() => Dice.Range(1f, 3f);
}
