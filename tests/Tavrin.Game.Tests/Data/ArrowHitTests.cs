/*
 * Pins the damage that ArrowHit works out and the odds of its Roll. The damage tests change a few
 * fields of BodyShot at a time and write the expected sum in parts, so a failure shows which share
 * moved.
 */
using Tavrin.Shared.Rules;

namespace Tavrin.Game.Tests.Data;

public class ArrowHitTests
{
    static readonly ArrowHit BodyShot = new() { Zone = HitZone.Body, AddDamage = 10, DamageMultiply = 1 };

    [Theory]
    [InlineData(HitZone.Face, 90)]
    [InlineData(HitZone.Body, 60)]
    [InlineData(HitZone.BodyBottom, 40)]
    [InlineData(HitZone.Leg, 20)]
    [InlineData(HitZone.LegBottom, 10)]
    [InlineData(HitZone.None, 1)]
    public void A_bare_hit_is_worth_its_zone_and_never_nothing(HitZone zone, float damage) =>
        Assert.Equal(damage, new ArrowHit { Zone = zone, DamageMultiply = 1 }.Damage);

    [Fact]
    public void Each_bonus_raises_only_its_own_share()
    {
        Assert.Equal(10 + 70, BodyShot.Damage);
        Assert.Equal(10 + 100, (BodyShot with { ZoneBonus = 50 }).Damage);
        Assert.Equal(10 + 75, (BodyShot with { ArrowDamageBonus = 50 }).Damage);
        // The two bonuses are added together before they multiply: 70 × (1 + 0.6 + 0.4) = 140.
        // Applied one after the other they would give 156.8.
        Assert.Equal(10 + 140, (BodyShot with { ChargeBonus = 60, CriticalBonus = 40 }).Damage);
        Assert.Equal(10 + 210, (BodyShot with { ArrowType = ArrowType.Trident }).Damage);
        Assert.Equal(10 + 70, (BodyShot with { ArrowType = ArrowType.TridentSub }).Damage);
        Assert.Equal(20 + 140 + 20, (BodyShot with { DamageMultiply = 2, AttackUp = 20 }).Damage);
    }

    [Fact]
    public void Defence_stops_everything_but_the_arrows_own_damage()
    {
        // AttackUp is cut by defence too: (70 + 20) × 0.5 = 45, while the arrow's 10 is added
        // whole.
        Assert.Equal(10 + 45, (BodyShot with { AttackUp = 20, Defense = 50 }).Damage);
        Assert.Equal(10, (BodyShot with { Defense = 100 }).Damage);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(25, 200, 300)]
    [InlineData(100, 1000, 1000)]
    public void A_roll_succeeds_as_often_as_its_chance(float percent, int least, int most)
    {
        // The fixed seed repeats the same rolls on each run, so the range for 25 percent cannot
        // fail by chance.
        var random = new Random(1);

        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => ArrowHit.Roll(percent, random)), least, most);
    }
}
