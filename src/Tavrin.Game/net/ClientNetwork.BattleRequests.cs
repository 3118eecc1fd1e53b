/*
 * Turns what happens to the local player in a battle into messages, all sent with Send, so that
 * play does not stop for an answer. Most methods only pack their arguments. A move is first
 * written into m_playerMe, which then decides whether it is worth sending. Reports about arrows
 * are dropped when their list is empty.
 */
namespace Tavrin.Game;

// What the local player's archer and arrows tell the referee of an online battle.
public sealed partial class ClientNetwork
{
    /// <summary>False when the move has been repeated often enough, and was not sent.</summary>
    public bool RequestPvpMove(Vector2 pos, Vector2 dir, Vector2 bowDir)
    {
        (m_playerMe.Position, m_playerMe.Direction, m_playerMe.bowDir.Value) = (pos, dir, bowDir);
        // The pose must be stored before this check, which takes no arguments and judges
        // m_playerMe itself; the message is then built from the same object.
        if (!m_playerMe.isChangeMovePosition())
            return false;
        Send(Packet(Messages.pvp_move, m_playerMe.Move));
        return true;
    }

    public void RequestPvpJump(Vector2 pos) => Send(Packet(Messages.pvp_jump, new(pos)));

    /// <summary>
    /// The message takes the arrow's position before the player's, the reverse of the parameters.
    /// Both are Vector2, so the compiler would not notice a swap.
    /// </summary>
    public void RequestPvpArrowShot(Vector2 playerPos, Vector2 arrowPos, Vector2 bowDir) =>
        Send(Packet(Messages.pvp_arrow_shot, new(arrowPos, playerPos, bowDir)));

    public void RequestArrowGain(uint arrowUID) => Send(Packet(Messages.pvp_arrow_gain, new(arrowUID)));

    public void RequestPvpArrowStop(List<uint> listArrowUID, float posX, float posY)
    {
        // Stopped arrows are reported only while the battle is in play; damage, below, is held
        // back only by an empty list.
        if (listArrowUID.Count > 0 && Battle.IsPlay())
            Send(Packet(Messages.pvp_arrow_stop, new() { Arrows = listArrowUID, Position = new(posX, posY) }));
    }

    /// <summary>
    /// The reason travels as its numeric value in one byte, so renumbering ArrowDestroyReason
    /// changes what the message says.
    /// </summary>
    public void RequestPvpArrowDestroy(uint arrowUID, ArrowDestroyReason reason, Vector2 arrowPos) =>
        Send(Packet(Messages.pvp_arrow_destory, new(arrowUID, (byte)reason, arrowPos)));

    public void RequestPvpTakeDamage(List<uint> listArrowUID, byte tag, Vector2 arrowPos, float arrowAngle, Vector2 playerPos)
    {
        if (listArrowUID.Count == 0)
            return;
        Send(Packet(Messages.pvp_take_damage, new()
        {
            Arrows = listArrowUID,
            ArrowPosition = arrowPos,
            Position = playerPos,
            Zone = tag,
            Angle = arrowAngle,
        }));
    }

    /// <param name="value1">With <paramref name="value2"/>, the move stick, for the skills that move their user.</param>
    public void RequestSkillUse(uint skillID, float value1, float value2, float value3) =>
        Send(Packet(Messages.skill_use, new() { Skill = skillID, Value1 = value1, Value2 = value2, Value3 = value3 }));

    public void RequestEmoticon(byte emoticon) => Send(Packet(Messages.emoticon, new(emoticon)));
}
