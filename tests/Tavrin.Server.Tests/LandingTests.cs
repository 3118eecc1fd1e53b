/*
 * Tests the referee's judgement of landings from both ends: forged ones are refused and leave no
 * effect, honest ones are accepted across a range of heights, aims, charges and delays. A shot is
 * asked for with pvp_arrow_shot_req, whose answer gives the arrow ids, and after a wait its
 * landing is claimed with pvp_arrow_stop_req. For the honest theory Fly plays the client's part
 * and works out when and where each piece comes down.
 */
namespace Tavrin.Server.Tests;

/// <summary>Only the shooter's client says where its arrows come to rest, and the referee holds that to what they can do.</summary>
public sealed class LandingTests : DuelTest
{
    const float GroundTest = 0.2f, BowHeight = 1.2f;
    const double PhysicsStep = 1.0 / 50, Frame = 1.0 / 60, TridentSplit = 0.5;
    /// <summary>
    /// Degrees by which each prong turns from the whole arrow's course; a prong's index here is
    /// also its index among the shot's ids.
    /// </summary>
    static readonly float[] ProngTurns = [0, 10, -10];

    public static TheoryData<ArrowType, byte> KindsAndCharges => [.. (
        from type in (ArrowType[])[ArrowType.Iron, ArrowType.Slow, ArrowType.Umbrella, ArrowType.Penetration, ArrowType.Trident]
        from charge in (byte[])[0, 1, 2]
        select (type, charge))];

    [Theory]
    [InlineData(ArrowType.Fire), InlineData(ArrowType.Bomb)]
    public void An_arrow_said_to_land_on_the_opponent_at_once_or_from_nowhere_leaves_nothing_there(ArrowType type)
    {
        Arm(type, level: 5);
        Begin();
        var underGuy = GuysPlace with { Y = 0 };
        // Each row holds the bow's place, the feet and the aim. The first shot would have to reach
        // Guy within a second, the second starts from Guy's place while the feet are at Robin's,
        // and the third has an aim 1,000 long.
        object[][] forgeries =
        [
            [RobinsPlace, RobinsPlace, Vector2.UnitX],
            [underGuy, RobinsPlace, Vector2.UnitX],
            [RobinsPlace, RobinsPlace, new Vector2(1000, 0)],
        ];
        foreach (var shot in forgeries)
        {
            int[] ids = [.. Robin.Ask(pvp_arrow_shot_req, shot).List(list => list.ReadI32())];
            Wait(1);
            Assert.Equal(invalid_request, Robin.Try(pvp_arrow_stop_req, ids, underGuy));
        }
        Assert.Contains(LogLines, line => line.Contains("could not have been"));

        Wait(10);
        Assert.Empty(Guy.All(pvp_world_object_create_ntf));
        Assert.Empty(HealthChanges(Guy));
        Assert.Equal(FullHealth, Finish().Right.HitPoints);
    }

    [Fact]
    public void An_arrow_comes_to_rest_only_on_the_ground_and_is_picked_up_only_there()
    {
        Begin();
        var bow = RobinsPlace + BowHeight * Vector2.UnitY;
        int[] nocked = [.. Robin.Ask(pvp_arrow_shot_req, bow, RobinsPlace, Vector2.UnitX).List(list => list.ReadI32())];
        // 1.2 less 0.95 is 0.25 above Robin's feet, just over the 0.2 at which GroundTest lets a
        // falling arrow land.
        Assert.Equal(invalid_request, Robin.Try(pvp_arrow_stop_req, nocked, bow - 0.95f * Vector2.UnitY));
        Assert.Equal(invalid_request, Robin.Try(pvp_arrow_gain_req, nocked[0]));
        Assert.Contains(LogLines, line => line.Contains("could not have been"));

        // An honest landing: what lies there goes only to an archer within an arrow's length or so of it.
        int lying = Miss(Robin, x: 0);
        Assert.Equal(invalid_request, Guy.Try(pvp_arrow_gain_req, lying));
        Assert.Contains(LogLines, line => line.Contains("out of its reach"));
        Come(Guy, 3);
        Guy.Ask(pvp_arrow_gain_req, lying);
        // Three requests above were answered with invalid_request, yet two are expected here, so
        // such an answer does not in itself count as a refusal by the referee.
        Assert.Equal(2, Server.RefereeCounts.Refusals);
    }

    [Theory, MemberData(nameof(KindsAndCharges))]
    public void An_honest_landing_is_accepted_from_any_height_aim_and_distance(ArrowType type, byte charge)
    {
        Arm(type, level: 5);
        Begin();
        var stats = Robin.Login.Stats;
        float drawn = charge switch { 1 => stats[StatType.Charging1ArrowSpeed], 2 => stats[StatType.Charging2ArrowSpeed], _ => 1 };
        float speed = Math.Min(LaunchSpeed(Robin) * drawn, 100);

        // Degrees, the height of the feet, the stick's length and the lag each way.
        foreach (var (degrees, height, stick, lag) in (List<(float, float, float, double)>)
            [(8, 0, 1, 0), (45, 0, 0.95f, 0.2), (84, 0, 1, 0), (150, 0, 1, 0.03), (30, 2.6f, 0.9f, 0)])
        {
            if (charge > 0)
            {
                // A charge has to be earned: the archer reports the drawn stick, then lets the
                // charging time pass before the shot.
                Robin.Query(pvp_move_req, RobinsPlace, Vector2.Zero, -Vector2.UnitX);
                Wait(charge == 1 ? Tables.m_charging1Time : Tables.m_charging2Time);
            }
            var feet = RobinsPlace with { Y = height };
            var (bow, aim) = (feet + BowHeight * Vector2.UnitY, Direction(degrees) * stick);
            var answer = Robin.Ask(pvp_arrow_shot_req, bow, feet, aim);
            // The ids come first in the answer, so they are read before the skip to the charge
            // byte.
            int[] ids = [.. answer.List(list => list.ReadI32())];
            Assert.Equal(charge, answer.Skip(25).ReadByte());

            double waited = 0;
            float pace = type == ArrowType.Slow ? Tables.m_slowArrowSpeed : 1;
            foreach (var (seconds, place, piece) in Fly(bow, aim * speed, pace, isTrident: type == ArrowType.Trident))
            {
                // Landings are timed from the launch, so just the difference from the last report
                // is waited. With a lag of 0.2, landings at 1.5 and 1.7 seconds are reported at
                // 1.9 and 2.1: a wait of 1.9, then 0.2.
                Wait(lag + seconds + lag - waited);
                waited = lag + seconds + lag;
                Assert.Equal(success, Robin.Try(pvp_arrow_stop_req, piece < 0 ? ids : [ids[piece]], place));
            }
        }
    }

