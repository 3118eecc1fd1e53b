/*
 * Follows pets through walking at heel, fetching, carrying, being shot and dying. In a local duel
 * the pet decides for itself what to fetch and loses its own lives. Online it sends a request and
 * waits, so those tests either read the frames that the puppet server heard or call the Notify and
 * Reset methods in the server's place. Selected pet ids have to be set before the battle is built,
 * since the pet is made with it. Animation and the pet's sprite views show from outside what it is
 * doing.
 */
using Tavrin.Game.Tests.Net;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

public sealed class PetTests
{
    [Fact]
    public void A_pet_follows_its_owner_and_sits_down_behind_without_dithering() => Client.Play(game =>
    {
        var pet = game.ToLocalBattle().Pet;
        game.Hold(Key.D);
        game.WaitUntil(() =>
        {
            // Checked at each poll while the owner walks, so even a brief turn to the other side
            // fails the test.
            Assert.Equal(1, pet.Object.LocalScale.X);
            return game.Me.X > -3;
        });
        game.Release(Key.D);
        game.Wait(2);
        Assert.Equal(game.Me.X - Pet.Heel, pet.GetCurPos().X, 0.5f);
        Assert.Equal("idle", Animation(pet));
    });

    [Fact]
    public void A_pet_brings_back_the_very_arrow_that_it_reached_and_items_before_arrows() => Client.Play(game =>
    {
        var pet = game.ToLocalBattle().Pet;
        int arrows = game.Me.GetArrowCount();
        // The shoes lie beyond the opponent. As long as they are there the pet prefers them to the
        // arrows but does not fetch them either, so after three seconds both arrows still lie on
        // the ground and it sits idle.
        game.Drop(ItemType.Shoes, game.Other.X + 2);
        game.Other.Carry(ArrowType.Poison, 1);
        game.Other.AddArrow(new Arrow(0, (uint)ArrowType.Chaos));
        game.ShootAt(new Vector2(2, 0));
        game.ShootAt(new Vector2(-4, 0));
        game.Wait(3);
        Assert.Equal((2, "idle"), (Missiles.Count, Animation(pet)));

        // With the item gone the arrows come next. The one at -4 is picked up first, which shows
        // in the remaining one lying right of 0.
        State.RemoveDropItemByUID(State.DropItems[0].GetItemUID());
        game.WaitUntil(pet.IsPickUpItem);
        Assert.True(Missiles.Single().GetPosition().X > 0);
        // Dropped while the pet is already busy with an arrow. The owner must get the bow's boost
        // and, in the end, both arrows.
        game.Drop(ItemType.Bow, 5);
        game.WaitUntil(() => game.Me.HasBuff(BuffType.AttackUp));
        game.WaitUntil(() => game.Me.GetArrowCount() == arrows + 2);
        game.Wait(1);
        Assert.Equal(game.Me.X - Pet.Heel, pet.GetCurPos().X, 0.01f);
    });

    [Fact]
    public void A_pet_is_shot_down_life_by_life_and_leaves_the_field() => Client.Play(game =>
    {
        var pet = game.ToLocalBattle().Pet;
        // Switched off and put at the origin, the pet is a still target, so each shot can be aimed
        // at the same point.
        pet.Enabled = false;
        pet.SetCurPos(Vector2.Zero);
        for (int life = pet.GetLife(); life > 0; life--)
        {
            Assert.False(pet.IsDie());
            game.ShootAt(new Vector2(0, 0.4f));
            // One arrow must cost exactly one life, and it is used up by the hit.
            game.WaitUntil(() => pet.GetLife() == life - 1, seconds: 3);
            Assert.Empty(Missiles);
        }

        Assert.True(pet.IsDie());
        game.WaitUntil(() => !pet.Exists(), seconds: 2);
        Assert.Null(CharacterManager.instance.GetMyPet());
    });

    [Fact]
    public void On_a_stage_a_pet_only_follows_and_an_id_without_a_row_is_no_pet() => Client.Play(game =>
    {
        game.WaitFor(SceneType.Title);
        (Me.selectedBowID, Me.selectedQuiverID, Me.selectedPetID) = (1, 1, 99);
        State.SetGameMode(GameMode.Stage);
        State.SetStageGroupType(StageGroupType.ArcheryField);
        State.SetStage(TemplateManager.instance.GetStageList(1)[0]);
        game.Rematch();
        // The selected id of 99 has no row, so the battle goes on without a pet.
        Assert.Empty(Scene.All<Pet>());

        Me.selectedPetID = 3;
        game.Rematch();
        game.Drop(ItemType.Meat, game.Me.X + 1);
        game.Wait(2);
        // The meat lies one unit ahead of the owner, yet after two seconds it is untouched and the
        // pet has not run out in front.
        Assert.True(State.HasDropItem() && !game.Pet.IsFrontOwner());
    });

