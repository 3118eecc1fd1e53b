namespace Tavrin.Game;

// How an online battle is arranged, started and ended.
public sealed partial class ClientNetwork
{
    const int SkillSlots = 2;
    const int BothReady = 2;

    /// <summary>An opponent is assigned, and the match scene, which may still be loading, has not begun the battle.</summary>
    public bool m_isMatch;

    public bool IsMatch() => m_isMatch;
    public void SetMatch(bool isMatch) => m_isMatch = isMatch;

    /// <summary>Each kind of start takes at most one of the last three arguments.</summary>
    public void RequestPvpStart(PvpStartType startType, string nickname = "", uint inviterPlayerID = 0, ushort code = 0)
    {
        var packet = Packet(pid.pvp_start_req).Write((byte)startType);
        SendAndWait(startType switch
        {
            PvpStartType.FriendInvite => packet.Write(nickname),
            PvpStartType.FriendAccept => packet.Write(inviterPlayerID),
            PvpStartType.CodeAccept => packet.Write(code),
            _ => packet,
        });
        Data.m_gameResult = 0;
    }

    /// <summary>Asks for a random opponent, and goes to wait in the match scene.</summary>
    public void StartRandomMatch()
    {
        RequestPvpStart(PvpStartType.Random);
        Scenes.ChangeScene(SceneType.Match);
    }

    public void RequestPvpMatchCancel() => Send(Packet(pid.pvp_match_cancel_req));
    public void RequestPvpReady() => Send(Packet(pid.pvp_ready_req));
    public void RequestPvpGiveUp() => SendAndWait(Packet(pid.pvp_give_up_req));

    /// <summary>What the result byte of an end notification means for the local player.</summary>
    public static GameResult ToGameResult(int resultByte) => (PvpResult)resultByte switch
    {
        PvpResult.Draw => GameResult.Draw,
        PvpResult.Win => GameResult.Win,
        PvpResult.Lose => GameResult.Lose,
        _ => GameResult.None,
    };

    void AddMatchHandlers()
    {
        OnAwaitedResult(pid.pvp_start_ack, PacketHandlerPvpStartAck, OnPvpStartRefused);
        On(pid.pvp_start_ntf, PacketHandlerPvpStartNtf);
        On(pid.pvp_invited_ntf, PacketHandlerPvpInviteNtf);
        OnResult(pid.pvp_match_cancel_ack, PacketHandlerPvpMatchCancelAck, OnMatchCancelRefused);
        OnResult(pid.pvp_ready_ack, PacketHandlerPvpReadyAck);
        On(pid.pvp_ready_ntf, PacketHandlerPvpReadyNtf);
        On(pid.pvp_end_result_ntf, PacketHandlerPvpEndResultNtf);
        OnAwaitedResult(pid.pvp_give_up_ack, PacketHandlerPvpGiveUpAck);
    }

    void OnPvpStartRefused(ReceivePacket packet, error_code result)
    {
        UI.PopPopup(PopupType.BattleJoin);
        ProcessError(packet, result);
    }

    void OnMatchCancelRefused(ReceivePacket packet, error_code result)
    {
        Scenes.GeMatchScene()?.OnCancelRefused();
        ProcessError(packet, result);
    }

    void PacketHandlerPvpStartAck(ReceivePacket packet)
    {
        Battle.SetGameResult(GameResult.None);
        Data.m_invitationCode = 0;

        m_playerMe.ReadStats(packet);
        byte arrowCount = packet.ReadByte();
        var side = (PvpSide)packet.ReadByte();
        m_playerMe.ReadArrows(packet, arrowCount);
        if (side is PvpSide.Left or PvpSide.Right)
            TakeSide(side);
        if (side == PvpSide.Right)
            MeetOpponent(packet);

        var startType = (PvpStartType)packet.ReadByte();
        Battle.SetFriendBattle(startType is > PvpStartType.Random and < PvpStartType.Max);
        switch (startType)
        {
            case PvpStartType.CodeInvite:
                Data.m_invitationCode = packet.ReadU16();
                Raise(UIEventType.RefreshCode);
                break;
            case PvpStartType.FriendAccept:
                packet.ReadU32(); // the inviter
                break;
            case PvpStartType.FriendInvite:
                packet.ReadString(); // the invited friend
                break;
        }

        m_playerMe.rank = packet.ReadU32();
        m_playerMe.rankPoint = packet.ReadU32();
        Battle.SetMapID(packet.ReadByte());

        // The other two kinds went to the match scene when they asked.
        if (startType is PvpStartType.CodeAccept or PvpStartType.FriendAccept or PvpStartType.FriendInvite)
            Scenes.ChangeScene(SceneType.Match);
        else
            Scenes.GeMatchScene()?.RefreshScene(); // a slow answer brings the rank, and perhaps the opponent, after the entry
    }

    void PacketHandlerPvpStartNtf(ReceivePacket packet)
    {
        TakeSide(PvpSide.Left);
        MeetOpponent(packet);
        Scenes.GeMatchScene()?.MatchOther(m_playerOther);
    }

    void TakeSide(PvpSide side) => (m_playerMe.isLeft, m_playerOther.isLeft) = (side == PvpSide.Left, side != PvpSide.Left);

    void MeetOpponent(ReceivePacket packet)
    {
        m_playerOther.ReadFrom(packet);
        m_isMatch = true;
    }

    static void PacketHandlerPvpInviteNtf(ReceivePacket packet) =>
        UI.PushPopup(new() { popupType = PopupType.BattleJoin, intValue = packet.ReadI32(), stringValue = packet.ReadString() });

    static void PacketHandlerPvpMatchCancelAck(ReceivePacket packet) => Scenes.ChangeScene(SceneType.Lobby);

    /// <summary>Whoever is ready first gets the rest in a notification, once the other is ready too.</summary>
    static void PacketHandlerPvpReadyAck(ReceivePacket packet)
    {
        if (packet.ReadByte() == BothReady)
            PacketHandlerPvpReadyNtf(packet);
    }

    static void PacketHandlerPvpReadyNtf(ReceivePacket packet)
    {
        foreach (var (skillID, milliseconds) in packet.ReadArray(SkillSlots, ReadSkillEntry))
            StartCooldown(skillID, milliseconds);

        packet.ReadArray(SkillSlots, ReadSkillEntry); // the opponent's
        Scenes.GetGameScene()?.StartOnlineBattle();
    }

    /// <summary>An empty slot has no cooldown on the wire.</summary>
    static (uint SkillID, ushort Milliseconds) ReadSkillEntry(ReceivePacket packet) =>
        packet.ReadU32() is not 0 and var skillID ? (skillID, packet.ReadU16()) : default;

    void PacketHandlerPvpEndResultNtf(ReceivePacket packet)
    {
        Data.m_gameResult = packet.ReadByte();
        m_playerMe.winningStreak = packet.ReadU32();
        Data.m_dailyRankPoint = packet.ReadI32();
        Data.m_addDailyRankPoint = packet.ReadI32();
        m_playerMe.level = packet.ReadU16();
        Data.m_addLevel = packet.ReadByte();
        m_playerMe.exp = packet.ReadU32();
        Data.m_addExp = packet.ReadU32();
        Data.m_starPoint = packet.ReadI32();
        Data.m_addStarPoint = packet.ReadI32();
        Scenes.GetGameScene()?.GameOver(ToGameResult(Data.m_gameResult), ConstantValue.GameOverTime);
    }

    static void PacketHandlerPvpGiveUpAck(ReceivePacket packet) => UI.PopPopup(PopupType.Pause);
}
