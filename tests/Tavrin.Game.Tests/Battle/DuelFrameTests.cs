/*
 * Guards the battle's frames against allocating memory, which would in time bring pauses for
 * garbage collection. The tests first run the work for a while, so that one-time costs are out of
 * the way, and then count bytes with AllocationCount around shots or ticks of the world. Whatever
 * a test needs for itself has to be made before the count begins, or it would be counted too.
 * Further assertions show that the measured work did take place.
 */
using Tavrin.Game.Tests.Online;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

public sealed class DuelFrameTests
{
    [Fact]
    public void A_duel_allocates_nothing_while_both_walk_with_their_pets_and_an_arrow_flies() => Client.Play(game =>
    {
        var rival = game.DuelIn(new([ArrowType.Iron], Pet: 1), new([ArrowType.Iron], Pet: 3));
        game.WaitUntil(game.Me.HasArrows);
        game.Shoot(new Vector2(0.2f, 1));
        game.WaitUntil(() => Missiles.Count > 0, what: "the arrow");
        game.Hold(Key.D);
        rival.Hold(Key.D);
        game.Frames(10);

        // The quietest of several stretches, since the clock's text changes once a second.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ =>
        {
            var allocated = AllocationCount.Begin();
            for (int frame = 0; frame < 12; frame++)
                game.World.Tick();
            return allocated.Bytes;
        }));
        // An arrow already on the ground would leave the count without a flight in it.
        Assert.True(Missiles.Exists(missile => !missile.IsGrounded()), "The arrow landed too soon.");
        Assert.NotNull(CharacterManager.instance.GetMyPet());
        Assert.NotNull(CharacterManager.instance.GetOtherPet());
    });

    [Fact]
    public void Shots_charged_or_not_and_quivers_that_the_server_hands_out_allocate_nothing_and_each_arrow_keeps_its_ids() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        var kind = new ArrowDataInPvP { arrowID = (uint)ArrowType.Iron, level = 1 };
        var quiver = new Player { initArrowCount = 5, arrowData = [.. Enumerable.Repeat(kind, 5)] };
        var (archer, from) = (game.Other, game.Other.GetPosition());
        archer.SetMultiArrow(true);
        List<uint> ids = [0];

        // The first shot of the process runs much for the first time.
        Shoot(900, charging: 0);
        var allocated = AllocationCount.Begin();
        // The charges run 1, 2, 0, so that all three are measured.
        for (uint shot = 1; shot <= 3; shot++)
            Shoot(900 + shot, charging: (byte)(shot % 3));
        Assert.Equal(0, allocated.Bytes);

        // Shoot writes each id into the same list, so a missile that kept the list would show 903
        // instead of its own id.
        Assert.Equal([900u, 901u, 902u, 903u], Missiles.Select(missile => missile.GetArrowUID()).Order());
        Assert.Equal(5, archer.GetArrowCount());

        void Shoot(uint id, byte charging)
        {
            ids[0] = id;
            archer.ShootArrow(ids, from, from + Vector2.UnitY, new Vector2(-0.7f, 0.7f), charging, kind);
            archer.RefreshArrow(quiver, isRefreshArrowSprites: true);
        }
    });

    [Fact]
    public void Damage_that_the_server_deals_after_a_card_s_moment_allocates_nothing_and_comes_once() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        var archer = game.Other;
        // The first figure of the process is made then.
        archer.NotifyDamage(1, archer.GetPosition(), delay: WorldObject.CardSuspense);
        game.Wait(1);

        // The quietest of several, since the clock's text changes once a second. The list has room for all of them, or its
        // growth would count in the first.
        List<(float Before, float After)> hp = new(3);
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ =>
        {
            var allocated = AllocationCount.Begin();
            archer.NotifyDamage(1, archer.GetPosition(), delay: WorldObject.CardSuspense);
            // Stops two frames short of the moment the damage is due; at 60 frames a second and
            // half a second's delay that would be 28 ticks. The further second below carries it
            // past that moment.
            for (int frame = 0; frame < Clock.FramesPerSecond * WorldObject.CardSuspense - 2; frame++)
                game.World.Tick();
            float before = archer.GetCurHP();
            for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
                game.World.Tick();
            hp.Add((before, archer.GetCurHP()));
            return allocated.Bytes;
        }));
        // Damage that came early would already be missing from Before, and damage that came twice
        // would take off 2, so both fail here.
        Assert.All(hp, each => Assert.Equal(each.Before - 1, each.After));
    });
}
