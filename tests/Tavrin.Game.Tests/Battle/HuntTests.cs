/*
 * Plays hunts in a simulated client, from the first meeting with a monster to the reward or the
 * failure popup. Each test signs up a new player, enters a hunt by monster id and then alternates
 * input or direct state changes with waits that advance the game until a condition holds. Two
 * tests shoot through Wound, which picks the newest missile from the shared Missiles list, so the
 * order of shots matters there. The last test swaps the hunted model for a hand-built body to show
 * that animator events alone can drive an attack.
 */
using Tavrin.Engine.Physics;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

public sealed class HuntTests
{
    const int Toadstool = 1, Boar = 2, Wolf = 3, Hornet = 4, Buffalo = 5;

    public static TheoryData<int> Monsters => [Toadstool, Boar, Wolf, Hornet, Buffalo];

    static GameDataManager Data => GameDataManager.instance;

    [Theory]
    [MemberData(nameof(Monsters))]
    public void A_monster_kills_a_new_player_who_idles_and_falls_to_one_who_shoots(int id) => Client.Play(game =>
    {
        game.SignUp().ToHunt(id);
        // The player does nothing here, so the death must come from the monster's own blows,
        // within 300 seconds. Retry then starts a fresh hunt, and the monster has to be met again
        // because the earlier one belongs to the finished battle.
        game.WaitUntil(game.Me.IsDie, seconds: 300);
        game.Click("Retry");
        game.WaitForPlay();

        var monster = game.MeetMonster(id);
        while (!monster.IsDie())
        {
            // The loop shoots faster than the quiver may allow, so each round first waits until
            // there is an arrow to draw.
            game.WaitUntil(game.Me.HasArrows);
            game.ShootAt(monster.Zone("Face"));
            game.Wait(0.8f);
            Assert.False(game.Me.IsDie());
        }
        game.WaitFor($"You hunted {monster.GetName()}!");
        // Y must be 0 for the hornet too, so a monster that dies in the air has to have come down
        // by the time the message shows.
        Assert.Equal((0, "death"), (monster.GetPosition().Y, monster.Figure.Playing()));

        // Gold is read before Claim, so the difference is what the claim paid. The template's
        // reward is the lower bound and the upper one is open, so extra gold passes.
        int gold = Data.m_gold;
        game.Click("Claim");
        game.WaitFor(PopupType.Gacha);
        Assert.InRange(Data.m_gold - gold, monster.GetTemplate().reward_gold, int.MaxValue);
    });

    [Fact]
    public void A_wound_staggers_it_and_then_it_charges_and_strikes_once() => Client.Play(game =>
    {
        var boar = game.SignUp().ToHunt(Boar);
        game.WaitUntil(() => boar.GetState() == MonsterState.Walk);
        game.Shoot(Maths.Direction(88));
        // Shot almost straight up, this arrow is still in play while the next one hits. It has to
        // be kept before Wound shoots, and the list holding just this arrow afterwards shows that
        // the one that hit was taken out.
        var overhead = Missiles[0];
        Wound(game, boar, ArrowType.Iron);
        Assert.Equal([overhead], Missiles);
        Assert.True(game.Sees($"{boar.GetCurHP()} / {boar.GetMaxHP()}"));

        // Samples the stagger on both sides of its end: with a stiff time of 1 second, the boar is
        // still idle at 0.9 and charging at 1.1.
        game.Wait(boar.GetStiffTime() - 0.1f);
        Assert.Equal(MonsterState.Idle, boar.GetState());
        game.Wait(0.2f);
        Assert.Equal(MonsterState.ChaseTarget, boar.GetState());

        var (row, x) = (boar.GetTemplate(), game.Me.X);
        game.WaitUntil(boar.IsAttack);
        game.WaitUntil(() => !boar.IsAttack());
        // Rebuilds the power of the blow from the lost hit points plus the defence that was taken
        // off. A loss of 30 with a defence of 5 gives 35. Two normal blows would tend to overshoot
        // the range, whose top is one critical blow at full power.
        float power = game.Me.GetMaxHP() - game.Me.GetCurHP() + game.Me.GetDefense();
        Assert.InRange(power, row.att_power_min - 1, row.att_power_max * row.cri_multi);
        Assert.Equal(x - row.push / 2, game.Me.X, tolerance: 0.3f);
    });

