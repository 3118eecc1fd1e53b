/*
 * Checks skills and buffs against the numbers in their template rows, so most expectations follow
 * the data when it is rebalanced. Equip fills the skill slots in order, and a slot is used by its
 * digit key or its button. Buffs are put on directly with AddBuff, or with UpdateBuff in online
 * duels, and then watched through hit points, movement, the figure's time scale and the UIBuff
 * icons. Local duels start with Me at -7, Other at 7 and 11 arrows each, which several expected
 * values build on.
 */
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

public sealed class SkillAndBuffTests
{
    static TemplateSkill Row(SkillType type) => TemplateManager.instance.FindSkillTemplateByType(type)!;

    static TemplateBuff Row(BuffType type) => TemplateManager.instance.FindBuffTemplate((int)type)!;

    [Fact]
    public void The_moving_skills_carry_the_archer_and_then_cool_down() => Client.Play(game =>
    {
        game.ToLocalBattle();
        foreach (var (skill, forward) in new[] { (SkillType.BackDash, -1), (SkillType.Rolling, 1) })
        {
            float from = game.Me.X;
            game.Equip(skill);
            game.Press(Key.Digit1);
            game.Wait(1);
            // Clicked one second into the cooldown, this must do nothing, or the archer would
            // travel twice the distance. After the second wait the button shows the cooldown less
            // two seconds: 8 for a cooldown of 10.
            game.Click("OnSkill1");
            game.Wait(1);
            Assert.Equal(from + forward * Row(skill).value1 * Row(skill).value2, game.Me.X, 0.25f);
            Assert.Equal("stand", game.Me.Figure.Playing());
            Assert.Contains($"{Row(skill).cooltime - 2}", game.Texts);
        }

        game.Equip(SkillType.HighJump, SkillType.Flashing);
        game.Hold(Key.D);
        float start = game.Me.X;
        game.Hold(Key.Digit2);
        game.Release(Key.D);
        // Flashing is a jump by value1 in the direction of the held key, which is why D is
        // released only after the second slot has been pressed.
        Assert.Equal(start + Row(SkillType.Flashing).value1, game.Me.X, 0.25f);
        game.Click("OnSkill1");
        game.WaitUntil(() => game.Me.GetPosition().Y > 3, seconds: 1);
    });

    [Fact]
    public void The_volley_skills_shoot_two_arrows_for_one() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Equip(SkillType.Multi, SkillType.Continue);
        game.Press(Key.Digit1);
        Assert.Equal("stand_upper_bow2", game.Me.Figure.Playing(1));
        game.Hold(Key.A);
        game.Wait(0.3f);
        game.Release(Key.A);
        // Multi spreads its two arrows 5 degrees to either side of a level aim.
        Assert.Equal([-5, 5], Missiles.Select(missile => MathF.Round(missile.GetVelocity().Angle())));

