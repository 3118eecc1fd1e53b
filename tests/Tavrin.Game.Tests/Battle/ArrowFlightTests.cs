/*
 * Plays battles through the game client and checks how arrows fly, hurt, stick, burst and come to
 * rest. Client.Play hands a test the game, helpers imported from Field set up the battle and
 * shoot, and the assertions read hit points, quivers and the missile list. In a local battle the
 * game works out hits itself, while in an unrefereed duel the test calls Grant in the server's
 * place. Calls such as Wait, WaitUntil and Frames move game time on, so where an assertion stands
 * among them matters.
 */
using Tavrin.Engine.Physics;
using Tavrin.Shared.Rules;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

public sealed class ArrowFlightTests
{
    static readonly ArrowType[] Kinds = [.. Enumerable.Range(1, MissileArrow.Kinds).Cast<ArrowType>()];

    [Fact]
    public void Every_kind_hurts_by_its_row_leaves_its_buff_and_sticks_or_not() => Client.Play(game =>
    {
        game.ToLocalBattle();
        foreach (var kind in Kinds)
        {
            // The counts and hit points asserted below are the same for each kind, so each round
            // needs a fresh battle.
            game.Rematch();
            game.Other.Carry(kind);
            game.Other.SetStat(StatType.CriticalRate, 0);
            var row = game.Other.GetCurArrow()!.GetArrowTemplate()!;

            float damage = game.Strike("Face");

            // The row's added damage counts twice, once inside the factor and once outside it.
            // With 17 added, a plain arrow in the face does (90 + 17) + 17 = 124 and a trident (90
            // + 17) * 3 + 17 = 338. The kind stands in both tuples so that a failure names it.
            Assert.Equal((kind, (90 + row.add_damage) * (kind == ArrowType.Trident ? 3 : 1) + row.add_damage), (kind, damage));
            Assert.Equal((kind, row.buff_id > 0), (kind, game.Me.FindBuff((uint)row.buff_id) is not null));
            bool isStuck = game.Me.Object.First(part => part.Name.StartsWith(row.hit_arrow + "_")) is not null;
            Assert.Equal((kind, row.isStick() && kind != ArrowType.Bomb), (kind, isStuck));
            // The archer started with 5 and shot one. A thief's hit moves one arrow over from the
            // victim, so 11 and 4 become 10 and 5.
            Assert.Equal(kind == ArrowType.Thief ? (10, 5) : (11, 4), (game.Me.GetArrowCount(), game.Other.GetArrowCount()));
            if (row.isStick())
            {
                Assert.Empty(Missiles);
                continue;
            }

            // A boulder drops in front of the archer, a drill behind, and neither hurts twice.
            var missile = Assert.Single(Missiles);
            game.WaitUntil(missile.IsGrounded);
            Assert.Equal(kind == ArrowType.Wood, missile.GetPosition().X > game.Me.X);
            Assert.Equal(game.Me.GetMaxHP() - damage, game.Me.GetCurHP());
        }
    });

    [Fact]
    public void Lower_zones_hurt_less_and_a_charge_stays_with_its_arrow() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Me.AddMaxHP(1000);
        game.Me.AddHP(1000, isEffect: false);
        game.Other.SetStat(StatType.CriticalRate, 0);
        game.Other.SetStat(StatType.BackMoveSpeed, 0);
        // Without the arrow's 17, which counts twice, the zones are worth 90, 60, 40 and 10.
        Assert.Equal([124, 94, 74, 44], new[] { "Face", "Body", "BodyBottom", "LegBottom" }.Select(game.Strike).ToList());

