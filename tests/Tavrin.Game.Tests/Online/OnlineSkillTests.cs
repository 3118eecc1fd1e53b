/*
 * Uses skills and an emoticon in a duel and checks that what one client does is seen on the other.
 * The Gear given to DuelIn decides which key works a skill: the first skill answers to Digit1 and
 * SecondSkill to Digit2. Positions and peaks are compared within tolerances, as the two clients
 * are sampled while they run, whereas arrow counts must match exactly.
 */
using Tavrin.Game.Tests.Battle;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Online;

public sealed class OnlineSkillTests
{
    /// <summary>
    /// The distance is signed along X: the left archer's BackDash is negative, away from the
    /// opponent, while Push drives the right archer further right.
    /// </summary>
    [Theory]
    [InlineData(SkillType.BackDash, PlayerPos.Left, -3.6f)]
    [InlineData(SkillType.Rolling, PlayerPos.Left, 4.5f)]
    [InlineData(SkillType.Flashing, PlayerPos.Left, 5)]
    [InlineData(SkillType.Push, PlayerPos.Right, 3.4f)]
    public void A_skill_moves_an_archer_alike_on_both_screens(SkillType skill, PlayerPos moved, float way) => Client.Play(game =>
    {
        var rival = game.DuelIn(new([ArrowType.Iron], skill));
        float before = game.See(moved, archer => archer.X);
        // D is held from before the skill key until three frames after it. Any way gained by that
        // has to fit into the 0.6 tolerance below.
        game.Hold(Key.D);
        game.Frames();
        game.Hold(Key.Digit1);
        game.Frames(3);
        game.Release(Key.D);
        game.Wait(2);

        Assert.Equal(before + way, game.See(moved, archer => archer.X), 0.6f);
        Assert.Equal(game.See(moved, archer => archer.X), rival.See(moved, archer => archer.X), 0.1f);
        Assert.True(State.IsSkillCooltime((uint)skill));
    });

    [Fact]
    public void A_high_jump_is_higher_on_both_screens() => Client.Play(game =>
    {
        var rival = game.DuelIn(new([ArrowType.Iron], SkillType.HighJump));
        // The plain jump is measured first, as the yardstick for the skill.
        var (plain, high) = (Peaks(Key.W), Peaks(Key.Digit1));

        Assert.True(high.Mine > plain.Mine + 1, $"{high} against {plain}");
        Assert.Equal(high.Mine, high.Seen, 0.6f);

        (float Mine, float Seen) Peaks(Key key)
        {
            game.Press(key);
            (float Mine, float Seen) top = default;
            // One frame must pass before IsJump is asked, or the loop could end before the key has
            // taken effect.
            do
            {
                game.Frames();
                top.Mine = MathF.Max(top.Mine, game.Me.GetPosition().Y);
                top.Seen = MathF.Max(top.Seen, rival.See(PlayerPos.Left, him => him.GetPosition().Y));
            }
            while (game.Me.IsJump());
            game.Wait(1);
            return top;
        }
    });

    /// <summary>
    /// From a start of 5 arrows, Multi and Continue put two in the air for the price of one (5 - 1
    /// = 4). ReReloaded adds two before the shot (5 + 2 - 1 = 6).
    /// </summary>
    [Theory]
    [InlineData(SkillType.Multi, 2, 4)]
    [InlineData(SkillType.Continue, 2, 4)]
    [InlineData(SkillType.ReReloaded, 1, 6)]
    public void A_skill_supplies_arrows(SkillType skill, int flying, int left) => Client.Play(game =>
    {
        var rival = game.DuelIn(new([ArrowType.Poison, ArrowType.Iron], SecondSkill: skill));
        game.Press(Key.Digit2);
        game.Shoot(Maths.Direction(60));
        game.Wait(0.5f);

        Assert.Equal(flying, Missiles.Count(missile => missile.GetArrowTemplateID() == (int)ArrowType.Poison));
        Assert.Equal(flying, rival.Read(() => Missiles.Count));
        Assert.Equal(left, game.Settle(rival).Left.Quiver.Count);
    });

    [Fact]
    public void An_emoticon_reaches_the_opponent() => Client.Play(game =>
    {
        var rival = game.DuelIn(new([ArrowType.Iron]));
        rival.Click("OnEmoticonOpen");
        rival.Click("Emoticon2");

        Assert.True(game.Other.IsShowEmoticon() && !game.Me.IsShowEmoticon());
    });
}
