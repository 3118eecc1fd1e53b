using Tavrin.Engine.Physics;

namespace Tavrin.Testing;

// The archery field and the hunting ground.
public sealed partial class Client
{
    const int HuntText = 5575;

    static readonly LayerMask InTheWay = LayerMask.Of(Layers.Target, Layers.Obstacle);

    /// <summary>
    /// Starts an archery stage from anywhere, whether or not the player has reached it. The server is not told.
    /// </summary>
    public void ToStage(int stage)
    {
        GameManager.instance.SetGameMode(GameMode.Stage);
        GameManager.instance.SetStageGroupType(StageGroupType.ArcheryField);
        GameManager.instance.SetStage(TemplateManager.instance.FindStageTemplate(stage));
        Rematch();
    }

    /// <summary>Starts a hunt from the lobby.</summary>
    public Monster ToHunt(int monsterID)
    {
        Click("OnStage");
        Click(Text(HuntText));
        WaitForPlay();
        return MeetMonster(monsterID);
    }

    /// <summary>Starts the running hunt over until the lot falls on this monster.</summary>
    public Monster MeetMonster(int monsterID)
    {
        while (GameManager.instance.GetMonsterID() != monsterID)
            Rematch();
        return Battle.m_monster!;
    }

    /// <summary>Draws the bow for the middle of the lowest opening to the stage's target, if there is one now.</summary>
    public void DrawBowAtTarget()
    {
        var forecast = WatchTarget();

        // The arrow's starting point moves with the aim, so the second look corrects the first.
        for (int look = 0; look < 2; look++)
            DrawBow(FindArc(forecast) ?? Maths.Direction(Bowman.IsFaceRight() ? 30 : 150));
    }

    /// <summary>Watches the target make one round, and gives where it will be so many seconds from any later moment.</summary>
    Func<float, Vector2> WatchTarget()
    {
        const float SamePlace = 0.002f;
        long first = Time.Frame;
        List<Vector2> track = [];
        WaitUntil(() =>
        {
            track.Add(Battle.GetTargetWorldPos());
            return track is [var a, var b, .., var y, var z] && Vector2.Distance(a, y) + Vector2.Distance(b, z) < SamePlace;
        }, what: "the target to come round");
        return seconds => track[(int)(Time.Frame - first + seconds * Clock.FramesPerSecond) % (track.Count - 2)];
    }

    Vector2? FindArc(Func<float, Vector2> forecast)
    {
        const float DrawSeconds = (FramesToDraw + 1f) / Clock.FramesPerSecond;
        var start = Figure.WorldPositionOf(Figure.FindBone("arrow_point")!);
        List<Vector2> open = [];
        for (float flight = 0.3f; flight < 3.5f && open.Count < 12; flight += 0.02f)
        {
            var goal = forecast(DrawSeconds + flight);
            var velocity = (goal - start) / flight - Space.Gravity * flight / 2;
            if (velocity.Length() <= Bowman.GetCurArrowSpeed() && IsOpenArc(start, velocity, flight))
                open.Add(velocity / Bowman.GetCurArrowSpeed());
            else if (open.Count > 0)
                break;
        }
        return open is [] ? null : open[open.Count / 2];
    }

    static bool IsOpenArc(Vector2 start, Vector2 velocity, float seconds)
    {
        for (float t = 0; t < seconds; t += Time.Step)
        {
            var (from, to) = (Ballistics.PositionAt(start, velocity, t), Ballistics.PositionAt(start, velocity, t + Time.Step));
            if (Space.Ray(from, to, InTheWay) is { } hit)
                return hit.Other.GetInParents<Backstop>() is Target;
        }
        return true;
    }
}
