namespace Tavrin.Server.Tests;

/// <summary>A hit is told by its victim, but an archer whose client keeps quiet about it is hit all the same.</summary>
public sealed class SilenceTests : DuelTest
{
    /// <summary>How long the referee waits for the victim's own report.</summary>
    const double Grace = 2;

    /// <summary>Robin shoots flat through Guy's hips and reports where the arrow came down behind him.</summary>
    int[] ShootThroughGuy()
    {
        float speed = LaunchSpeed(Robin);
        var bow = RobinsPlace + 1.2f * Vector2.UnitY;
        float Height(float angle, float x) =>
            bow.Y + MathF.Tan(angle) * (x - bow.X) - Gravity * MathF.Pow((x - bow.X) / (speed * MathF.Cos(angle)), 2) / 2;

        float low = -0.5f, high = 0.5f;
        for (int step = 0; step < 40; step++)
            (low, high) = Height((low + high) / 2, GuysPlace.X) < 0.9f ? ((low + high) / 2, high) : (low, (low + high) / 2);
        float aim = (low + high) / 2, landing = GuysPlace.X;
        while (Height(aim, landing) > 0)
            landing += 0.01f;

        Wait(ShotPace);
        int[] ids = [.. Robin.Ask(pvp_arrow_shot_req, bow, RobinsPlace, new Vector2(MathF.Cos(aim), MathF.Sin(aim)))
            .List(list => list.ReadI32())];
        Wait((landing - bow.X) / (speed * MathF.Cos(aim)));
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
}
