/*
 * Checks the effects shown in battle: that they live long enough, have the pools they are asked
 * from, keep their numbers apart and cost no memory from frame to frame. The prefab and arrow
 * tests walk the loaded data, so a new prefab or row is covered without a change here. Each test
 * sets up a local battle first.
 */
namespace Tavrin.Game.Tests.Battle;

public sealed class EffectTests
{
    [Fact]
    public void Every_effect_that_ends_itself_outlasts_its_last_particle() => Client.Play(game =>
    {
        game.ToLocalBattle();
        foreach (string path in game.World.Templates.Paths.Where(path => path.StartsWith("Prefabs/Effect")))
        {
            var effect = Resources.Spawn(path)!;
            if (effect.Get<Countdown>() is { } life)
            {
                game.Wait(life.m_duration - 2 * Time.RealDelta);
                // Stopped two frames before its end, the countdown cannot remove the effect, so
                // three frames later its emitters can still be asked whether they play.
                life.Enabled = false;
                game.Frames(3);
                Assert.False(effect.GetAll<ParticleEmitter>().Exists(emitter => emitter.IsPlaying), path);
            }
            effect.Destroy();
        }
    });

    [Fact]
    public void Every_arrow_names_hit_effects_that_have_a_pool() => Client.Play(game =>
    {
        game.ToLocalBattle();
        Assert.All(TemplateManager.instance.AllArrow.SelectMany(row => new[] { row.hit_normal_effect, row.hit_critical_effect }),
            pool => Assert.True(ObjectPoolManager.instance.IsReservedPool(pool), pool));
    });

    [Fact]
    public void Numbers_that_come_together_make_way_for_each_other_and_then_go() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Me.PlayDamageText(148, isCritical: true, isDodge: false);
        game.Me.PlayDamageText(35, isCritical: false, isDodge: false);
        game.Other.PlayDamageText(77, isCritical: false, isDodge: false);
        game.Wait(0.3f);
        Assert.Contains("Critical!", game.Texts);
        // The later number on the same archer makes the earlier one rise, while 77, on the other
        // archer, stays level with 35.
        Assert.True(Height("148") > Height("35") + 0.8f);
        Assert.Equal(Height("35"), Height("77"), 0.01f);

        game.Wait(1);
        Assert.DoesNotContain(game.Texts, text => text is "148" or "35" or "77");

        // Single fails unless exactly one label carries the text, so the numbers must not occur
        // elsewhere on the screen.
        float Height(string text) => game.Labels.Single(label => label.Text == text).Object.Position.Y;
    });

    [Fact]
    public void A_field_full_of_effects_allocates_nothing_from_frame_to_frame() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Drop(ItemType.Meat, 6);
        game.Me.ShowPoison();
        game.Me.ShowConfusion();
        game.Other.ShowProtect();
        game.Other.ShowIce();
        game.Other.AddFireEffect(game.Other.Object, game.Other.GetPosition());
        game.Other.PlayHealEffect(50);
        CharacterManager.instance.CreateWorldObject(1, (uint)WorldObjectType.Flame, 0, 0, isMy: true, damage: 0, arrowLevel: 1);
        // The first frames may still set things up, so they are left out of the count.
        game.Frames(5);

        // The quietest of several stretches, since the clock's text changes once a second.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ =>
        {
            var allocated = AllocationCount.Begin();
            for (int frame = 0; frame < 12; frame++)
                game.World.Tick();
            return allocated.Bytes;
        }));
    });
}
