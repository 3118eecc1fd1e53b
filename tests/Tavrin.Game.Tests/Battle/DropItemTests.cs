/*
 * Checks items that fall onto the field and are picked up by crouching on them. In a local battle
 * the archer gets an item's effect at once and the item goes back to its pool, while in a duel the
 * client asks the server first and leaves the item lying if refused. Tests create items through
 * Field's Drop, which waits for the landing, or straight through the game state when the fall
 * itself matters.
 */
using Tavrin.Game.Tests.Net;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

public sealed class DropItemTests
{
    [Fact]
    public void Every_item_does_its_good_to_the_archer_who_crouches_on_it() => Client.Play(game =>
    {
        var me = game.ToLocalBattle().Me;
        game.Pet.SetActive(false);
        (float full, int arrows) = (me.GetMaxHP(), me.GetArrowCount());
        foreach (var (item, hasWorked) in new (ItemType, Func<bool>)[]
        {
            (ItemType.Meat, () => me.GetCurHP() > 100),
            (ItemType.RedPotion, me.IsFullHP),
            (ItemType.Life, () => me.GetMaxHP() > full),
            (ItemType.Arrow, () => me.GetArrowCount() == arrows + 1),
            (ItemType.Shoes, () => me.HasBuff(BuffType.SpeedUp)),
            (ItemType.Bow, () => me.HasBuff(BuffType.AttackUp)),
            (ItemType.Shield, () => me.HasBuff(BuffType.DefenseUp)),
            (ItemType.Protect, () => me.HasBuff(BuffType.Protect)),
            (ItemType.GreenPotion, () => !me.HasBuff(BuffType.Poison)),
        })
        {
            // With 100 hit points there is something for the meat and the red potion to heal.
            me.SetCurHP(100);
            game.Drop(item, me.X + 0.5f);
            // The poison is added only after the landing, so that it cannot wear off during the
            // fall. Without it the green potion's check would be true before the crouch.
            if (item == ItemType.GreenPotion)
                me.AddBuff((int)BuffType.Poison, arrowLevel: 1);
            Assert.False(hasWorked(), $"{item} before the crouch");
            game.Press(Key.S);
            game.Frames();
            Assert.True(hasWorked() && !State.HasDropItem(), $"{item}");
        }
    });

    [Fact]
    public void An_item_falls_from_the_top_of_the_view_and_is_taken_only_on_the_ground_and_within_reach() => Client.Play(game =>
    {
        game.ToLocalBattle().Pet.SetActive(false);
        game.Hold(Key.S);
        foreach (var (uid, offset) in new (uint, float)[] { (1, 0.6f), (2, 0), (3, -0.5f) })
            State.CreateDropItem(uid, (int)ItemType.Meat, game.Me.X + offset);
        Assert.Equal(Camera.Main!.View.Max.Y, State.FindDropItem(2)!.GetPosition().Y);

        game.Wait(1);
        // The archer crouches all along, so three items still in the air show that falling ones
        // are not taken.
        Assert.Equal((3, false), (State.DropItems.Count, State.HasGroundedDropItem()));
        game.Wait(1);
        // The items at 0 and -0.5 are within reach, and the one 0.6 away is left.
        Assert.Equal(1u, State.DropItems.Single().GetItemUID());
    });

    [Fact]
    public void Removal_by_id_passes_over_an_item_that_was_destroyed() => Client.Play(game =>
    {
        game.ToLocalBattle();
        State.CreateDropItem(1, (int)ItemType.Meat, 0);
        State.CreateDropItem(2, (int)ItemType.Meat, 1);
        State.FindDropItem(1)!.DestroyDropItem();
        game.Frames();

        State.RemoveDropItemByUID(2);
        game.Frames();
        // A removed item may stay in the scene, switched off for its pool, so only active ones are
        // looked for.
        Assert.DoesNotContain(Scene.All<DropItem>(), item => item.Object.IsActive);
    });

    [Fact]
    public void A_taken_item_comes_back_from_its_pool_falling_from_the_top_as_a_new_one() => Client.Play(game =>
    {
        game.ToLocalBattle().Pet.SetActive(false);
        var used = game.Drop(ItemType.Meat, game.Me.X);
        game.Wait(0.7f);
        var bobbed = used.GetSprite().Object.LocalPosition;
        game.Press(Key.S);
        game.Frames();
        Assert.False(State.HasDropItem());

        State.CreateDropItem(8, (int)ItemType.Meat, game.Me.X + 3);
        Assert.Same(used, State.DropItems.Single());
        // The sprite must have bobbed away from zero, or the check for zero below would prove
        // nothing.
        Assert.NotEqual(Vector2.Zero, bobbed);
        Assert.Equal((Camera.Main!.View.Max.Y, false, Vector2.Zero),
            (used.GetPosition().Y, used.IsGrounded(), used.GetSprite().Object.LocalPosition));
        game.Frames(2);
        Assert.True(used.GetPosition().Y < Camera.Main.View.Max.Y);
        Assert.Equal(game.Me.X + 3, used.GetPosition().X, 0.01f);
        game.WaitUntil(used.IsGrounded);
        Assert.True(State.HasGroundedDropItem());
    });

    [Fact]
    public void Online_an_item_is_asked_for_once_and_again_after_a_refusal() => Puppet.PlayLoggedIn((game, server) =>
    {
        game.ToUnrefereedDuel();
        game.Drop(ItemType.Arrow, game.Me.X);
        game.Hold(Key.S);
        game.Wait(0.5f);
        // Id 7 goes out as four bytes, lowest first. Half a second of crouching spans many frames,
        // yet one request is sent.
        Assert.Equal([Hex.Frame(pid.pvp_drop_item_gain_req, "07 00 00 00")], server.Heard(pid.pvp_drop_item_gain_req));

        server.Say(pid.pvp_drop_item_gain_ack, "11 00  07 00 00 00");
        game.Wait(0.5f);
        Assert.Single(server.Heard(pid.pvp_drop_item_gain_req));
        Assert.True(State.HasDropItem());
    });
}