    [Fact]
    public void Stepping_back_dodges_a_blow_and_both_turn_when_the_archer_slips_past() => Client.Play(game =>
    {
        var toadstool = game.SignUp().ToHunt(Toadstool);
        game.WaitUntil(toadstool.IsAttack);
        // The step back begins only after the attack has started, so it is the distance at the
        // moment of impact that saves the archer, not the monster's choice to hold off.
        game.Hold(Key.A);
        game.WaitUntil(() => !toadstool.IsAttack());
        game.Release(Key.A);
        Assert.True(game.Me.IsFullHP());

        game.Hold(Key.D);
        game.WaitUntil(() => game.Me.X > toadstool.X + 1);
        Assert.Equal((false, true), (game.Me.IsFaceRight(), toadstool.IsFaceRight()));

        // D is still held, since nothing releases it, so the gap is measured with the key down and
        // the archer still on the right of the monster.
        game.Wait(20);
        Assert.InRange(game.Me.X - toadstool.X, 24, 25.5f);
    });

    [Fact]
    public void Ice_holds_a_flier_in_the_air_and_poison_can_finish_it_there() => Client.Play(game =>
    {
        var hornet = game.SignUp().ToHunt(Hornet);
        game.WaitUntil(() => hornet.GetState() == MonsterState.ChaseTarget, seconds: 120);
        var place = hornet.GetPosition();
        hornet.AddBuff((int)BuffType.Ice, arrowLevel: 1);
        game.Wait(0.5f);
        Assert.Equal(place, hornet.GetPosition());

        // One hit point lets the first loss from poison kill. Ice goes on last, so the hornet dies
        // while it is also held and confused.
        hornet.SetCurHP(1);
        hornet.AddBuff((int)BuffType.Poison, arrowLevel: 1);
        hornet.AddBuff((int)BuffType.Confusion, arrowLevel: 1);
        hornet.AddBuff((int)BuffType.Ice, arrowLevel: 1);
        game.WaitUntil(hornet.IsDie);
        // Read again at the moment of death, because the fall is measured from here: X must stay
        // the same, Y must end at 0, and the time scale of 1 shows that the ice no longer freezes
        // the figure.
        place = hornet.GetPosition();
        game.WaitFor(PopupType.GameResultStage);
        Assert.Equal((place with { Y = 0 }, 1), (hornet.GetPosition(), hornet.Figure.TimeScale));
    });

    [Fact]
    public void A_patrolling_flier_keeps_on_its_way_under_ice() => Client.Play(game =>
    {
        var hornet = game.SignUp().ToHunt(Hornet);
        // The state is what differs from the test above: a chasing hornet stops dead under ice, a
        // patrolling one moves on. Checking the buff as well rules out that it moved because the
        // ice never took.
        game.WaitUntil(() => hornet.GetState() == MonsterState.Patrol, seconds: 60);
        var place = hornet.GetPosition();
        hornet.AddBuff((int)BuffType.Ice, arrowLevel: 1);
        game.Wait(0.3f);
        Assert.True(hornet.HasIceBuff());
        Assert.NotEqual(place, hornet.GetPosition());
    });

    [Fact]
    public void Every_kind_of_arrow_wounds_a_monster_and_the_push_skill_shoves_it() => Client.Play(game =>
    {
        var buffalo = game.SignUp().ToHunt(Buffalo);
        // Switched off, the buffalo does not walk out of the line of fire, and with 9999 hit
        // points it outlives the whole series of arrows. Each round also puts it back at the
        // origin, so one arrow's shove cannot spoil the next shot.
        buffalo.Enabled = false;
        buffalo.SetMaxHP(9999);
        buffalo.SetCurHP(9999);
        for (var kind = ArrowType.Iron; kind <= ArrowType.Thief; kind++)
        {
            buffalo.SetCurPos(Vector2.Zero);
            Wound(game, buffalo, kind);
        }

        buffalo.Enabled = true;
        // The position is read after confusion has worn off, so that the shift measured below
        // comes from the skill.
        game.WaitUntil(() => !buffalo.HasConfusionBuff());
        float x = buffalo.X;
        game.Equip(SkillType.Push);
        game.Press(Key.Digit1);
        game.Wait(0.3f);
        Assert.True(buffalo.X > x + 1);
    });

