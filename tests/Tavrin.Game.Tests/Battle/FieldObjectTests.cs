/*
 * Checks the objects that arrows leave on the field, such as flames, ice, cards and blood orbs:
 * whom they strike, how far they reach and when they go. Some tests let a shot create the object,
 * others call Leave, which goes straight to CharacterManager, and Row supplies the template's
 * numbers to compare with. Waiting until Objects is empty marks the end of an object's work, after
 * which hit points can be judged. In a duel the objects are shown but change no hit points.
 */
namespace Tavrin.Game.Tests.Battle;

public sealed class FieldObjectTests
{
    static IReadOnlyList<WorldObject> Objects => CharacterManager.instance.WorldObjects;

    [Fact]
    public void A_miss_leaves_what_its_kind_carries_and_that_strikes_whoever_stands_near() => Client.Play(game =>
    {
        game.ToLocalBattle();
        // The bomb comes last because it throws the archer back, and the check that he stands at
        // -7 would fail for a kind after it.
        foreach (var (arrow, left, strikes) in new[]
        {
            (ArrowType.Fire, WorldObjectType.Flame, 4), (ArrowType.Thunder, WorldObjectType.Thunder, 1),
            (ArrowType.Ice, WorldObjectType.Ice, 1), (ArrowType.Bomb, WorldObjectType.Bomb, 1),
        })
        {
            float before = game.Me.GetCurHP();
            Assert.Equal(-7, game.Me.X, 0.01f);
            game.Other.Carry(arrow);
            game.ShootAt(new Vector2(-6.5f, 0));
            game.WaitUntil(() => Objects.Count > 0);
            Assert.Equal(left, Objects[0].Kind);

            game.WaitUntil(() => Objects.Count == 0);
            // The flame strikes four times for its value1, the others once.
            Assert.Equal((left, strikes * Row(left).value1), (left, before - game.Me.GetCurHP()));
        }
        Assert.Equal(-7 - Row(WorldObjectType.Bomb).value2 / 2, game.Me.X, 0.3f);
        Assert.True(game.Other.IsFullHP());

        foreach (var arrow in new[] { ArrowType.Card, ArrowType.Bloodsucking })
        {
            game.Other.Carry(arrow);
            game.ShootAt(Vector2.Zero);
            // Without this wait the list could be empty merely because the arrow had not landed
            // yet.
            game.WaitUntil(() => !MissileManager.instance.HasFlyingArrow());
            Assert.Empty(Objects);
        }
    });

    [Fact]
    public void A_zone_ends_at_its_radius_and_ice_runs_one_way_only() => Client.Play(game =>
    {
        game.ToLocalBattle();
        // Distances are in radii of the zone, counted from the archer: at 1 he is still hit, at
        // 1.02 he is not. Ice a tenth of a radius to his left misses him, though a whole radius to
        // his right it reaches him, as it runs left.
        foreach (var (kind, radii, hurts) in new[]
        {
            (WorldObjectType.Thunder, -1, true), (WorldObjectType.Thunder, 1, true), (WorldObjectType.Thunder, 1.02f, false),
            (WorldObjectType.Ice, 1, true), (WorldObjectType.Ice, 1.02f, false), (WorldObjectType.Ice, -0.1f, false),
        })
        {
            game.Me.SetCurHP(game.Me.GetMaxHP());
            Leave(kind, game.Me.X + radii * Row(kind).radius);
            game.WaitUntil(() => Objects.Count == 0);
            Assert.Equal((kind, radii, hurts), (kind, radii, !game.Me.IsFullHP()));
        }
    });

    [Fact]
    public void A_card_shows_its_number_and_deals_it_half_a_second_later_wherever_the_victim_is() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Other.Carry(ArrowType.Card);
        game.Strike();
        // Read after Strike, so that the arrow's own damage is left out and only the card's is
        // compared.
        float before = game.Me.GetCurHP();
        var face = Objects.Single().Object.Find<Label>("Effect/card_front/Text")!;
        Assert.Equal("?", face.Text);