        game.Wait(0.5f);
        game.Press(Key.Digit2);
        game.Hold(Key.A);
        game.Wait(0.3f);
        game.Release(Key.A);
        // Kept at once, because the second arrow of Continue has to start from this same point up
        // to a quarter of a second later.
        var first = Missiles[^1].GetPosition();
        int flying = Missiles.Count;
        game.WaitUntil(() => Missiles.Count > flying, seconds: 0.25f);
        // Two volleys have sent off four arrows but used up two, which takes the count from 11 to
        // 9.
        Assert.Equal((first, 9), (Missiles[^1].GetPosition(), game.Me.GetArrowCount()));
    });

    [Fact]
    public void Online_a_press_that_sends_nothing_starts_no_cooldown_and_the_push_fades_with_distance() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        game.Equip(SkillType.Multi);
        // In this state a press of Multi sends no request. A cooldown started anyway would cost
        // the player the skill for nothing.
        game.Me.SetContinueArrow(true);
        game.Press(Key.Digit1);
        Assert.False(State.IsSkillCooltime((uint)SkillType.Multi));
        game.Me.SetContinueArrow(false);
        game.Press(Key.Digit1);
        Assert.True(State.IsSkillCooltime((uint)SkillType.Multi));

        game.Other.NotifyUseSkill((uint)SkillType.Push, 0, 0);
        game.Wait(1);
        // The push weakens in a straight line over 20 units. At a distance of 14 the factor is 1 -
        // 14 / 20 = 0.3, so 30 percent of the full shove moves the archer left from -7.
        Assert.Equal(-7 - Row(SkillType.Push).value1 * Row(SkillType.Push).value2 * (1 - 14f / 20), game.Me.X, 0.2f);
    });

    [Fact]
    public void The_archery_field_takes_no_skill_keys_and_fails_only_when_its_last_arrow_is_down() => Client.Play(game =>
    {
        game.WaitFor(SceneType.Title);
        game.ExpectError("PopupGameResultStageFail");
        (Global.clientNetwork.m_playerMe.selectedBowID, Global.clientNetwork.m_playerMe.selectedQuiverID) = (1, 1);
        State.SetGameMode(GameMode.Stage);
        State.SetStageGroupType(StageGroupType.ArcheryField);
        State.SetStage(TemplateManager.instance.GetStageList(1)[0]);
        game.Rematch();
        game.Equip(SkillType.Multi, SkillType.Continue);
        game.Press(Key.Digit1);
        game.Press(Key.Digit2);
        // The field hands out three arrows, and neither key press may have changed that.
        Assert.Equal(3, game.Me.GetArrowCount());

        // Two half-strength shots come down early, while the third goes up almost vertically and
        // is the last to land.
        game.Shoot(Maths.Direction(85) * 0.5f);
        game.Shoot(Maths.Direction(85) * 0.5f);
        game.Shoot(Maths.Direction(88));
        game.WaitUntil(() => Missiles.Count(missile => missile.IsGrounded()) == 2);
        // The quiver is empty by now, but the third arrow could still score, so play must go on
        // until nothing is flying.
        Assert.True(State.IsPlay());
        game.WaitUntil(State.IsGameOver);
        Assert.False(MissileManager.instance.HasFlyingArrow());
    });

    [Fact]
    public void Poison_and_flame_tick_until_they_end_and_a_second_dose_only_renews() => Client.Play(game =>
    {
        game.ToLocalBattle();
        foreach (var (archer, type) in new[] { (game.Me, BuffType.Poison), (game.Other, BuffType.Flame) })
        {
            archer.AddBuff((int)type, arrowLevel: 1);
            game.Wait(2);
            archer.AddBuff((int)type, arrowLevel: 1);
            // The second dose is counted, yet it shares the icon of the first.
            Assert.Equal(2, archer.FindBuff((uint)type)!.m_stackCount);
            Assert.Equal(1, ShownIcons());

            game.WaitUntil(() => ShownIcons() == 0);
            // The dose at 2 seconds restarts the duration without doubling the damage. With a
            // duration of 5 and a value of 3, that is 7 ticks and 21 hit points.
            Assert.Equal((int)(2 + Row(type).duration) * Row(type).value, archer.GetMaxHP() - archer.GetCurHP());
        }

        static int ShownIcons() => Scene.All<UIBuff>().Count(static icon => icon.Object.IsActive);
    });

    [Fact]
    public void An_arrow_that_kills_still_leaves_its_poison_on_the_fallen() => Client.Play(game =>
    {
        game.ToLocalBattle();
        // The damage and the arrow's effect come with the same call, so the poison is applied to
        // an archer who is already dead.
        game.Other.Damage(new Arrow(0, (uint)ArrowType.Poison), 9999);
        game.Frames(2);
        Assert.True(game.Other.IsDie());
        Assert.Single(Scene.All<UIBuff>(), static icon => icon.Object.IsActive);
    });

    [Fact]
    public void Buff_icons_made_before_the_battle_serve_every_buff_after_another() => Client.Play(game =>
    {
        game.ToLocalBattle();
        // Taken before the first buff. The icon shown in each round has to come from this list, so
        // none is built during play.
        var icons = Scene.All<UIBuff>();
        foreach (var type in new[] { BuffType.Poison, BuffType.Flame, BuffType.Poison })
        {
            game.Other.AddBuff((int)type, arrowLevel: 1);
            game.Frames(2);
            Assert.Contains(Assert.Single(Scene.All<UIBuff>(), static icon => icon.Object.IsActive), icons);
            game.WaitUntil(() => Scene.All<UIBuff>().TrueForAll(static icon => !icon.Object.IsActive));
        }
    });

    [Fact]
    public void An_ended_buff_is_taken_up_by_the_next_and_its_old_icon_goes() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Other.AddBuff((int)BuffType.Poison, arrowLevel: 1);
        game.Frames(2);
        var poison = game.Other.FindBuff((uint)BuffType.Poison);

        game.Other.EndBuff((uint)BuffType.Poison);
        // One frame lets the ended buff be cleared away before the next is added.
        game.Frames(1);
        game.Other.AddBuff((int)BuffType.Flame, arrowLevel: 1);
        game.Frames(2);

        // The same object now stands for Flame, so a reference kept to an ended buff may come to
        // describe another. Searching for Poison must find nothing, and just one icon may show.
        Assert.Same(poison, game.Other.FindBuff((uint)BuffType.Flame));
        Assert.Null(game.Other.FindBuff((uint)BuffType.Poison));
        Assert.Single(Scene.All<UIBuff>(), static icon => icon.Object.IsActive);
    });

    [Fact]
    public void Ice_holds_the_archer_until_a_green_potion_thaws_it() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Me.AddBuff((int)BuffType.Ice, 1);
        // The speed boost must not loosen the ice. It takes effect after the thaw, when D, which
        // is still held, moves the archer.
        game.Me.AddBuff((int)BuffType.SpeedUp, 1);
        game.Hold(Key.D);
        game.Hold(Key.W);
        game.Wait(0.5f);
        game.Release(Key.W);
        Assert.Equal((-7, false, 0), (game.Me.X, game.Me.IsJump(), game.Me.Figure.TimeScale));

        game.Me.PickUpDropItem(TemplateManager.instance.FindItemTemplateByType(ItemType.GreenPotion)!);
        game.Wait(1);
        Assert.Equal(1, game.Me.Figure.TimeScale);
        // The boost's value is a fraction of the normal speed: 0.2 would make one second of
        // walking 1.2 times as long.
        Assert.Equal(-7 + game.Me.GetFrontMoveSpeed() * Time.Step * (1 + Row(BuffType.SpeedUp).value), game.Me.X, 0.5f);
    });

    [Fact]
    public void A_confused_archer_staggers_and_lets_one_arrow_slip() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Me.AddBuff((int)BuffType.Confusion, 1);
        game.WaitUntil(() => !game.Me.HasConfusionBuff());

        // Confusion looses one of the 11 arrows by itself and shifts the archer by more than 0.3,
        // with no key pressed.
        Assert.Equal(10, game.Me.GetArrowCount());
        Assert.NotEqual(-7, game.Me.X, 0.3f);
    });

    [Fact]
    public void Boons_change_damage_and_hit_points() => Client.Play(game =>
    {
        game.ToLocalBattle();
        // Without critical hits the strike has one predictable damage, which the formula below
        // relies on.
        game.Other.SetStat(StatType.CriticalRate, 0);
        game.Other.AddBuff((int)BuffType.AttackUp, 1);
        game.Me.AddBuff((int)BuffType.DefenseUp, 1);
        float full = game.Me.GetMaxHP(), damage = game.Strike("Face");
        // The attack boost is added before the defence takes its percentage, and 17 points escape
        // it. Boosts of 20 and 50 would give 17 + 127 * 0.5 = 80.5.
        Assert.Equal(17 + (107 + Row(BuffType.AttackUp).value) * (1 - Row(BuffType.DefenseUp).value / 100), damage, 1f);

        game.Me.SetStat(StatType.RecoveryHP, 5);
        game.Wait(2.1f);
        // Recovery of 5 comes once a second, so 2.1 seconds hold two portions.
        Assert.Equal(full - damage + 10, game.Me.GetCurHP());
        game.Me.AddBuff((int)BuffType.MaxHPUp, 1);
        game.Me.AddBuff((int)BuffType.Heal, 1);
        // The larger maximum does not fill the current hit points, which rise by the heal alone.
        Assert.True(game.Sees($"{full - damage + 10 + Row(BuffType.Heal).value} / {full + Row(BuffType.MaxHPUp).value}"));
    });

    [Fact]
    public void Online_a_buff_lasts_until_it_is_cleared_and_may_start_again_in_that_frame() => Client.Play(game =>
    {
        const uint Ice = (uint)BuffType.Ice;
        game.ToUnrefereedDuel();
        game.Me.UpdateBuff(999, 400, 1);
        game.Me.UpdateBuff(Ice, 400, 1);
        game.Wait(1);
        Assert.True(game.Me.HasIceBuff());

        game.Me.EndBuff(Ice);
        // Ending and starting fall in one frame. Clearing away the old ice must not take the new
        // one along, so the figure has to be frozen still two frames later.
        game.Me.UpdateBuff(Ice, 400, 1);
        game.Frames(2);
        Assert.Equal((true, 0), (game.Me.HasIceBuff(), game.Me.Figure.TimeScale));
    });
}