    [Fact]
    public void A_hunt_has_one_result_and_without_entries_retrying_only_closes_the_failure() => Client.Play(game =>
    {
        var wolf = game.SignUp().ToHunt(Wolf);
        // Both sides fall in the same frame, the player first. The win must stand and the failure
        // popup must stay away, even after five seconds.
        game.Me.MinusHP(game.Me.GetCurHP());
        wolf.NotifyDamage((int)wolf.GetCurHP(), isCritical: false, isDodge: false);
        game.Wait(5);
        Assert.Equal((true, false), (game.IsOpen(PopupType.GameResultStage), game.IsOpen(PopupType.GameResultStageFail)));

        game.Rematch();
        // Set after Rematch, so this hunt still begins and the lack of entries first matters when
        // Retry is clicked: the popup closes and the scene remains.
        Data.m_stageRemainCount = 0;
        game.Me.MinusHP(game.Me.GetCurHP());
        game.WaitFor(PopupType.GameResultStageFail);
        Assert.True(game.Sees("0/3"));
        game.Click("Retry");
        game.Wait(2);
        Assert.Equal((SceneType.Game, false), (Global.sceneManager.GetCurSceneType(), game.IsOpen(PopupType.GameResultStageFail)));

        game.Click("OnPause");
        game.Click("Leave");
        game.WaitFor(SceneType.Lobby);
        Assert.True(game.IsOpen(PopupType.Stage));
    });

    [Fact]
    public void A_body_of_plain_sprites_fights_by_the_events_of_its_animator() => Client.Play(game =>
    {
        var model = game.SignUp().ToHunt(Boar);
        model.SetActive(false);
        // Bite runs while Attack is 1 and raises Attack at 0.5 and AttackEnd at 1. The monster has
        // no other source for the moment of its blow.
        var body = new Animator(
            new("Walk", 1, _ => { }) { Loops = true, When = ("State", (int)MonsterState.Walk) },
            new("Bite", 1, _ => { }) { When = ("Attack", 1), Events = [(0.5f, "Attack"), (1, "AttackEnd")] });
        var monster = new Monster { BodyAnimator = body };
        var reach = new SceneObject("ImpactCollider").OnLayer(Layers.Trigger).With(Collider.Box(4, 2).AsTrigger()).Hidden();
        new SceneObject().With(body, monster).With(reach).Spawn();
        monster.InitMonster(game.Battle, model.GetTemplate());
        List<string> heard = [];
        monster.OnEvent += heard.Add;

        game.WaitUntil(() => body.Current?.Name == "Walk");
        // The pattern matches exactly these two events in this order. A repeated or missing event
        // would leave the wait to run out.
        game.WaitUntil(() => heard is ["Attack", "AttackEnd"]);
        Assert.Equal((false, false, false), (game.Me.IsFullHP(), monster.IsAttack(), reach.IsActive));
    });

    static void Wound(Client game, Monster monster, ArrowType kind)
    {
        game.Me.Carry(kind);
        game.ShootAt(monster.Zone("Body"));
        // Must be read straight after the shot, while the new arrow is still the last in the list.
        var missile = Missiles[^1];
        float before = monster.GetCurHP();
        // A loss must exceed 30 to count as the hit: from 9999, 9969 is not enough and 9968 is.
        // Landing also ends the wait, so a miss is reported with its kind of arrow and not as a
        // timeout.
        game.WaitUntil(() => monster.GetCurHP() < before - 30 || missile.IsGrounded(), what: $"a hit by {kind}");
        Assert.False(missile.IsGrounded(), $"{kind} missed.");
    }
}
