namespace Tavrin.Shared.Protocol;

// How a duel is arranged, started and ended, and how the archers' moves and arrows pass between its two clients.

/// <summary>How a player asks for an opponent; each kind of start carries at most one of the last three.</summary>
public struct MatchStart : ILayout
{
    /// <summary>A <see cref="PvpStartType"/>.</summary>
    public byte Type;

    /// <summary>The friend whom a friend match invites.</summary>
    public string Nickname;

    /// <summary>The player whose invitation a friend accepts.</summary>
    public uint Inviter;

    /// <summary>The room that a code match joins.</summary>
    public ushort Code;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Type);
        switch ((PvpStartType)Type)
        {
            case PvpStartType.FriendInvite:
                wire.Field(ref Nickname);
                break;
            case PvpStartType.FriendAccept:
                wire.Field(ref Inviter);
                break;
            case PvpStartType.CodeAccept:
                wire.Field(ref Code);
                break;
        }
    }
}

/// <summary>An opponent as a duel's two players are told of each other.</summary>
public struct OpponentRecord : ILayout
{
    public uint Player;
    public string Nickname;
    public OwnedItem Character;

    /// <summary>The battle quiver.</summary>
    public List<BattleArrow> Arrows;

    /// <summary>Entry i is the stat of type i + 1.</summary>
    public List<float> Stats;

    public Showcase Showcase;

    /// <summary>The wins in a row.</summary>
    public uint Streak;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Player);
        wire.Field(ref Nickname);
        Character.Wire(wire);
        wire.List(ref Arrows, Count.Byte);
        wire.List(ref Stats, Count.Byte);
        Showcase.Wire(wire);
        wire.Field(ref Streak);
    }
}

/// <summary>
/// What a player takes into the duel and where it stands: on the left to wait, or on the right of an opponent who was
/// waiting already; then what the kind of start repeats, and the player's standing of the day.
/// </summary>
public struct MatchStarted : ILayout
{
    public List<float> Stats;

    /// <summary>The length of <see cref="Arrows"/>, which the side comes between.</summary>
    public byte ArrowCount;

    /// <summary>A <see cref="PvpSide"/>.</summary>
    public byte Side;

    public List<BattleArrow> Arrows;

    /// <summary>On the right side only.</summary>
    public OpponentRecord Opponent;

    /// <summary>The <see cref="PvpStartType"/> asked for.</summary>
    public byte Type;

    /// <summary>The room of a code invitation, for the friend to type in.</summary>
    public ushort Code;

    /// <summary>The player whose friend invitation was accepted.</summary>
    public uint Inviter;

    /// <summary>The friend invited.</summary>
    public string Friend;

    public uint Rank;
    public uint Points;
    public byte Map;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.List(ref Stats, Count.Byte);
        wire.Field(ref ArrowCount);
        wire.Field(ref Side);
        wire.List(ref Arrows, Count.Exactly(ArrowCount));
        if ((PvpSide)Side == PvpSide.Right)
            Opponent.Wire(wire);

        wire.Field(ref Type);
        switch ((PvpStartType)Type)
        {
            case PvpStartType.CodeInvite:
                wire.Field(ref Code);
                break;
            case PvpStartType.FriendAccept:
                wire.Field(ref Inviter);
                break;
            case PvpStartType.FriendInvite:
                wire.Field(ref Friend);
                break;
        }

        wire.Field(ref Rank);
        wire.Field(ref Points);
        wire.Field(ref Map);
    }
}

/// <summary>A friend's invitation to a duel.</summary>
public struct Invitation(uint inviter, string nickname) : ILayout
{
    public uint Inviter = inviter;
    public string Nickname = nickname;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Inviter);
        wire.Field(ref Nickname);
    }
}

/// <summary>A skill place as a duel begins: an empty one has no cooldown on the wire.</summary>
public struct SkillTimer(uint skill, ushort milliseconds) : ILayout
{
    public uint Skill = skill;