    [Fact]
    public void Online_a_pet_asks_once_and_drops_what_it_may_not_hand_over() => Puppet.PlayLoggedIn((game, server) =>
    {
        Me.selectedPetID = 2;
        var pet = game.ToUnrefereedDuel().Pet;
        var item = game.Drop(ItemType.Meat, -4);
        game.Wait(3);
        // Three seconds at the item produce a single request. The pet does not repeat it while it
        // stands and waits for the answer.
        Assert.Equal([Hex.Frame(pid.pvp_pet_item_pick_req, "02 07 00 00 00")], server.Heard(pid.pvp_pet_item_pick_req));
        Assert.Equal((-4, "idle"), (MathF.Round(pet.GetCurPos().X, 1), Animation(pet)));

        // Plays the server's consent. The pet carries the item to its owner and asks once to hand
        // it over, still showing it.
        pet.NotifyPickUp(PickType.DropItem, item.GetItemUID());
        State.RemoveDropItem(item);
        game.Wait(3);
        Assert.Single(server.Heard(pid.pvp_pet_item_give_req));
        Assert.True(pet.Object.Find("Body/Sprite") is { IsActive: true });

        // Stands for a refused handover: the load disappears from the pet's back.
        pet.ResetGive();
        game.Frames();
        Assert.False(pet.Object.Find("Body/Sprite") is { IsActive: true });
    });

    [Fact]
    public void A_pet_shows_each_thing_that_it_fetches_in_its_place_without_building_a_picture() => Client.Play(game =>
    {
        var pet = game.ToLocalBattle().Pet;
        pet.Enabled = false;
        var item = game.Drop(ItemType.Meat, 6);
        var arrow = game.Other.Grant(ArrowType.Poison, -Vector2.UnitY, 9);
        // Gives the item and the arrow time to come to rest, so that the arrow's side no longer
        // changes.
        game.Wait(1);

        // The first of several rounds may still meet a first use.
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long bytes = Measured(() => pet.NotifyPickUp(PickType.DropItem, item.GetItemUID()));
            Assert.Equal(item.GetItemIcon(), Shown()?.Path);
            bytes += Measured(() => pet.NotifyPickUp(PickType.Arrow, arrow.GetArrowUID()));
            Assert.Equal($"Sprites/arrow_{(int)ArrowType.Poison}", Shown()?.Path);

            // Carried pointing the way it lay, its head a reach out on that side and its shaft over the pet's back.
            var (load, side) = (Carried()!.Object.Parent!, arrow.IsRight() ? 1 : -1);
            var offset = load.Position - pet.Object.Find("Body")!.Position;
            Assert.Equal(
                (side * 1.25f, 0.5f, side > 0 ? 0 : 180f),
                (MathF.Round(offset.X, 2), MathF.Round(offset.Y, 2), MathF.Round(MathF.Abs(load.Rotation))));
            bytes += Measured(pet.ResetPick);
            Assert.Null(Shown());
            least = Math.Min(least, bytes);
        }
        // The best round counts: 480, 0 and 0 bytes pass, while 64 bytes in every round fail, as
        // that would be a cost on each fetch.
        Assert.Equal(0, least);

        // Includes one tick, so that work put off to the next frame is counted too. The checks
        // between the calls stay outside the measurement.
        long Measured(Action act)
        {
            var allocated = AllocationCount.Begin();
            act();
            game.World.Tick();
            return allocated.Bytes;
        }

        Sprite? Shown() => Carried()?.Sprite;

        // Throws if two views are active at once, so it also guards the rule that a new load
        // replaces the old one.
        SpriteView? Carried() => pet.Object.Find("Body")!.GetAll<SpriteView>().SingleOrDefault(view => view.Object.IsActive);
    });

    [Fact]
    public void Online_a_hit_on_my_pet_is_reported_and_left_to_the_server() => Puppet.PlayLoggedIn((game, server) =>
    {
        Me.selectedPetID = 1;
        var pet = game.ToUnrefereedDuel().Pet;
        int life = pet.GetLife();
        var missile = game.Other.Grant(ArrowType.Iron, -Vector2.UnitY, 9);
        // Sets the downward arrow right above the pet, so it hits without depending on anyone's
        // aim.
        missile.SetPosition(pet.GetCurPos() + new Vector2(0, 3));
        game.Wait(0.5f);

        Assert.Equal([Hex.Frame(pid.pvp_pet_take_damage_req, "09 00 00 00")], server.Heard(pid.pvp_pet_take_damage_req));
        // The hit is reported once, but the life count stays as it was, because online the server
        // decides about it.
        Assert.Equal(life, pet.GetLife());
    });

    [Fact]
    public void The_opponents_pet_goes_where_it_is_told_and_no_late_message_revives_it() => Client.Play(game =>
    {
        game.WaitFor(SceneType.Title);
        // Has to come before the duel is set up, or the opponent would be built without this pet.
        Network.m_playerOther.selectedPetID = 4;
        var pet = CharacterManager.instance.FindPet(game.ToUnrefereedDuel().Other.GetPlayerID())!;
        pet.NotifyMove(new Vector2(3, 0));
        Assert.Equal("run", Animation(pet));
        game.Wait(2);
        Assert.Equal((3, "idle"), (MathF.Round(pet.GetCurPos().X, 1), Animation(pet)));

        pet.SetState(PetState.Die);
        // Messages that arrive after the death must change neither the state nor the animation,
        // and the pet must still be removed in time.
        pet.NotifyMove(Vector2.Zero);
        pet.NotifyPickUp(PickType.Arrow, 1);
        pet.NotifyGive();
        Assert.Equal((true, "die"), (pet.IsDie(), Animation(pet)));
        game.WaitUntil(() => CharacterManager.instance.GetOtherPet() is null, seconds: 2);
    });

    static string? Animation(Pet pet) => pet.Object.GetInChildren<SkeletonView>()!.Playing();
}
