using Tavrin.Shared.Rules;

namespace Tavrin.Server.Battles;

// Moves and jumps, and the charge that a held bow stick builds up.
sealed partial class Duel
{
    const float FullDraw = 0.9f;

    /// <summary>A move stick held down this far crouches the archer, whose body is then lower.</summary>
    const float CrouchStick = 0.5f;

    public error_code Move(Archer me, Move move)
    {
        me.IsCrouched = move.MoveStick.Y < -CrouchStick;
        move = move with { Position = Place(me, move.Position, move.MoveStick.X, "move") };
        bool pullsBack = me.FacesRight ? move.BowStick.X < 0 : move.BowStick.X > 0;
        if (pullsBack && move.BowStick.Length() >= FullDraw && me.Quiver.Count > 0 && !me.Buffs.ContainsKey(BuffType.Ice))
            HoldDraw(me);
        else
            LoseCharge(me);

        return me.Relay(Messages.pvp_move, Messages.pvp_move_ntf, move.OnWire);
    }

    public error_code Jump(Archer me, Vector2 position) =>
        me.Relay(Messages.pvp_jump, Messages.pvp_jump_ntf, new Spot(Place(me, position, stickX: 0, "jump")));

    /// <summary>A time as an archer's stat shortens it.</summary>
    static double Shortened(float seconds, Archer archer, StatType stat) =>
        Math.Max(seconds - EquipmentStats.TimeSaved(seconds, archer.Stats[stat]), 0);

    // A client falls silent while its sticks rest, so the levels come by the clock and not by its messages.
    void HoldDraw(Archer archer)
    {
        if (archer.Charging.Count > 0)
            return;

        double first = Shortened(tables.m_charging1Time, archer, StatType.Charging1Time);
        double second = Math.Max(Shortened(tables.m_charging2Time, archer, StatType.Charging2Time), first);
        archer.Charging.Add(agenda.After(first, () => SetCharge(archer, 1)));
        archer.Charging.Add(agenda.After(second, () => SetCharge(archer, 2)));
    }

    void LoseCharge(Archer archer)
    {
        archer.Charging.ForEach(step => step.Cancel());
        archer.Charging.Clear();
        if (archer.Charge > 0)
            SetCharge(archer, 0);
    }

    void SetCharge(Archer archer, byte level)
    {
        archer.Charge = level;
        TellBoth(Messages.pvp_charging_ntf.About(archer, new ByteChoice(level)));
    }
}
