namespace Tavrin.Game;

// How an online battle is arranged, started and ended.
public sealed partial class ClientNetwork
{
    /// <summary>An opponent is assigned, and the match scene, which may still be loading, has not begun the battle.</summary>
    public bool m_isMatch;

    // The skills that a battle begins with are read into these, for the two archers.
    readonly List<SkillTimer> m_mySkillTimers = new(GlobalValues.skill_place_count);
    readonly List<SkillTimer> m_otherSkillTimers = new(GlobalValues.skill_place_count);

    public bool IsMatch() => m_isMatch;
    public void SetMatch(bool isMatch) => m_isMatch = isMatch;

    /// <summary>Each kind of start takes at most one of the last three arguments.</summary>
    public void RequestPvpStart(PvpStartType startType, string nickname = "", uint inviterPlayerID = 0, ushort code = 0)
    {
        SendAndWait(Packet(
            Messages.pvp_start,
            new() { Type = (byte)startType, Nickname = nickname, Inviter = inviterPlayerID, Code = code }));
        Data.m_gameResult = 0;
    }

    /// <summary>Asks for a random opponent, and goes to wait in the match scene.</summary>
    public void StartRandomMatch()
    {
        RequestPvpStart(PvpStartType.Random);
        Scenes.ChangeScene(SceneType.Match);
    }

    public void RequestPvpMatchCancel() => Send(Packet(Messages.pvp_match_cancel));
    public void RequestPvpReady() => Send(Packet(Messages.pvp_ready));
    public void RequestPvpGiveUp() => SendAndWait(Packet(Messages.pvp_give_up));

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
        OnAwaited(Messages.pvp_start, PacketHandlerPvpStartAck, OnPvpStartRefused);
        On(Messages.pvp_start_ntf, PacketHandlerPvpStartNtf);
        On(Messages.pvp_invited_ntf, PacketHandlerPvpInviteNtf);
        On(Messages.pvp_match_cancel, PacketHandlerPvpMatchCancelAck, OnMatchCancelRefused);
        On(Messages.pvp_ready, PacketHandlerPvpReadyAck);
        On(Messages.pvp_ready_ntf, PacketHandlerPvpReadyNtf);
        On(Messages.pvp_end_result_ntf, PacketHandlerPvpEndResultNtf);
        OnAwaited(Messages.pvp_give_up, PacketHandlerPvpGiveUpAck);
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

        var start = Messages.pvp_start.ReadAnswer(packet, new() { Opponent = m_playerOther.Held });
        var side = (PvpSide)start.Side;
        if (Unknown(start, side) is { } unknown)
        {
            GameManager.CallOff(unknown);
            return;
        }

        bool isSound = m_playerMe.TakeStats(start.Stats);
        m_playerMe.TakeArrows(start.Arrows);
        if (side is PvpSide.Left or PvpSide.Right)
            TakeSide(side);
        if (side == PvpSide.Right)
            isSound &= MeetOpponent(start.Opponent);
        Holds(isSound, packet);

        var startType = (PvpStartType)start.Type;
        Battle.SetFriendBattle(startType is > PvpStartType.Random and < PvpStartType.Max);
        if (startType == PvpStartType.CodeInvite)
        {
            Data.m_invitationCode = start.Code;
            Raise(UIEventType.RefreshCode);
        }

        (m_playerMe.rank, m_playerMe.rankPoint) = (start.Rank, start.Points);
        Battle.SetMapID(start.Map);

