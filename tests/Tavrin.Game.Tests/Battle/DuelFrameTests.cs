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
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 12; frame++)
                game.World.Tick();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
        Assert.True(Missiles.Exists(missile => !missile.IsGrounded()), "The arrow landed too soon.");
        Assert.NotNull(CharacterManager.instance.GetMyPet());
        Assert.NotNull(CharacterManager.instance.GetOtherPet());
    });
}