    static Vector2 Direction(float degrees) => new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    /// <summary>
    /// Flies an arrow as a client does, from the frame in which it is launched: physics steps fifty times a second along the exact
    /// curve, and frames sixty times a second, in which a slow arrow is moved and a trident splits.
    /// </summary>
    /// <returns>When, after the launch, each piece reports its landing, and where; piece -1 is the arrow whole.</returns>
    static List<(double Seconds, Vector2 Place, int Piece)> Fly(Vector2 start, Vector2 velocity, float pace, bool isTrident)
    {
        var gravity = -Gravity * Vector2.UnitY;
        List<(Vector2 Place, Vector2 Velocity, int Piece)> pieces = [(start, velocity, -1)];
        List<(double, Vector2, int)> landings = [];
        (int steps, double slowTime, double splitIn) = (1, 0, isTrident ? TridentSplit : double.PositiveInfinity);
        for (int frame = 1; pieces.Count > 0 && frame < 60 * 60; frame++)
        {
            double now = frame * Frame;
            // Catches up on the steps due by this frame: frame 1, at 0.0167 seconds, has none, and
            // frame 2, at 0.0333, runs the one due at 0.02.
            for (; steps * PhysicsStep <= now; steps++)
            {
                // Backwards, so that removing a landed piece does not shift those still to be
                // visited.
                for (int i = pieces.Count - 1; i >= 0; i--)
                {
                    var (place, speed, piece) = pieces[i];
                    if (pace == 1)
                        (place, speed) = (place + (speed + gravity * (float)PhysicsStep / 2) * (float)PhysicsStep,
                            speed + gravity * (float)PhysicsStep);
                    pieces[i] = (place, speed, piece);
                    // An arrow still rising near the ground has not landed. A slow arrow keeps its
                    // launch velocity in the list, so for that one the sign says nothing and
                    // height alone decides.
                    if ((pace != 1 || speed.Y < 0) && place.Y <= GroundTest)
                    {
                        landings.Add((now, place, piece));
                        pieces.RemoveAt(i);
                    }
                }
            }

            if (pace != 1 && pieces.Count > 0)
            {
                slowTime += Frame * pace;
                // Worked out anew from the launch with slowed time, so the curve is the same and
                // merely takes longer. The physics steps above then notice the landing.
                pieces[0] = (start + (velocity + gravity * (float)slowTime / 2) * (float)slowTime, velocity, -1);
            }
            if ((splitIn -= Frame) <= 0 && pieces is [var whole])
            {
                pieces = [.. ProngTurns.Select((turn, prong) =>
                    (whole.Place, Vector2.Transform(whole.Velocity, Matrix3x2.CreateRotation(float.DegreesToRadians(turn))), prong))];
                // Without this, the last prong left in the air would match the pattern above and
                // split again.
                splitIn = double.PositiveInfinity;
            }
        }
        return landings;
    }

    [Fact]
    public void A_continued_shot_s_second_arrow_leaves_from_where_the_first_did_though_the_archer_has_dashed_back()
    {
        const int BackDash = 1, Continue = 7;
        Robin.Cheat("level 50", "ruby 9999");
        // A continued shot is learned after the two arrow skills before it.
        Assert.All([BackDash, Continue - 2, Continue - 1, Continue], skill => Robin.Ask(skill_buy_req, skill));
        Robin.Ask(skill_equip_req, (byte)0, BackDash);
        Robin.Ask(skill_equip_req, (byte)1, Continue);
        Begin();

        var bow = RobinsPlace + new Vector2(0.5f, BowHeight);
        var aim = Vector2.Normalize(new Vector2(1, 0.3f));
        Robin.Ask(skill_use_req, Continue);
        Wait(ShotPace);
        Robin.Ask(pvp_arrow_shot_req, bow, RobinsPlace, aim);
        Robin.Ask(skill_use_req, BackDash, 0f, 0f, 0f);
        Wait(0.2);
        var dashed = RobinsPlace - 4 * Vector2.UnitX;
        // The feet are now four units back, but the bow is given where the first arrow left it.
        int[] second = [.. Robin.Ask(pvp_arrow_shot_req, bow, dashed, aim).List(list => list.ReadI32())];

        var velocity = aim * LaunchSpeed(Robin);
        // The later root of bow.Y + velocity.Y * t - Gravity * t * t / 2 = 0, when the arrow
        // reaches height zero.
        float seconds = (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2 * Gravity * bow.Y)) / Gravity;
        Wait(seconds);
        Robin.Ask(pvp_arrow_stop_req, second, new Vector2(bow.X + velocity.X * seconds, 0));
        Assert.Equal(0, Server.RefereeCounts.Refusals + Server.RefereeCounts.Corrections);
    }
}
