using Tavrin.Shared.Rules;

namespace Tavrin.Server.Battles;

// What arrows leave behind: flames, lightning, ice, blasts, cards and blood orbs. The clients only show them.
sealed partial class Duel
{
    /// <summary>About how long a blood orb takes to fly home.</summary>
    const double OrbFlightSeconds = 1.3;

    /// <summary>The half second for which a client shows a card before it applies the damage, and as much for the way.</summary>
    const double CardSeconds = 1;

    void LeaveOnGround(Missile missile, Vector2 position)
    {
        if (ObjectOf(missile) is { type: not (WorldObjectType.Bloodsucking or WorldObjectType.Card) } row)
            Leave(missile, row, position);
    }

    void LeaveOnArcher(Missile missile, Vector2 position, int damage)
    {
        if (ObjectOf(missile) is not { type: WorldObjectType.Bloodsucking or WorldObjectType.Card or WorldObjectType.Bomb } row)
            return;

        Leave(missile, row, position);
        if (row.IsBloodsucking() && row.value1 > 0)
            agenda.After(OrbFlightSeconds, () => Heal(missile.Shooter, (int)(damage / row.value1)));
    }

    TemplateWorldObject? ObjectOf(Missile missile) =>
        missile.HasLeftObject ? null : tables.FindWorldObjectTemplate(missile.Row.world_object_id);

    void Leave(Missile missile, TemplateWorldObject row, Vector2 position)
    {
        missile.HasLeftObject = true;
        int id = NewId();
        TellBoth(Messages.pvp_world_object_create_ntf.Notice(new()
        {
            Id = (uint)id,
            Template = (uint)row.id,
            Position = position,
            Owner = (uint)missile.Shooter.Id,
        }));

        void StrikeNow() => Strike(missile, row, id, position.X);
        var strikes = row.interval_loop == 1
            ? agenda.Every(row.interval_sec, StrikeNow)
            : agenda.After(row.interval_sec, StrikeNow);
        agenda.After(row.life_sec, () =>
        {
            strikes.Cancel();
            TellBoth(Messages.pvp_world_object_destory_ntf.Notice(new((uint)id)));
        });
    }

    void Strike(Missile missile, TemplateWorldObject row, int id, float x)
    {
        var target = missile.Shooter.Opponent;
        if (row.type == WorldObjectType.Card)
        {
            target.CardPendingUntil = agenda.Now + CardSeconds;
            Hurt(target, random.Next((int)row.value1, (int)row.value2 + 1), HpChangeCause.Card, id);
            return;
        }

        // Ice grows only onward from where it fell, which is towards the back of an archer who faces it.
        float offset = target.Position.X - x;
        bool isOnWrongSide = row.IsIce() && (target.FacesRight ? offset > 0 : offset < 0);
        if (Math.Abs(offset) > row.radius || isOnWrongSide)
            return;

        var level = LevelOf(missile);
        if (row.IsBomb())
            Carry(target, row.PushAt(level) * PushSeconds, PushSeconds);
        Hurt(target, row.DamageAt(level), row.IsBomb() ? HpChangeCause.Push : HpChangeCause.None, row.PushAt(level));
    }
}
