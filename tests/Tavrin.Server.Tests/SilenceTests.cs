namespace Tavrin.Server.Tests;

/// <summary>A hit is told by its victim, but an archer whose client keeps quiet about it is hit all the same.</summary>
public sealed class SilenceTests : DuelTest
{
    /// <summary>How long the referee waits for the victim's own report.</summary>
    const double Grace = 2;

    /// <summary>Robin shoots flat through Guy's hips and reports where the arrow came down behind him.</summary>
    /// <param name="isShaking">Guy's client reports him a few hundredths to either side, twenty times a second.</param>
    /// <param name="height">How high above the ground the arrow passes where Guy stands.</param>
    int[] ShootThroughGuy(bool isShaking = false, float height = 0.9f)
    {
        void Pass(double seconds)
        {
            const double step = 0.05;
            for (int i = 0; isShaking && i < (int)(seconds / step); i++)
            {
                Wait(step);
                Guy.Send(pvp_move_req, GuysPlace + new Vector2(i % 2 == 0 ? 0.04f : -0.04f, 0), Vector2.Zero, Vector2.Zero);
            }
            Wait(isShaking ? seconds % step : seconds);
        }

        float speed = LaunchSpeed(Robin);
        var bow = RobinsPlace + 1.2f * Vector2.UnitY;
        float Height(float angle, float x) =>
            bow.Y + MathF.Tan(angle) * (x - bow.X) - Gravity * MathF.Pow((x - bow.X) / (speed * MathF.Cos(angle)), 2) / 2;

        float low = -0.5f, high = 0.5f;
        for (int step = 0; step < 40; step++)
            (low, high) = Height((low + high) / 2, GuysPlace.X) < height ? ((low + high) / 2, high) : (low, (low + high) / 2);
        float aim = (low + high) / 2, landing = GuysPlace.X;
        while (Height(aim, landing) > 0)
            landing += 0.01f;

        Pass(ShotPace);
        int[] ids = [.. Robin.Ask(pvp_arrow_shot_req, bow, RobinsPlace, new Vector2(MathF.Cos(aim), MathF.Sin(aim)))
            .List(list => list.ReadI32())];
        Pass((landing - bow.X) / (speed * MathF.Cos(aim)));
        Robin.Ask(pvp_arrow_stop_req, ids, new Vector2(landing, 0));
        return ids;
    }

    [Fact]
    public void An_arrow_that_passed_through_a_silent_archer_hits_it_once_after_a_grace_time()
    {
        Begin();
        int[] ids = ShootThroughGuy();
        Wait(Grace - 0.1);
        Assert.Empty(Guy.All(pvp_take_damage_ack));
        Wait(0.1);

        var blow = Guy.Next(pvp_take_damage_ack);
        Assert.Equal(success, blow.ReadResult());
        int damage = blow.Skip(1 + 4 + 8).ReadU16();
        Assert.Equal(ids[0], Robin.Next(pvp_take_damage_ntf).Skip(5).ReadI32());
        Assert.Contains(LogLines, line => line.Contains("counts as a hit"));
        Assert.Equal(not_exist_arrow_id, Guy.Try(pvp_take_damage_req, HitReport(ids)));

        // A report within the grace time is the one hit.
        int[] reported = ShootThroughGuy();
        HitGuy(reported);
        Wait(Grace * 2);
        Assert.Empty(Guy.All(pvp_take_damage_ack));
        Assert.Equal(1, Server.RefereeCounts.CountedHits);
        Assert.InRange(damage, 1, FullHealth);
    }

    [Fact]
    public void Shaking_in_place_does_not_dodge_an_arrow_that_goes_through_the_hips()
    {
        Begin();
        ShootThroughGuy(isShaking: true);
        Wait(Grace);
        Assert.Equal(success, Guy.Next(pvp_take_damage_ack).ReadResult());
        Assert.Equal(1, Server.RefereeCounts.CountedHits);
    }

    /// <summary>Ways in which Guy's client may rightly not see an arrow through the middle of where he last reported himself.</summary>
    public static TheoryData<string> Misses => ["crouching", "running", "in the air", "pushed", "gone by his next report"];

    [Theory, MemberData(nameof(Misses))]
    public void No_hit_is_counted_where_the_silent_archer_may_not_have_been(string way)
    {
        const int PushSkill = 8;
        if (way == "pushed")
        {
            Robin.Cheat("level 50", "ruby 9999");
            Robin.Ask(skill_buy_req, PushSkill);
            Robin.Ask(skill_equip_req, (byte)0, PushSkill);
        }
        Begin();
        float height = 0.9f;
        switch (way)
        {
            case "crouching":
                Guy.Send(pvp_move_req, GuysPlace, -Vector2.UnitY, Vector2.Zero);
                break;
            case "running":
                // A report leads the feet by a tenth of a second of the stride, which the speeds leave uncertain.
                Guy.Send(pvp_move_req, GuysPlace, Vector2.UnitX, Vector2.Zero);
                break;
            case "in the air":
                Guy.Send(pvp_jump_req, GuysPlace);
                Guy.Send(pvp_move_req, GuysPlace + 2 * Vector2.UnitY, Vector2.Zero, Vector2.Zero);
                height += 2;
                break;
            case "pushed":
                Robin.Ask(skill_use_req, PushSkill);
                break;
        }

        ShootThroughGuy(height: height);
        if (way == "gone by his next report")
        {
            Wait(1);
            Guy.Send(pvp_move_req, GuysPlace + Vector2.UnitX, Vector2.Zero, Vector2.Zero);
        }
        Wait(Grace * 2);
        Assert.Empty(Guy.All(pvp_take_damage_ack));
        Assert.Equal(0, Server.RefereeCounts.CountedHits);
    }
}
