namespace Tavrin.Server.Tests;

/// <summary>Each client moves its own archer, and the referee relays only places that the archer could have reached.</summary>
public sealed class ReachTests : DuelTest
{
    /// <summary>The clients' physics step, by which the stats measure a stride, and a report's lead on the feet in seconds.</summary>
    const float Step = 1f / 50, Lead = 0.1f;

    float Run => Robin.Login.Stats[StatType.FrontMoveSpeed] * Step;

    /// <summary>Where the opponent was last told that Robin is, by a move or a jump.</summary>
    Vector2 Relayed(pid notice = pvp_move_ntf)
    {
        var told = Guy.All(notice)[^1].Skip(4);
        return new(told.ReadF32(), told.ReadF32());
    }

    [Fact]
    public void A_place_out_of_reach_is_relayed_as_the_nearest_place_within_it()
    {
        Begin();
        Robin.Send(pvp_move_req, new Vector2(6.6f, 0), Vector2.UnitX, Vector2.Zero);
        var first = Relayed();
        Assert.InRange(first.X, -7, 0);
        Assert.Contains(LogLines, line => line.Contains("could only have reached"));

        // The nearest place is kept, and the archer goes on from there at its own pace.
        Wait(0.5);
        Robin.Send(pvp_jump_req, new Vector2(6.6f, 0));
        Assert.InRange(Relayed(pvp_jump_ntf).X - first.X, 0, Run * 0.5f + 0.01f);

        // Nor do the field's edges and the highest jump give way.
        for (int report = 0; report < 5; report++)
        {
            Wait(2);
            Robin.Send(pvp_move_req, new Vector2(40, 60), Vector2.Zero, Vector2.Zero);
        }
        var edge = Relayed();
        Assert.Equal(15.5f, edge.X);
        Assert.InRange(edge.Y, 3, 5);
        Assert.True(Server.RefereeCounts.Corrections >= 3);
        Assert.Equal(0, Server.RefereeCounts.Refusals);
    }

    [Fact]
    public void A_report_out_of_reach_moves_the_arrow_with_the_archer()
    {
        Begin();
        var far = new Vector2(6, 0);
        var answer = Robin.Ask(pvp_arrow_shot_req, far + Vector2.UnitY, far, Vector2.UnitX);
        var pose = answer.Skip(4 * answer.ReadByte() + 1).Many(4, number => number.ReadF32());
        Assert.InRange(pose[2], -7, 0);
        Assert.Equal((pose[2], pose[3] + 1), (pose[0], pose[1]));
    }

    /// <summary>Every case runs for two seconds, and keeps up the pace of the fastest honest archer all the while.</summary>
    public static TheoryData<string> HonestWays => ["running jump", "backdash at full speed", "lagging client", "turns on the spot"];

    [Theory, MemberData(nameof(HonestWays))]
    public void A_fast_honest_archer_is_never_corrected(string way)
    {
        Robin.Cheat("level 50", "ruby 9999");
        Robin.Ask(skill_buy_req, 1);
        Robin.Ask(skill_equip_req, (byte)0, 1);
        Begin();
        var stats = Robin.Login.Stats;
        float jumpRun = stats[StatType.JumpMoveSpeed] * Step, back = stats[StatType.BackMoveSpeed] * Step;
        var feet = RobinsPlace;
        void Report(Vector2 stick, float speed) =>
            Robin.Send(pvp_move_req, feet + new Vector2(speed * Lead, 0), stick, Vector2.Zero);

        switch (way)
        {
            case "running jump":
                // Forward at full tilt, then a jump, with the jump's stride in the air, then down and on again.
                float rise = stats[StatType.JumpForce] * Step, height = 0;
                for (int step = 0; step < 100; step++)
                {
                    bool isUp = step is >= 20 and < 60;
                    if (step == 20)
                        Robin.Send(pvp_jump_req, feet);
                    float speed = isUp ? jumpRun : Run;
                    feet.X += speed * Step;
                    if (isUp)
                    {
                        height = Math.Max(height + rise * Step - Gravity * Step * Step / 2, 0);
                        rise -= Gravity * Step;
                    }
                    feet.Y = isUp ? height : 0;
                    Wait(Step);
                    Report(Vector2.UnitX, speed);
                }
                break;

            case "backdash at full speed":
                // Running in, then dashing back as far as the skill carries, while the stick still says forward.
                var dash = Tables.FindSkillTemplate(1)!;
                for (int step = 0; step < 100; step++)
                {
                    if (step == 30)
                        Robin.Ask(skill_use_req, 1, 0f, 0f, 0f);
                    bool isDashing = step is >= 31 and < 31 + 15;
                    feet.X += isDashing ? -dash.value1 * Step : Run * Step;
                    Wait(Step);
                    Report(Vector2.UnitX, Run);
                }
                break;

            case "lagging client":
                // Silent for a fifth of a second at a time, then every step of it at once.
                for (int burst = 0; burst < 10; burst++)
                {
                    Wait(0.2);
                    for (int step = 0; step < 10; step++)
                    {
                        feet.X += Run * Step;
                        Report(Vector2.UnitX, Run);
                    }
                }
                break;

            case "turns on the spot":
                // A report leads the feet by the stride that the stick asks for, so its place jumps when the stick turns.
                for (int step = 0; step < 100; step++)
                {
                    bool isForward = step % 2 == 0;
                    Wait(Step);
                    Report(isForward ? Vector2.UnitX : -Vector2.UnitX, isForward ? Run : -back);
                }
                break;
        }

        Assert.DoesNotContain(LogLines, line => line.Contains("could only have reached"));
        Assert.Equal(0, Server.RefereeCounts.Corrections);
        Assert.Equal(feet.X + (way == "turns on the spot" ? -back * Lead : Run * Lead), Relayed().X, 0.001f);
    }
}
