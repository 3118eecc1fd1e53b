/*
 * Applies the changes the server pushes without a request. An info update carries a kind, a value
 * and a change, and the kind decides what the two numbers mean: hit points, an arrow or a currency
 * total. A stat update goes to the character on the field and to the matching player record.
 * Numbers that are not finite are turned away before either handler uses them.
 */
namespace Tavrin.Game;

// Changes that the server announces by itself, in a battle or outside one.
public sealed partial class ClientNetwork
{
    void AddUpdateHandlers()
    {
        On(Messages.pvp_player_info_update_ntf, PacketHandlerPvpPlayerInfoUpdateNtf);
        On(Messages.stat_update_ntf, PacketHandlerStatUpdateNtf);
    }

    void PacketHandlerPvpPlayerInfoUpdateNtf(ReceivePacket packet)
    {
        // LeavesCause keeps the cause of an HP change out of this read; the hp case reads it from
        // the packet itself before calling ChangeHP.
        var update = Messages.pvp_player_info_update_ntf.Read(packet, new() { LeavesCause = true });
        var (playerID, value, change) = (update.Player, update.Value, update.Change);
        // NaN and infinity have no defined integer value, so they must be stopped before the casts
        // below.
        if (!Holds(float.IsFinite(value) && float.IsFinite(change), packet))
            return;
        switch ((eInfoType)update.Kind)
        {
            case eInfoType.hp:
                if (Registry.FindPlayer(playerID) is { } archer)
                    ChangeHP(packet.Read<HpCause>(), archer, value, change);
                Raise(UIEventType.RefreshHP);
                break;
            case eInfoType.arrow_gain:
                // Here the value is the arrow's template and the change is its level: 12 and 3
                // make an arrow of template 12 at level 3, with an id of 0.
                Registry.FindPlayer(playerID)?.AddArrow(Arrow.Make(0, arrowTID: (uint)value, level: (int)change));
                break;
            // A currency can only be the local player's, whichever player the update names.
            case eInfoType.ruby:
                // The value is the new total and replaces the held one; the change is not used for
                // currencies.
                Data.m_ruby = Amount(value);
                Raise(UIEventType.RefreshRuby);
                break;
            case eInfoType.gold:
                Data.m_gold = Amount(value);
                Raise(UIEventType.RefreshGold);
                break;
            case eInfoType.clova:
                Data.m_clovaPoint = Amount(value);
                Raise(UIEventType.RefreshClova);
                break;
        }
    }

    static void ChangeHP(HpCause cause, Character archer, float hp, float change)
    {
        // The meaning of Detail depends on the cause: for a card it is the id of a world object,
        // for a push it is handed to StartPush. Damage has a negative change, so -250 gives the
        // card a damage of 250.
        var why = (HpChangeCause)cause.Cause;
        if (why == HpChangeCause.Card)
            Registry.FindWorldObject((uint)cause.Detail)?.SetCardDamage((int)-change);
        else if (why == HpChangeCause.Push)
            archer.StartPush(cause.Detail, WorldObject.PushSeconds);

        // A heal never lowers the HP, and neither takes it past the bounds of the bar.
        if (change > 0)
        {
            // With 80 of 100 HP, an update to 70 stays at 80 and one to 120 stops at 100. Taking
            // the smaller of current and maximum HP as the lower bound also keeps it from passing
            // the upper one, which would make Math.Clamp throw.
            archer.SetCurHP(Math.Clamp(hp, Math.Min(archer.GetCurHP(), archer.GetMaxHP()), archer.GetMaxHP()));
            archer.PlayHealEffect((int)change);
        }
        else if (change < 0)
        {
            float delay = why == HpChangeCause.Card ? WorldObject.CardSuspense : 0;
            // The archer is told the loss, not the resulting HP. It is capped at the maximum
            // before the cast, so a change of -250 on a bar of 100 counts as 100.
            archer.NotifyDamage((int)MathF.Min(-change, archer.GetMaxHP()), archer.GetCurPos(), delay: delay);
        }
    }

    void PacketHandlerStatUpdateNtf(ReceivePacket packet)
    {
        var (playerID, update) = Messages.stat_update_ntf.Read(packet);
        var (stat, value) = ((StatType)update.Stat, update.Value);
        if (!Holds(float.IsFinite(value), packet))
            return;
        Registry.FindPlayer(playerID)?.SetStat(stat, value);

        // Any id but the local player's picks the opponent's record, so the id is compared again
        // below before anything is written.
        var record = playerID == m_playerMe.playerID ? m_playerMe : m_playerOther;
        // Stats are stored by their distance from HP, which sits at index 0. A stat outside the
        // record's count or array reaches only the character.
        int index = stat - StatType.HP;
        if (record.playerID == playerID && index >= 0 && index < record.statCount && index < record.stats.Length)
            record.stats[index] = value;
    }
}
