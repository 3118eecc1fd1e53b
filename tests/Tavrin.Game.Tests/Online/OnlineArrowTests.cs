/*
 * Shoots arrows in a refereed duel and checks that the effects show alike on Bram's and Sefa's
 * clients. Bram's side is read directly, and Sefa's through Read or See, which look at the same
 * static managers from within her client. DuelIn puts Bram on the left and Sefa on the right,
 * which is why the sides are named by PlayerPos. Many of the tests end in Settle, which makes Sefa
 * give up and fails unless the server and both clients hold the same report.
 */
using Tavrin.Game.Tests.Battle;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Online;

public sealed class OnlineArrowTests
{
    /// <summary>
    /// Runs from 1 to MissileArrow.Kinds, so a kind added to that count is tested without a change
    /// here. Until it gets its own arm in the switch below, it is held to the last one, which
    /// allows no harm after the hit.
    /// </summary>
    public static TheoryData<ArrowType> Kinds => [.. Enumerable.Range(1, MissileArrow.Kinds).Select(kind => (ArrowType)kind)];

    static IReadOnlyList<WorldObject> Objects => CharacterManager.instance.WorldObjects;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_strikes_and_does_its_trick(ArrowType kind) => Client.Play(game =>
    {
        var rival = game.DuelIn(new([kind]));
        if (kind == ArrowType.Bloodsucking)
        {
            game.Cheat("BuffCreate 102");
            game.Wait(4);
        }
        // Read after the cheat and its four seconds, so that whatever they did to Bram's health is
        // already in the figure a Bloodsucking hit must raise.
        float mine = game.Me.GetCurHP();
        game.Wound();
        // Taken straight after the hit, so that any later drop is the work of the after-effect and
        // not of the arrow itself.
        float hers = game.Other.GetCurHP();

        // A buff_id of 0 means that the arrow brings no buff, and the check is passed over.
        if (TemplateManager.instance.FindArrowTemplate((int)kind)!.buff_id is > 0 and var buff)
            Assert.True(game.Other.HasBuff((BuffType)buff) && rival.See(PlayerPos.Right, her => her.HasBuff((BuffType)buff)));
        game.Wait(2.2f);
        // Thief as an example: both start with 5 arrows, Bram shoots one and gains one (5 - 1 + 1
        // = 5), and Sefa is left with 4. Wood and Penetration must leave exactly one missile,
        // lying in the ground. Kinds without an arm must leave Sefa's health just as it was after
        // the hit.
        Assert.True(kind switch
        {
            ArrowType.Poison or ArrowType.Fire or ArrowType.Card => game.Other.GetCurHP() < hers,
            ArrowType.Bomb => game.Other.GetCurHP() < hers && game.Other.X > 9,
            ArrowType.Bloodsucking => game.Me.GetCurHP() > mine,
            ArrowType.Thief => (game.Me.GetArrowCount(), game.Other.GetArrowCount()) == (5, 4),
            ArrowType.Wood or ArrowType.Penetration => Missiles is [var spent] && spent.IsGrounded(),
            ArrowType.Slow => game.Other.GetFrontMoveSpeed() < game.Me.GetFrontMoveSpeed(),
            _ => game.Other.GetCurHP() == hers,
        });
        game.Settle(rival);
    });

    [Theory]
    [InlineData(ArrowType.Fire)]
    [InlineData(ArrowType.Thunder)]
    [InlineData(ArrowType.Ice)]
    [InlineData(ArrowType.Bomb)]
    public void A_near_miss_leaves_something_that_hurts_and_passes(ArrowType kind) => Client.Play(game =>
    {
        var rival = game.DuelIn(new([kind]));
        var bow = game.Me.GetPosition() + Vector2.UnitY;
        // Aims one unit to Bram's side of Sefa, so that the arrow lands beside her and the harm
        // has to come from the object it leaves.
        game.Me.RequestShoot(bow, AimToLand(bow, game.Me.GetCurArrowSpeed(), game.Other.GetPosition() - Vector2.UnitX));
        game.WaitUntil(() => Objects.Count == 1);
        Assert.Equal(1, rival.Read(() => Objects.Count));

        game.WaitUntil(() => Objects.Count == 0);
        Assert.False(game.Other.IsFullHP());
        game.Settle(rival);
    });

    /// <summary>
    /// The steeper of the aims that bring an arrow down at the spot, found where its curve comes down through the spot's height.
    /// It falls almost straight, so that the ground a little below the spot makes little difference.
    /// </summary>
    static Vector2 AimToLand(Vector2 from, float speed, Vector2 spot)
    {
        const float Step = 0.01f;
        float Miss(float degrees)
        {
            var velocity = Maths.Direction(degrees) * speed;
            float seconds = 0;
            // Follows the flight in steps until the next one would end at or below the spot's
            // height. The test on seconds forces a first step. The spot must not lie above the
            // start, or the walk would stop while the arrow is still rising.
            while (Ballistics.PositionAt(from, velocity, seconds + Step) is var next && (next.Y > spot.Y || seconds < Step))
                seconds += Step;
            return MathF.Abs(Ballistics.PositionAt(from, velocity, seconds).X - spot.X);
        }
        float best = 89;
        // Starts at 45 degrees to stay among the steep aims. A tie keeps the earlier angle, since
        // only a smaller miss replaces it.
        for (float degrees = 45; degrees < 89; degrees += 0.1f)
            best = Miss(degrees) < Miss(best) ? degrees : best;
        return Maths.Direction(spot.X > from.X ? best : 180 - best);
    }