        game.DrawBow(-Vector2.UnitX);
        game.Wait(2);
        Assert.Equal(1, game.Other.GetCharging());
        // Easing the pull to 0.85 throws the charge away, so the four seconds after the next full
        // pull count from nothing.
        game.DrawBow(-Vector2.UnitX * 0.85f);
        Assert.Equal(0, game.Other.GetCharging());
        game.DrawBow(-Vector2.UnitX);
        game.Wait(4);
        Assert.Equal(2, game.Other.GetCharging());
        // The second charge multiplies only the inner part: 17 + (90 + 17) * 1.6 = 188.2, compared
        // to within 1.
        Assert.Equal(17 + 107 * 1.6f, game.Strike("Face"), 1f);
        Assert.Equal(0, game.Other.GetCharging());
    });

    [Fact]
    public void Only_a_charged_arrow_flies_with_the_glow_of_its_charge() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Shoot(-Vector2.UnitX);
        game.Wait(0.1f);
        Assert.Equal(0, Glow(Missiles[^1]));

        game.DrawBow(-Vector2.UnitX);
        game.Wait(4);
        game.ReleaseBow();
        game.Wait(0.1f);
        Assert.Equal(2, Glow(Missiles[^1]));

        static int Glow(MissileArrow missile) =>
            missile.Object.Find("Effect_Charging_1") is { IsActive: true } ? 1
            : missile.Object.Find("Effect_Charging_2") is { IsActive: true } ? 2 : 0;
    });

    [Fact]
    public void A_miss_settles_flat_and_is_picked_up_by_crouching_over_it() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Pet.SetActive(false);
        game.Other.Carry(ArrowType.Iron, 2);
        game.ShootAt(new Vector2(-5.5f, 0));
        game.ShootAt(new Vector2(-5, 0));
        game.Shoot(-Vector2.UnitX);
        Assert.True(game.Sees("Out of arrows!"));
        game.Wait(2);
        Assert.All(Missiles, missile =>
            Assert.Equal((true, 180, 0), (missile.IsGrounded(), missile.GetAngle(), MathF.Round(missile.GetPosition().Y, 1))));

        game.Press(Key.S);
        Assert.Equal(2, Missiles.Count);
        game.Hold(Key.D);
        game.WaitUntil(() => game.Me.X > -4.5f);
        game.Release(Key.D);
        game.Press(Key.S);
        // One crouch takes both, and the archer's 11 arrows become 13.
        Assert.Equal((0, 13), (Missiles.Count, game.Me.GetArrowCount()));
    });

    [Fact]
    public void Of_arrows_that_share_an_id_the_one_that_bursts_is_removed() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Other.Carry(ArrowType.Iron, 1);
        game.Other.AddArrow(new Arrow(0, (uint)ArrowType.Bomb));
        game.ShootAt(Vector2.Zero);
        game.ShootAt(Vector2.Zero);
        game.Wait(2);

        // The two arrows share an id, so a removal that went by the id alone could take the iron
        // one in place of the bomb.
        Assert.Equal(ArrowType.Iron, Assert.Single(Missiles).Arrow.GetArrowType());
        game.Rematch();
        Assert.False(MissileManager.instance.HasDropArrow());
    });

    [Fact]
    public void The_dots_lie_on_the_path_of_every_kind_that_flies_differently() => Client.Play(game =>
    {
        game.WaitFor(SceneType.Title);
        State.SetTutorialControl(true);
        game.Rematch();
        foreach (var kind in (ArrowType[])[ArrowType.Iron, ArrowType.Penetration, ArrowType.Umbrella, ArrowType.Slow])
        {
            game.Me.Carry(kind);
            game.DrawBow(Maths.Direction(40) * 0.8f);
            var dots = game.Me.Object.Find("Trajectory")!.Children
                .Where(dot => dot.IsActive).Select(dot => dot.Position).ToList();
            game.ReleaseBow();
            Assert.False(game.Me.Object.Find("Trajectory")!.IsActive);

            var missile = Missiles[^1];
            List<Vector2> path = [missile.GetPosition()];
            // Each round adds the present position and then moves one frame on, until the path has
            // passed the last dot. The starting point is listed twice, which does not disturb the
            // search below.
            for (; path[^1].X <= dots[^1].X; game.Frames())
                path.Add(missile.GetPosition());

            Assert.Equal(15, dots.Count);
            // The first dot is skipped. For a dot left of the path's start, past would be 0 and
            // path[past - 1] would throw.
            Assert.All(dots.Skip(1), dot =>
            {
                int past = path.FindIndex(point => point.X > dot.X);
                // The height between two frames is taken in proportion: for a dot halfway between
                // points at heights 2 and 3 it is 2.5.
                float height = float.Lerp(path[past - 1].Y, path[past].Y, Maths.Progress(path[past - 1].X, path[past].X, dot.X));
                Assert.Equal(height, dot.Y, 0.01f);
            });
        }
    });

    // The referee reckons with the shared pull, while the engine's physics keeps its own.
    [Fact]
    public void A_battle_pulls_its_arrows_as_hard_as_the_referee_reckons() => Client.Play(game =>
    {
        game.ToLocalBattle();
        Assert.Equal(ArrowFlight.Gravity, Space.Gravity);
    });

    [Fact]
    public void The_opponents_ghost_vanishes_and_its_pooled_missile_comes_back_whole() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        var ghost = game.Other.Grant(ArrowType.Transparent, Maths.Direction(110), 1);
        game.Wait(0.5f);
        Assert.DoesNotContain(ghost.Object.GetAll<Graphic>(), part => part.IsRunning);

        MissileManager.instance.RemoveMissileByUID(1);
        Assert.Same(ghost, game.Me.Grant(ArrowType.Transparent, Maths.Direction(70), 2));
        game.Wait(0.5f);
        // The archer sees his own arrow, so what was hidden during its last flight must be
        // switched on again.
        Assert.True(ghost.Object.Find("Sprite")!.IsActive && ghost.Object.Find("SpriteTrail")!.IsActive);
    });

    [Fact]
    public void A_trident_with_three_ids_fans_out_and_its_pieces_break_on_the_ground() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        List<MissileArrow> first = [];
        foreach (int uid in new[] { 7, 17 })
        {
            game.Me.Grant(ArrowType.Trident, Maths.Direction(50), (uint)uid, (uint)uid + 1, (uint)uid + 2);
            game.WaitUntil(() => Missiles.Count == 3, seconds: 0.55f);

            float middle = Missiles[0].GetAngle();
            // Angles are measured against the first piece, so the check does not depend on how far
            // the trident has turned. Ids 7, 8 and 9 go with 0, 10 and -10 degrees.
            Assert.Equal([(uid, 101, 0), (uid + 1, 102, 10), (uid + 2, 103, -10)],
                Missiles.Select(piece =>
                    ((int)piece.GetArrowUID(), (int)piece.GetArrowTemplateID(), (int)MathF.Round(piece.GetAngle() - middle))));

            // The second trident's pieces are the first one's, back from their pools.
            if (first.Count > 0)
                Assert.Equal(first, Missiles);
            first.AddRange(Missiles);
            game.WaitUntil(() => Missiles.Count == 0);
        }
    });

    [Fact]
    public void The_opponents_parasol_and_my_shield_each_stop_an_arrow() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        game.Other.SetStat(StatType.ArrowSpeed, 20 / 0.7f);
        var parasol = game.Other.Grant(ArrowType.Umbrella, Maths.Direction(170), 1);
        game.Me.Grant(ArrowType.Iron, Maths.Direction(10), 2);
        game.Me.UpdateBuff((uint)BuffType.Protect, 5000, 1);

        // The two fly at each other and the iron arrow is the one to go. The parasol flies on to
        // meet the shield.
        game.WaitUntil(() => Missiles.Count == 1, seconds: 0.4f);
        Assert.Same(parasol, Missiles[0]);
        game.WaitUntil(() => Missiles.Count == 0, seconds: 0.4f);
        Assert.Null(game.Me.Object.First(part => part.Name.StartsWith("ArrowHit")));
    });

    [Fact]
    public void A_pool_grows_from_its_template_and_passes_over_what_was_destroyed() => Client.Play(game =>
    {
        game.ToLocalBattle();
        var pools = ObjectPoolManager.instance;
        // The pool still knows the destroyed object and has to step over it. With the second in
        // use it builds a third, numbered on from those two.
        pools.GetObject("ArrowHit_1")!.DestroyNow();
        var second = pools.GetObject("ArrowHit_1")!;
        var grown = pools.GetObject("ArrowHit_1")!;

        Assert.Equal("ArrowHit_1_3", grown.Name);
        Assert.True(grown.Find("Sprite")!.IsActive);
        // Switching an object off is all it takes to make it free for the next GetObject.
        second.SetActive(false);
        Assert.Same(second, pools.GetObject("ArrowHit_1"));
        Assert.Null(pools.GetObject("Unknown"));
    });
}
