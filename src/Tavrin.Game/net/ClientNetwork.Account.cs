namespace Tavrin.Game;

// Nickname, profiles, lobby alarms, the games-service link, logout and the tutorial's reports.
public sealed partial class ClientNetwork
{
    const int NameTakenText = 32;

    public void RequestNicknameCheck(string nickname) => SendNickname(pid.nickname_check_req, nickname);
    public void RequestNicknameChange(string nickname) => SendNickname(pid.nickname_change_req, nickname);
    public void RequestUserInfo() => Send(Packet(pid.user_info_req));
    public void RequestOtherUserInfo(string nickname) => Send(Packet(pid.other_user_info_req).Write(nickname));
    public void RequestLogout() => Send(Packet(pid.logout_upd));
    public void RequestTutorialComplete() => Send(Packet(pid.tutorial_complete_req));
    public void RequestAnalysis(string log) => Send(Packet(pid.analysis_upd).Write(log));

    public void RequestPlatformLink(AccountType platformType, string guestAccount, string platformAccount) =>
        SendAndWait(Packet(pid.platform_link_req).Write((byte)platformType).Write(guestAccount).Write(platformAccount));

    public void RequestLobbyInfo()
    {
        if (m_isLogined)
            Send(Packet(pid.lobby_info_req));
    }

    void SendNickname(pid id, string nickname)
    {
        if (nickname != "")
            SendAndWait(Packet(id).Write(nickname));
    }

    void AddAccountHandlers()
    {
        OnAwaitedResult(pid.nickname_check_ack, PacketHandlerCheckNicknameAck, OnNameRefused);
        OnAwaitedResult(pid.nickname_change_ack, PacketHandlerChangeNicknameAck);
        On(pid.user_info_ack, PacketHandlerUserInfoAck);
        OnResult(pid.other_user_info_ack, PacketHandlerOtherUserInfoAck);
        On(pid.lobby_info_ack, PacketHandlerLobbyInfoAck);
        OnAwaitedResult(pid.platform_link_ack, PacketHandlerPlatformLinkAck);
        OnResult(pid.tutorial_complete_ack, PacketHandlerTutorialCompleteAck);
    }

    static void OnNameRefused(ReceivePacket packet, error_code result)
    {
        UI.AddSimpleNotice(NameTakenText);
        Raise(UIEventType.ResetName);
    }

    static void PacketHandlerCheckNicknameAck(ReceivePacket packet)
    {
        packet.ReadString();
        Raise(UIEventType.EnableName);
    }

    void PacketHandlerChangeNicknameAck(ReceivePacket packet)
    {
        packet.Read(ref Data.m_nickname);
        Data.Save();

        // A new player's login has been waiting for a name.
        if (Scenes.IsTitleScene())
            RequestArrowList(true);
        UI.PopPopup(PopupType.ChangeName);
        Raise(UIEventType.RefreshName);
    }

    void PacketHandlerUserInfoAck(ReceivePacket packet)
    {
        packet.Read(ref Data.m_dailyRank);
        packet.Read(ref Data.m_dailyRankPoint);
        packet.Read(ref Data.m_monthlyRank);
        packet.Read(ref Data.m_monthlyRankPoint);
        packet.Read(ref Data.m_dailyRankMaxPoint);
        packet.Read(ref Data.m_monthlyRankMaxPoint);
        packet.Read(ref Data.m_totalPlayCount);
        packet.Read(ref Data.m_totalWinCount);
        packet.ReadI32();
        packet.Read(ref Data.m_maxWinningStreak);
        if (packet.ReadByte() is > 0 and var statCount)
            m_playerMe.stats = packet.ReadStats(statCount);
        if (packet.Remaining > 0)
            Data.m_guildName = packet.ReadString();
        packet.Read(ref Data.m_maxClearArcheryStage);
        packet.Read(ref Data.m_totalStarCountOfArcheryStage);
        packet.Read(ref Data.m_huntingStageClearCount);
        Raise(UIEventType.RefreshUserInfo);
    }

    static void PacketHandlerOtherUserInfoAck(ReceivePacket packet)
    {
        var profile = new OtherPlayerInfoData
        {
            nickname = packet.ReadString(),
            selectedCharacterID = packet.Read<CharacterData>().id,
            portraitID = packet.ReadByte(),
            countryCode = packet.ReadCountryCode(),
            selectedBowID = packet.Read<BowData>().id,
            selectedQuiverID = packet.Read<QuiverData>().id,
            selectedPetID = packet.Read<PetData>().id,
            rank = packet.ReadU32(),
            rankPoint = packet.ReadU32(),
            level = packet.ReadU16(),
            arrayArrowID = packet.ReadArray(GlobalValues.arrow_deck_size, static p => p.Read<ArrowData>().id),
        };
        packet.ReadIDs(2); // equipped skills
        if (packet.ReadByte() == 1)
            (profile.guildName, profile.flag) = (packet.ReadString(), packet.ReadByte());

        UI.PushPopup(new() { popupType = PopupType.PlayerOtherInfo, objectData = profile });
    }

    static void PacketHandlerLobbyInfoAck(ReceivePacket packet)
    {
        Data.m_listAlarm.ReplaceWith(packet.ReadArray(packet.ReadByte(), static p => (lobby_notice_type)p.ReadByte()));
        Raise(UIEventType.RefreshAlarm);
    }

    static void PacketHandlerPlatformLinkAck(ReceivePacket packet)
    {
        packet.ReadString();
        Data.m_platformType = (AccountType)packet.ReadByte();
        Data.m_platformAccount = packet.ReadString();
        Data.SetPlatformID(Data.m_platformAccount);
        Data.Save();
        Raise(UIEventType.LinkPlatform);
    }

    static void PacketHandlerTutorialCompleteAck(ReceivePacket packet)
    {
        packet.Read(ref Data.m_ruby);
        packet.ReadI32();
    }
}