    [Fact]
    public void A_trident_splits_and_a_ghost_arrow_vanishes_for_its_target_alone() => Client.Play(game =>
    {
        var rival = game.DuelIn(new([ArrowType.Trident, ArrowType.Transparent]));
        game.Shoot(Maths.Direction(50));
        game.Wait(0.7f);
        Assert.Equal((3, 3), (Missiles.Count, rival.Read(() => Missiles.Count)));
        // The trident's arrows must be gone first, because IsSeen takes the single missile in play
        // and throws if there are more.
        game.WaitUntil(() => Missiles.Count == 0);

        game.Shoot(Maths.Direction(50));
        game.Wait(0.7f);
        Assert.Equal((true, false), (IsSeen(), rival.Read(IsSeen)));

        // Looks at the missiles of whichever client runs it, so the same function answers for both
        // screens.
        static bool IsSeen() => Missiles.Single().Object.Find("Sprite")!.IsActive;
    });

    [Fact]
    public void A_parasol_and_a_shield_stop_arrows_on_both_screens() => Client.Play(game =>
    {
        var rival = game.DuelIn(new([ArrowType.Iron]), new([ArrowType.Umbrella]));
        game.DrawBow(Maths.Direction(20));
        rival.Run(() => CharacterManager.instance.GetMyPlayer()!.RequestShoot(new(-1, 3), -Vector2.UnitX));
        game.ReleaseBow();
        game.Wait(0.4f);
        // Single also proves that Bram's iron arrow is gone, as the parasol is the one missile
        // left on either screen.
        Assert.True(Missiles.Single().IsUmbrellaArrow() && rival.Read(() => Missiles.Single().IsUmbrellaArrow()));

        game.Wait(2);
        rival.Cheat($"BuffCreate {(int)BuffType.Protect}");
        // Wound would not do here: it waits for health to drop, and the shield prevents that.
        game.ShootAt(game.Other.Zone("Body"));
        game.Wait(2);
        Assert.DoesNotContain(Missiles, missile => missile.IsMyMissile());
        Assert.True(game.Other.IsFullHP());
        game.Settle(rival);
    });

    [Fact]
    public void A_held_draw_charges_and_an_empty_quiver_reloads_or_is_filled_from_the_ground() => Client.Play(game =>
    {
        var rival = game.DuelIn(new([ArrowType.Wood]));
        game.DrawBow(Maths.Direction(80));
        game.WaitUntil(() => game.Me.GetCharging() == 2 && rival.See(PlayerPos.Left, him => him.GetCharging()) == 2);

        EmptyQuiver();
        Assert.True(game.Me.IsShowReload() && rival.See(PlayerPos.Left, him => him.IsShowReload()));
        game.WaitUntil(() => game.Me.GetArrowCount() == 5);

        game.Hold(Key.S);
        game.WaitUntil(game.Me.HasMaxArrows);
        Assert.Equal((3, 3), (Missiles.Count, rival.Read(() => Missiles.Count)));
        // Five arrows went into the ground and the reload gave five new ones. Picking up two fills
        // the quiver to 7 and leaves 3 lying, and the referee must have counted the same 7.
        Assert.Equal(7, game.Settle(rival).Left.Quiver.Count);

        void EmptyQuiver()
        {
            while (game.Me.HasArrows())
            {
                // Shooting steeply downwards keeps the arrows close to Bram, where he can gather
                // them later.
                game.Shoot(Maths.Direction(-75));
                game.Wait(0.1f);
            }
        }
    });

    [Fact]
    public void A_pet_fetches_arrows_and_items_until_it_is_shot_down() => Client.Play(game =>
    {
        var rival = game.DuelIn(new([ArrowType.Iron]), new([ArrowType.Poison], Pet: 1));
        var pet = CharacterManager.instance.GetOtherPet()!;
        game.ShootAt(new Vector2(3, 0));
        // The pet's catch is the sixth arrow on top of the 5 that Sefa started with.
        game.WaitUntil(() => game.Other.GetArrowCount() == 6);
        Assert.Empty(Missiles);

        game.Cheat("DropItem 5");
        game.WaitUntil(() => game.Other.GetMaxHP() > game.Me.GetMaxHP(), seconds: 40);

        // The lives are read once, and each pass spends one shot. Waiting for the pet to come back
        // to its place by Sefa lets the shot start two units above it and fall straight down.
        for (int life = pet.GetLife(); life > 0; life--)
        {
            game.WaitUntil(() => pet.GetCurPos().X > game.Other.X + Pet.Heel - 0.1f, seconds: 40);
            game.Me.RequestShoot(pet.GetCurPos() + Vector2.UnitY * 2, -Vector2.UnitY);
            game.Wait(0.5f);
        }
        Assert.True(pet.IsDie());
        // Passes if Sefa's client shows the pet as dead or no longer has it, since a missing pet
        // gives null, which is not false.
        Assert.True(rival.Read(() => CharacterManager.instance.GetMyPet()?.IsDie() != false));
        game.Settle(rival);
    });
}
