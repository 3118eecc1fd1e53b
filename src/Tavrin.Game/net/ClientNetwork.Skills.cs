namespace Tavrin.Game;

// Skills, reloads and emoticons in an online battle.
public sealed partial class ClientNetwork
{
    const float MillisecondsPerSecond = 1000;

    /// <summary>The skills that move their user carry three values, of which the first two are the move stick.</summary>
    static bool HasSkillValues(uint skillID) => (SkillType)skillID is >= SkillType.BackDash and <= SkillType.Flashing;

    void AddSkillHandlers()
    {
        OnResult(pid.skill_use_ack, PacketHandlerSkillUseAck);
        On(pid.skill_use_ntf, PacketHandlerSkillUseNtf);
        On(pid.arrow_reload_start_ntf, PacketHandlerArrowReloadStartNtf);
        On(pid.arrow_reload_stop_ntf, PacketHandlerArrowReloadStopNtf);
        OnResult(pid.emoticon_ack, Ignore);
        On(pid.emoticon_ntf, PacketHandlerEmoticonNtf);
    }

    void PacketHandlerSkillUseAck(ReceivePacket packet)
    {
        var (skillID, milliseconds) = (packet.ReadU32(), packet.ReadU16());
        // A fallen archer keeps the quiver it fell with; only the cooldown still counts.
        if (MyArcher is { } user && !user.IsDie())
        {
            ReadSkill(packet, skillID, m_playerMe, user);
            user.UseSkill(skillID);
        }
        else
        {
            packet.SkipRest();
        }
        StartCooldown(skillID, milliseconds);
    }

    void PacketHandlerSkillUseNtf(ReceivePacket packet)
    {
        var (user, skillID, _) = (ReadArcher(packet), packet.ReadU32(), packet.ReadU16());
        if (user is null || user.IsDie() || user.IsMe())
        {
            packet.SkipRest();
            return;
        }

        var stick = ReadSkill(packet, skillID, m_playerOther, user);
        user.NotifyUseSkill(skillID, stick.X, stick.Y);
    }

    /// <summary>Reads what goes with a skill, a new quiver or its values, and gives the move stick.</summary>
    static Vector2 ReadSkill(ReceivePacket packet, uint skillID, Player record, Character? user)
    {
        // The second arrow of a double shot goes on the string, not into the quiver's picture.
        if ((SkillType)skillID is SkillType.ReReloaded or SkillType.Multi or SkillType.Continue)
            ReadQuiver(packet, record, user, isRedrawn: (SkillType)skillID == SkillType.ReReloaded);
        if (!HasSkillValues(skillID))
            return Vector2.Zero;

        var (stick, _) = (packet.ReadVector2(), packet.ReadF32());
        return stick;
    }

    static void StartCooldown(uint skillID, ushort milliseconds)
    {
        if (Tables.FindSkillTemplate((int)skillID) is { } skill)
            Battle.SetSkillCooltime(skillID, milliseconds / MillisecondsPerSecond, skill.cooltime);
    }

    static void PacketHandlerArrowReloadStartNtf(ReceivePacket packet)
    {
        var (archer, milliseconds) = (ReadArcher(packet), packet.ReadU32());
        archer?.StartReload(milliseconds / MillisecondsPerSecond);
    }

    void PacketHandlerArrowReloadStopNtf(ReceivePacket packet)
    {
        if (ReadArcher(packet) is not { } archer || archer.IsDie())
        {
            packet.SkipRest();
            return;
        }

        archer.EndReload();
        if (packet.ReadByte() == 1 && ReadQuiver(packet, archer.IsMe() ? m_playerMe : m_playerOther, archer))
            AudioSystem.PlayThiefArrowImpact();
    }

    static void PacketHandlerEmoticonNtf(ReceivePacket packet)
    {
        var (archer, emoticon) = (ReadArcher(packet), packet.ReadByte());
        archer?.NotifyEmoticon(emoticon);
    }
}
