using Tavrin.Engine.Physics;

namespace Tavrin.Testing;

// Fighting. Like all that hands out live objects, this is for the client whose script is running.
public sealed partial class Client
{
    /// <summary>Long enough for the bow to come up and for the arms to follow the aim.</summary>
    const int FramesToDraw = 14;

    /// <summary>An empty part of the screen, where a press brings the bow stick.</summary>
    static readonly Vector2 BowHand = new(0, -380);

    public SceneGame Battle => Global.sceneManager.GetGameScene() ?? throw new PlayException("No battle is on.");

    /// <summary>The archer whom the bow stick drives: in a local battle, the right one.</summary>
    public Character Bowman => Battle.m_bowJoystick.m_archer!;

    SkeletonView Figure => Bowman.Object.GetInChildren<SkeletonView>()!;

    /// <summary>Starts a local battle from the title, and waits out its intro.</summary>
    public Client ToLocalBattle()
    {
        WaitFor(SceneType.Title);
        Click("OnLocalBattle");
        WaitForPlay();
        return this;
    }

    /// <summary>Starts a battle of the kind that the game's state describes, which after a battle is the same again.</summary>
    public void Rematch()
    {
        Global.sceneManager.ChangeScene(SceneType.Game);
        WaitForPlay();
    }

    public void WaitForPlay()
    {
        WaitFor(SceneType.Game);
        WaitUntil(() => GameManager.instance.IsPlay());
    }

    /// <summary>Pulls the bow stick back, and holds it there.</summary>
    /// <param name="aim">Where the arrow is to go; at length 1 it is a full draw.</param>
    public void DrawBow(Vector2 aim) => DrawBow(() => aim);

    /// <summary>Draws fully, on the flat arc through a point of the field.</summary>
    public void DrawBowAt(Vector2 target) => DrawBow(() => AimThrough(target));

    public void ReleaseBow() => PointerUp(Pulled(-Battle.m_bowJoystick.Direction));

    public void Shoot(Vector2 aim)
    {
        DrawBow(aim);
        ReleaseBow();
    }

    public void ShootAt(Vector2 target)
    {
        DrawBowAt(target);
        ReleaseBow();
    }

    void DrawBow(Func<Vector2> aim)
    {
        WaitUntil(() => Figure.Playing(track: 1) != Bowman.GetAniName(AniType.ShootUpperBow));
        if (!Battle.m_bowJoystick.IsTouch())
            PointerDown(BowHand);
        for (int frame = 0; frame < FramesToDraw; frame++)
            PointerMove(Pulled(aim()));
    }

    Vector2 Pulled(Vector2 aim) => BowHand - aim * Battle.m_bowJoystick.background.Size / 2;

    // Out of range, it gives the longest throw.
    Vector2 AimThrough(Vector2 target)
    {
        var way = target - Figure.WorldPositionOf(Figure.FindBone("arrow_point")!);
        float gravity = Space.Gravity.Length(), squared = Bowman.GetCurArrowSpeed() * Bowman.GetCurArrowSpeed();
        float spare = squared * squared - gravity * (gravity * way.X * way.X + 2 * way.Y * squared);
        return new Vector2(gravity * way.X, spare < 0 ? gravity * MathF.Abs(way.X) : squared - MathF.Sqrt(spare)).Normalized();
    }
}
