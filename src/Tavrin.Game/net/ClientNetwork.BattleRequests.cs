namespace Tavrin.Game;

// What the local player's archer and arrows tell the referee of an online battle.
public sealed partial class ClientNetwork
{
    /// <summary>False when the move has been repeated often enough, and was not sent.</summary>
    public bool RequestPvpMove(Vector2 pos, Vector2 dir, Vector2 bowDir)
    {
        (m_playerMe.Position, m_playerMe.Direction, m_playerMe.bowDir.Value) = (pos, dir, bowDir);
        if (!m_playerMe.isChangeMovePosition())
            return false;
        Send(Packet(Messages.pvp_move, m_playerMe.Move));
        return true;
    }

    public void RequestPvpJump(Vector2 pos) => Send(Packet(Messages.pvp_jump, new(pos)));

    public void RequestPvpArrowShot(Vector2 playerPos, Vector2 arrowPos, Vector2 bowDir) =>
        Send(Packet(Messages.pvp_arrow_shot, new(arrowPos, playerPos, bowDir)));

    public void RequestArrowGain(uint arrowUID) => Send(Packet(Messages.pvp_arrow_gain, new(arrowUID)));

    public void RequestPvpArrowStop(List<uint> listArrowUID, float posX, float posY)
    {
        if (listArrowUID.Count > 0 && Battle.IsPlay())
            Send(Packet(Messages.pvp_arrow_stop, new() { Arrows = listArrowUID, Position = new(posX, posY) }));
    }

    public void RequestPvpArrowDestroy(uint arrowUID, ArrowDestroyReason reason, Vector2 arrowPos) =>
        Send(Packet(Messages.pvp_arrow_destory, new(arrowUID, (byte)reason, arrowPos)));

    public void RequestPvpTakeDamage(List<uint> listArrowUID, byte tag, Vector2 arrowPos, float arrowAngle, Vector2 playerPos)
    {
        if (listArrowUID.Count == 0)
            return;
        Send(AboutArrows(pid.pvp_take_damage_req, listArrowUID)
            .Write(arrowPos).Write(playerPos).Write(tag).Write(arrowAngle));
    }

    public void RequestSkillUse(uint skillID, float value1, float value2, float value3)
    {
        var packet = Packet(pid.skill_use_req).Write(skillID);
        Send(HasSkillValues(skillID) ? packet.Write(value1).Write(value2).Write(value3) : packet);
    }

    public void RequestEmoticon(byte emoticon) => Send(Packet(pid.emoticon_req).Write(emoticon));

    static SendPacket AboutArrows(pid id, List<uint> arrowUIDs) =>
        arrowUIDs.Aggregate(Packet(id).Write((byte)arrowUIDs.Count), (packet, uid) => packet.Write(uid));
}
