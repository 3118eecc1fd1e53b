/*
 * Alternates between hovering for 2 to 3 seconds and flying straight to a random point of its box.
 * OnStart picks a place and hovers; from then on m_isMove decides whether OnUpdate moves towards
 * m_destPos or counts m_time down to the next flight. Build hangs the collider on the skeleton's
 * body bone, so what arrows hit follows the animation.
 */
namespace Tavrin.Game;

/// <summary>A hornet that hovers in a box over the archery field, and now and then darts to another place in it.</summary>
public sealed class StageFly : GameObjectBase
{
    /// <summary>
    /// Build and Face both use Scale, so that turning round changes only the sign of X and not the
    /// size.
    /// </summary>
    const float Scale = 0.5f, Arrived = 0.001f;

    public SpriteView? Head;
    public List<Sprite> HeadSprites = [];

    public override IEnumerable<Sprite> Shows => HeadSprites;

    Vector2 m_minPos, m_maxPos, m_destPos;
    float m_moveSpeed = 1;
    float m_time;
    bool m_isMove;
    SkeletonView m_figure = null!;

    public static SceneObject Build(Rect box, float speed)
    {
        var fly = new StageFly { m_minPos = box.Min, m_maxPos = box.Max, m_moveSpeed = speed };
        fly.m_figure = new SkeletonView("Skeletons/hornet", animation: "idle") { Order = SortingOrder.Monster };
        return new SceneObject(nameof(StageFly)).Scaled(Scale).With(fly).With(
            new SceneObject().Scaled(1.8f).At(0, -1.4f).With(fly.m_figure)
                .With(Props.Wooden(sprite: null, Collider.Circle(0.55f)).With(new BoneFollower("body"))));
    }

    /// <summary>
    /// The box is in world units, since the result is compared with and assigned to
    /// Object.Position.
    /// </summary>
    public Vector2 GetRandomDestPos() => new(Dice.Range(m_minPos.X, m_maxPos.X), Dice.Range(m_minPos.Y, m_maxPos.Y));
    public void SetRandomPos() => Object.Position = GetRandomDestPos();
    /// <summary>
    /// An index without a sprite keeps the one now shown, and without a Head nothing happens.
    /// </summary>
    public void SetHead(int index) => Head?.Sprite = HeadSprites.ElementAtOrDefault(index) ?? Head.Sprite;

    protected override void OnStart()
    {
        SetRandomPos();
        Hover();
    }

    protected override void OnUpdate()
    {
        if (Battle.IsGameOver())
            return;

        if (m_isMove)
        {
            // At speed 3 and 60 frames a second a step is 0.05 units, so the time a flight takes
            // depends on its length.
            Object.Position = Maths.MoveTowards(Object.Position, m_destPos, m_moveSpeed * Time.Delta);
            if (Vector2.Distance(Object.Position, m_destPos) < Arrived)
                Hover();
        }
        else if (Countdowns.Run(ref m_time))
        {
            (m_isMove, m_destPos) = (true, GetRandomDestPos());
            m_figure.Play("run");
            Face(m_destPos);
        }
    }

    void Hover()
    {
        (m_isMove, m_time) = (false, Dice.Range(2f, 3f));
        m_figure.Play("idle");
        // Without a player it goes on facing the way it last flew.
        if (Registry.GetMyPlayer() is { } archer)
            Face(archer.GetPosition());
    }

    /// <summary>
    /// Unmirrored, the figure counts as facing left: a point to the right sets X to -0.5, and one
    /// to the left or straight above sets 0.5.
    /// </summary>
    void Face(Vector2 point) => Object.LocalScale = Object.LocalScale with { X = Object.Position.X < point.X ? -Scale : Scale };
}