        // The other two kinds went to the match scene when they asked.
        if (startType is PvpStartType.CodeAccept or PvpStartType.FriendAccept or PvpStartType.FriendInvite)
            Scenes.ChangeScene(SceneType.Match);
        else
            Scenes.GeMatchScene()?.RefreshScene(); // a slow answer brings the rank, and perhaps the opponent, after the entry
    }

    /// <summary>What of a start the tables lack, if anything: its kind, its map or the opponent's hero.</summary>
    static string? Unknown(MatchStarted start, PvpSide side) =>
        start.Type >= (byte)PvpStartType.Max ? $"kind of start {start.Type}"
        : side > PvpSide.Right ? $"side {start.Side}"
        : !GameManager.IsKnownMap(start.Map) ? $"map {start.Map}"
        : side == PvpSide.Right ? UnknownHero(start.Opponent)
        : null;

    static string? UnknownHero(OpponentRecord opponent) =>
        Tables.FindCharacterTemplate((int)opponent.Character.Id) is null ? $"hero {opponent.Character.Id}" : null;

    void PacketHandlerPvpStartNtf(ReceivePacket packet)
    {
        var opponent = Messages.pvp_start_ntf.Read(packet, m_playerOther.Held);
        if (UnknownHero(opponent) is { } unknown)
        {
            GameManager.CallOff(unknown);
            return;
        }

        TakeSide(PvpSide.Left);
        Holds(MeetOpponent(opponent), packet);
        Scenes.GeMatchScene()?.MatchOther(m_playerOther);
    }

    void TakeSide(PvpSide side) => (m_playerMe.isLeft, m_playerOther.isLeft) = (side == PvpSide.Left, side != PvpSide.Left);

    /// <summary>False: the opponent's stats were not all numbers, and were not taken.</summary>
    bool MeetOpponent(OpponentRecord opponent)
    {
        m_isMatch = true;
        return m_playerOther.Take(opponent);
    }

    static void PacketHandlerPvpInviteNtf(ReceivePacket packet)
    {
        var invitation = Messages.pvp_invited_ntf.Read(packet);
        UI.PushPopup(new() { popupType = PopupType.BattleJoin, intValue = (int)invitation.Inviter, stringValue = invitation.Nickname });
    }

    static void PacketHandlerPvpMatchCancelAck(ReceivePacket packet) => Scenes.ChangeScene(SceneType.Lobby);

    /// <summary>The skill timers of both archers, read into the lists that are kept for them.</summary>
    ReadySkills HeldSkills => new() { Mine = m_mySkillTimers, Theirs = m_otherSkillTimers };

    /// <summary>Whoever is ready first gets the rest in a notification, once the other is ready too.</summary>
    void PacketHandlerPvpReadyAck(ReceivePacket packet)
    {
        var readiness = Messages.pvp_ready.ReadAnswer(packet, new() { Skills = HeldSkills });
        if (readiness.Ready == Readiness.Both)
            BeginBattle(readiness.Skills);
    }

    void PacketHandlerPvpReadyNtf(ReceivePacket packet) => BeginBattle(Messages.pvp_ready_ntf.Read(packet, HeldSkills));

    /// <summary>The opponent's skills are not the local player's to wait for.</summary>
    static void BeginBattle(ReadySkills skills)
    {
        foreach (var timer in skills.Mine)
            StartCooldown(timer.Skill, timer.Milliseconds);
        Scenes.GetGameScene()?.StartOnlineBattle();
    }

    void PacketHandlerPvpEndResultNtf(ReceivePacket packet)
    {
        var result = Messages.pvp_end_result_ntf.Read(packet);
        Data.m_gameResult = result.Result;
        m_playerMe.winningStreak = result.Streak;
        Data.m_dailyRankPoint = result.DailyPoints;
        Data.m_addDailyRankPoint = result.DailyPointsGained;
        m_playerMe.level = result.Level;
        Data.m_addLevel = result.LevelsGained;
        m_playerMe.exp = result.Experience;
        Data.m_addExp = result.ExperienceGained;
        Data.m_starPoint = result.StarPoints;
        Data.m_addStarPoint = result.StarPointsGained;
        Scenes.GetGameScene()?.GameOver(ToGameResult(Data.m_gameResult), ConstantValue.GameOverTime);
    }

    static void PacketHandlerPvpGiveUpAck(ReceivePacket packet) => UI.PopPopup(PopupType.Pause);
}
