/*
 * Applies skill use, reloads and emoticons to the archers of an online battle. Answers concern the
 * local player, while notices name a player who is looked up in the registry. Quivers are read
 * into the shared m_quiver list and handed to TakeQuiver within the same handler, before another
 * message can refill it. Durations arrive in milliseconds and are passed on in seconds.
 */
namespace Tavrin.Game;

// Skills, reloads and emoticons in an online battle.
public sealed partial class ClientNetwork
{
    /// <summary>
    /// A float, so that the division keeps the fraction: 1500 becomes 1.5, where an integer
    /// division would give 1.
    /// </summary>
    const float MillisecondsPerSecond = 1000;

    void AddSkillHandlers()
    {
        On(Messages.skill_use, PacketHandlerSkillUseAck);
        On(Messages.skill_use_ntf, PacketHandlerSkillUseNtf);
        On(Messages.arrow_reload_start_ntf, PacketHandlerArrowReloadStartNtf);
        On(Messages.arrow_reload_stop_ntf, PacketHandlerArrowReloadStopNtf);
        On(Messages.emoticon, Ignore);
        On(Messages.emoticon_ntf, PacketHandlerEmoticonNtf);
    }

    void PacketHandlerSkillUseAck(ReceivePacket packet)
    {
        var used = Messages.skill_use.ReadAnswer(packet, new() { Quiver = m_quiver });
        // A fallen archer keeps the quiver it fell with; only the cooldown still counts.
        if (MyArcher is { } user && !user.IsDie())
        {
            TakeSkill(used, m_playerMe, user);
            user.UseSkill(used.Skill);
        }
        StartCooldown(used.Skill, used.Cooldown);
    }

    void PacketHandlerSkillUseNtf(ReceivePacket packet)
    {
        var (player, used) = Messages.skill_use_ntf.Read(packet, new() { Body = new() { Quiver = m_quiver } });
        // The local player's own skill is left out because PacketHandlerSkillUseAck applies it;
        // taking it here would also write its quiver into the opponent's record.
        if (Registry.FindPlayer(player) is not { } user || user.IsDie() || user.IsMe())
            return;

        TakeSkill(used, m_playerOther, user);
        user.NotifyUseSkill(used.Skill, used.Value1, used.Value2);
    }

    /// <summary>Takes the quiver that a skill has loaded, for the skills that load one.</summary>
    static void TakeSkill(SkillUsed used, Player record, Character user)
    {
        // The second arrow of a double shot goes on the string, not into the quiver's picture.
        if (SkillUsed.HasQuiver(used.Skill))
            TakeQuiver(used.Quiver, record, user, isRedrawn: (SkillType)used.Skill == SkillType.ReReloaded);
    }

    static void StartCooldown(uint skillID, ushort milliseconds)
    {
        // The time left comes from the server and the full length from the skill table. A skill
        // missing from the table starts no cooldown.
        if (Tables.FindSkillTemplate((int)skillID) is { } skill)
            Battle.SetSkillCooltime(skillID, milliseconds / MillisecondsPerSecond, skill.cooltime);
    }

    static void PacketHandlerArrowReloadStartNtf(ReceivePacket packet)
    {
        var (player, reload) = Messages.arrow_reload_start_ntf.Read(packet);
        Registry.FindPlayer(player)?.StartReload(reload.Milliseconds / MillisecondsPerSecond);
    }

    void PacketHandlerArrowReloadStopNtf(ReceivePacket packet)
    {
        var (player, quiver) = Messages.arrow_reload_stop_ntf.Read(packet, new() { Body = new() { Arrows = m_quiver } });
        if (Registry.FindPlayer(player) is not { } archer || archer.IsDie())
            return;

        // The reload ends whether or not the quiver changed. A fallen archer has already been
        // turned away above and keeps its quiver.
        archer.EndReload();
        // TakeQuiver runs only for a changed quiver, and the sound needs it to return true as
        // well.
        if (quiver.IsChanged && TakeQuiver(quiver.Arrows, archer.IsMe() ? m_playerMe : m_playerOther, archer))
            AudioSystem.PlayThiefArrowImpact();
    }

    static void PacketHandlerEmoticonNtf(ReceivePacket packet)
    {
        var (player, emoticon) = Messages.emoticon_ntf.Read(packet);
        Registry.FindPlayer(player)?.NotifyEmoticon(emoticon.Id);
    }
}