        game.Hold(Key.D);
        game.WaitUntil(() => face.Text != "?");
        // The waits bracket the half second: nothing is lost after 0.45, the whole number after
        // 0.55.
        game.Wait(0.45f);
        Assert.Equal(before, game.Me.GetCurHP());
        game.Wait(0.1f);
        Assert.Equal(face.Text, $"{before - game.Me.GetCurHP()}");
    });

    [Fact]
    public void The_blood_orb_flies_home_and_heals_its_share_of_the_hit() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Other.SetCurHP(100);
        game.Other.Carry(ArrowType.Bloodsucking);
        // The cast drops the fraction, so a share of 9.7 heals 9.
        int share = (int)(game.Strike() / Row(WorldObjectType.Bloodsucking).value1);

        game.WaitUntil(() => Objects.Count == 0, seconds: 2);
        Assert.Equal(100 + share, game.Other.GetCurHP());
        Assert.Contains($"{share}", game.Texts);
    });

    [Fact]
    public void On_a_hunt_my_objects_strike_the_monster_and_can_finish_it() => Client.Play(game =>
    {
        var monster = game.SignUp().ToHunt(1);
        monster.Enabled = false;
        Leave(WorldObjectType.Thunder, monster.X, isMy: true);
        game.WaitUntil(() => Objects.Count == 0);
        Assert.Equal(Row(WorldObjectType.Thunder).value1, monster.GetMaxHP() - monster.GetCurHP());

        monster.Enabled = true;
        monster.SetCurHP(1);
        Leave(WorldObjectType.Card, 0, isMy: true);
        game.WaitFor(PopupType.GameResultStage);
    });

    [Fact]
    public void Online_objects_are_only_seen_and_none_appears_before_play() => Client.Play(game =>
    {
        game.ToUnrefereedDuel(start: false);
        Leave(WorldObjectType.Flame, game.Me.X);
        Assert.Empty(Objects);

        game.Battle.StartOnlineBattle();
        game.WaitForPlay();
        game.Other.SetCurHP(100);
        Leave(WorldObjectType.Bloodsucking, game.Me.X);
        uint flame = Leave(WorldObjectType.Flame, game.Me.X);
        game.Wait(Row(WorldObjectType.Flame).life_sec + 1);
        // The flame is still there a second after its life_sec and goes only when destroyed by id
        // below, while the orb has gone without healing anyone.
        Assert.Equal((WorldObjectType.Flame, true, 100), (Objects.Single().Kind, game.Me.IsFullHP(), game.Other.GetCurHP()));

        CharacterManager.instance.DestroyWorldObject(flame);
        game.Frames();
        Assert.DoesNotContain(Scene.All<WorldObject>(), shown => shown.Object.IsActive);
    });

    [Fact]
    public void A_field_object_used_again_acts_and_looks_as_one_built_new() => Client.Play(game =>
    {
        game.ToLocalBattle();
        for (var kind = WorldObjectType.Flame; kind < WorldObjectType.Max; kind++)
        {
            game.Me.SetCurHP(game.Me.GetMaxHP());
            game.Other.SetCurHP(100);
            Leave(kind, game.Me.X);
            var used = Objects.Single();
            game.WaitUntil(() => Objects.Count == 0);

            game.Me.SetCurHP(game.Me.GetMaxHP());
            game.Other.SetCurHP(100);
            Leave(kind, game.Me.X);
            Assert.Same(used, Objects.Single());
            // This one is built outside the pool and gets the same values that Leave passes, so a
            // difference in pose points to something left over from the earlier use.
            var fresh = Resources.Spawn<WorldObject>(Row(kind).prefab)!;
            fresh.InitWorldObject(CharacterManager.instance.GenerateUID(), (uint)kind, game.Me.X, 0, false, damage: 60, arrowLevel: 1);
            // The waits add up, so the poses are compared after 0.15, 0.5 and 1.2 seconds.
            foreach (float moment in new[] { 0.15f, 0.35f, 0.7f })
            {
                game.Wait(moment);
                Assert.Equal(string.Join("\n", Pose(fresh.Object, kind)), string.Join("\n", Pose(used.Object, kind)));
            }
            fresh.Object.Destroy();
            game.WaitUntil(() => Objects.Count == 0);
        }
    });

    // Each shown piece's switches and placing, which a used object must not carry over. What is hidden is posed again when shown.
    static List<string> Pose(SceneObject root, WorldObjectType kind)
    {
        List<string> pose = [];
        Add(root, $"{kind}");
        return pose;

        // Walks the pieces from the top down and names each by its indices, as in Flame/0/2. A
        // hidden piece is noted and its children are passed over.
        void Add(SceneObject piece, string path)
        {
            pose.Add(!piece.IsActiveSelf ? $"{path} hidden" : FormattableString.Invariant(
                $"{path} {piece.Position:F3} {piece.LocalScale:F3} {piece.LocalRotation:F2} {piece.Alpha:F3}"));
            for (int i = 0; piece.IsActiveSelf && i < piece.Children.Count; i++)
                Add(piece.Children[i], $"{path}/{i}");
        }
    }

    static TemplateWorldObject Row(WorldObjectType kind) => TemplateManager.instance.FindWorldObjectTemplate((int)kind)!;

    /// <summary>
    /// Gives the id even if nothing was created, as before play begins. The damage and level have
    /// to match those given to the fresh object in the test of reuse.
    /// </summary>
    static uint Leave(WorldObjectType kind, float x, bool isMy = false)
    {
        uint uid = CharacterManager.instance.GenerateUID();
        CharacterManager.instance.CreateWorldObject(uid, (uint)kind, x, 0, isMy, damage: 60, arrowLevel: 1);
        return uid;
    }
}