    /// <summary>How long the skill waits before its first use.</summary>
    public ushort Milliseconds = milliseconds;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Skill);
        if (Skill != 0)
            wire.Field(ref Milliseconds);
    }
}

/// <summary>Both archers' skills as the duel begins, the reader's own first.</summary>
public struct ReadySkills : ILayout
{
    public List<SkillTimer> Mine;
    public List<SkillTimer> Theirs;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.List(ref Mine, Count.Exactly(GlobalValues.skill_place_count));
        wire.List(ref Theirs, Count.Exactly(GlobalValues.skill_place_count));
    }
}

/// <summary>How many of the two are ready; the skills follow once both are.</summary>
public struct Readiness : ILayout
{
    public const byte Alone = 1, Both = 2;

    public byte Ready;
    public ReadySkills Skills;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Ready);
        if (Ready == Both)
            Skills.Wire(wire);
    }
}

/// <summary>How a duel ended for one of its players, and what it brought: each total with what it has gained.</summary>
public struct DuelResult : ILayout
{
    /// <summary>A <see cref="PvpResult"/>.</summary>
    public byte Result;

    /// <summary>The wins in a row.</summary>
    public uint Streak;

    public int DailyPoints;
    public int DailyPointsGained;
    public ushort Level;
    public byte LevelsGained;
    public uint Experience;
    public uint ExperienceGained;
    public int StarPoints;
    public int StarPointsGained;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Result);
        wire.Field(ref Streak);
        wire.Field(ref DailyPoints);
        wire.Field(ref DailyPointsGained);
        wire.Field(ref Level);
        wire.Field(ref LevelsGained);
        wire.Field(ref Experience);
        wire.Field(ref ExperienceGained);
        wire.Field(ref StarPoints);
        wire.Field(ref StarPointsGained);
    }
}

/// <summary>Where an archer is, and how its two sticks are held.</summary>
public struct Movement(Vector2 position, Vector2 moveStick, Vector2 bowStick) : ILayout
{
    public Vector2 Position = position;
    public Vector2 MoveStick = moveStick;
    public Vector2 BowStick = bowStick;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Position);
        wire.Field(ref MoveStick);
        wire.Field(ref BowStick);
    }
}

/// <summary>Where an arrow leaves the bow, where its archer stands, and which way the bow points.</summary>
public struct ShotPose(Vector2 arrowPosition, Vector2 position, Vector2 bowDirection) : ILayout
{
    public Vector2 ArrowPosition = arrowPosition;
    public Vector2 Position = position;
    public Vector2 BowDirection = bowDirection;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref ArrowPosition);
        wire.Field(ref Position);
        wire.Field(ref BowDirection);
    }
}

/// <summary>A shot that the server has granted: the ids of its arrows, one for each piece, and how it flies.</summary>
public struct ShotFired : ILayout
{
    public List<uint> Arrows;

    /// <summary>The number of arrows once more.</summary>
    public byte ArrowCount;

    public ShotPose Pose;
    public byte Charge;
    public BattleArrow Arrow;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.List(ref Arrows, Count.Byte);
        wire.Field(ref ArrowCount);
        Pose.Wire(wire);
        wire.Field(ref Charge);
        Arrow.Wire(wire);
    }
}

/// <summary>The arrow pieces of one shot that have come to rest, and where.</summary>
public struct ArrowsLanded : ILayout
{
    public List<uint> Arrows;
    public Vector2 Position;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.List(ref Arrows, Count.Byte);
        wire.Field(ref Position);
    }
}

/// <summary>An arrow that a shield or an umbrella has stopped, and where.</summary>
/// <param name="reason">An <see cref="ArrowDestroyReason"/>.</param>
public struct ArrowBroken(uint arrow, byte reason, Vector2 position) : ILayout
{
    public uint Arrow = arrow;
    public byte Reason = reason;
    public Vector2 Position = position;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Arrow);
        wire.Field(ref Reason);
        wire.Field(ref Position);
    }
}

/// <summary>An arrow picked up from the ground, and how many the taker's quiver holds now.</summary>
public struct ArrowCarried(uint arrow, byte carried) : ILayout
{
    public uint Arrow = arrow;
    public byte Carried = carried;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Arrow);
        wire.Field(ref Carried);
    }
}

/// <summary>
/// The answer to picking up an arrow, which names the arrow whatever its result, so that a refusal can still take the arrow
/// off the field; the quiver's size follows on success only.
/// </summary>
public struct ArrowGain : ILayout
{
    /// <summary>An <see cref="error_code"/>.</summary>
    public ushort Result;

    public uint Arrow;
    public byte Carried;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Result);
        wire.Field(ref Arrow);
        if (Result == (ushort)error_code.success)
            wire.Field(ref Carried);
    }
}

public static partial class Messages
{
    public static readonly Exchange<MatchStart, MatchStarted> pvp_start = new(pid.pvp_start_req);

    /// <summary>To the player who was waiting, once an opponent has come.</summary>
    public static readonly Message<OpponentRecord> pvp_start_ntf = new(pid.pvp_start_ntf);

    public static readonly Message<Invitation> pvp_invited_ntf = new(pid.pvp_invited_ntf);
    public static readonly Exchange<Nothing, Nothing> pvp_match_cancel = new(pid.pvp_match_cancel_req);
    public static readonly Exchange<Nothing, Readiness> pvp_ready = new(pid.pvp_ready_req);

    /// <summary>To the player who was ready first, once the other is ready too.</summary>
    public static readonly Message<ReadySkills> pvp_ready_ntf = new(pid.pvp_ready_ntf);

    public static readonly Exchange<Nothing, Nothing> pvp_give_up = new(pid.pvp_give_up_req);
    public static readonly Message<DuelResult> pvp_end_result_ntf = new(pid.pvp_end_result_ntf);

    public static readonly Exchange<Movement, Nothing> pvp_move = new(pid.pvp_move_req, Opening.Plain);
    public static readonly Message<OfPlayer<Movement>> pvp_move_ntf = new(pid.pvp_move_ntf);
    public static readonly Exchange<Spot, Nothing> pvp_jump = new(pid.pvp_jump_req, Opening.Plain);
    public static readonly Message<OfPlayer<Spot>> pvp_jump_ntf = new(pid.pvp_jump_ntf);

    /// <summary>To both players: the server keeps the time of a held draw.</summary>
    public static readonly Message<OfPlayer<ByteChoice>> pvp_charging_ntf = new(pid.pvp_charging_ntf);

    public static readonly Exchange<ShotPose, ShotFired> pvp_arrow_shot = new(pid.pvp_arrow_shot_req);
    public static readonly Message<OfPlayer<ShotFired>> pvp_arrow_shot_ntf = new(pid.pvp_arrow_shot_ntf);
    public static readonly Exchange<Choice, ArrowGain> pvp_arrow_gain = new(pid.pvp_arrow_gain_req, Opening.Plain);
    public static readonly Message<OfPlayer<ArrowCarried>> pvp_arrow_gain_ntf = new(pid.pvp_arrow_gain_ntf);
    public static readonly Exchange<ArrowsLanded, ArrowsLanded> pvp_arrow_stop = new(pid.pvp_arrow_stop_req);
    public static readonly Message<OfPlayer<ArrowsLanded>> pvp_arrow_stop_ntf = new(pid.pvp_arrow_stop_ntf);
    public static readonly Exchange<ArrowBroken, ArrowBroken> pvp_arrow_destory = new(pid.pvp_arrow_destory_req);
    public static readonly Message<ArrowBroken> pvp_arrow_destory_ntf = new(pid.pvp_arrow_destory_ntf);
}
