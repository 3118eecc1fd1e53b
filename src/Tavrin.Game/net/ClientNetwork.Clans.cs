namespace Tavrin.Game;

// Clans, which the protocol calls guilds.
public sealed partial class ClientNetwork
{
    const int NoSuchClanText = 99;

    public void RequestGuildInfo() => SendAndWait(Packet(pid.guild_info_req));
    public void RequestGuildInfoByName(string guildName) => SendAndWait(Packet(pid.guild_info_by_name_req).Write(guildName));
    public void RequestGuildNameCheck(string guildName) => SendAndWait(Packet(pid.guild_name_check_req).Write(guildName));
    public void RequestGuildDestroy() => SendAndWait(Packet(pid.guild_destory_req));
    public void RequestGuildWithdraw() => SendAndWait(Packet(pid.guild_withdraw_req));
    public void RequestGuildJoinRequest(string guildName) => SendAndWait(Packet(pid.guild_join_request_req).Write(guildName));
    public void RequestGuildJoinRequestCancel() => SendAndWait(Packet(pid.guild_join_request_cancel_req));
    public void RequestGuildJoinRequestList() => SendAndWait(Packet(pid.guild_join_request_list_req));
    public void RequestGuildJoinAccept(string nickname) => SendAndWait(Packet(pid.guild_join_accept_req).Write(nickname));
    public void RequestGuildJoinReject(string nickname) => SendAndWait(Packet(pid.guild_join_reject_req).Write(nickname));
    public void RequestGuildBanish(string nickname) => SendAndWait(Packet(pid.guild_banish_req).Write(nickname));

    public void RequestGuildRecommendationList(int count) =>
        SendAndWait(Packet(pid.guild_recommendation_list_req).Write((byte)count));

    public void RequestGuildCreate(string guildName, string memo, byte isPublic, byte flag) =>
        SendAndWait(Packet(pid.guild_create_req).Write(guildName).Write(isPublic).Write(flag).Write(memo));

    public void RequestGuildInfoChange(byte isPublic, byte flag, string memo) =>
        SendAndWait(Packet(pid.guild_info_chagne_req).Write(isPublic).Write(flag).Write(memo));

    void AddClanHandlers()
    {
        OnAwaitedResult(pid.guild_create_ack, PackethandlerGuildCreateAck);
        OnAwaitedResult(pid.guild_info_ack, PacketHandlerGuildInfoAck);
        OnAwaitedResult(pid.guild_info_chagne_ack, PacketHandlerGuildInfoChangeAck);
        OnAwaitedResult(pid.guild_info_by_name_ack, PacketHandlerGuildInfoByNameAck, OnClanNotFound);
        OnAwaitedResult(pid.guild_name_check_ack, PacketHandlerGuildNameCheckAck, OnNameRefused);
        OnAwaitedResult(pid.guild_destory_ack, PacketHandlerGuildDestoryAck);
        OnAwaitedResult(pid.guild_withdraw_ack, PacketHandlerGuildWithdrawAck);
        OnAwaitedResult(pid.guild_join_request_ack, PacketHandlerGuildJoinRequestAck);
        OnAwaitedResult(pid.guild_join_request_cancel_ack, PacketHandlerGuildJoinRequestCancelAck);
        OnAwaitedResult(pid.guild_join_request_list_ack, PacketHandlerGuildJoinRequestListAck);
        OnAwaitedResult(pid.guild_join_accept_ack, PacketHandlerGuildJoinAcceptAck);
        OnAwaitedResult(pid.guild_join_reject_ack, PacketHandlerGuildJoinRejectAck);
        OnAwaitedResult(pid.guild_banish_ack, PacketHandlerGuildBanishAck);
        OnAwaited(pid.guild_recommendation_list_ack, PacketHandlerGuildRecommendationListAck);
    }

    void PackethandlerGuildCreateAck(ReceivePacket packet)
    {
        _ = (packet.ReadString(), packet.ReadByte(), packet.ReadByte(), packet.ReadString()); // the request
        RequestGuildInfo();
    }

    void PacketHandlerGuildInfoAck(ReceivePacket packet)
    {
        Data.ResetGuildJoinRequest();
        Data.m_myGuildData = null;
        if (packet.ReadBool())
        {
            Data.m_myGuildData = packet.Read<MyGuildData>();
            Data.m_myGuildData.listMemberData.AddRange(packet.ReadList<GuildMemberData>());
            if (Data.IsGuildMaster())
                RequestGuildJoinRequestList();
        }
        else if ((packet.ReadString(), packet.ReadByte()) is (not "" and var askedClan, var flag))
        {
            (Data.m_isRequestJoinGuild, Data.m_requestJoinGuildName, Data.m_requestJoinGuildFlag) = (true, askedClan, flag);
        }

        Raise(UIEventType.RefreshClan);
    }

    static void PacketHandlerGuildInfoChangeAck(ReceivePacket packet)
    {
        Data.ChangeMyGuildData(isPublic: packet.ReadByte(), flag: packet.ReadByte(), memo: packet.ReadString());
        Raise(UIEventType.RefreshClan);
    }

    static void OnClanNotFound(ReceivePacket packet, error_code result)
    {
        UI.ShowOkPopup(NoSuchClanText);
        Raise(UIEventType.ResetName);
    }

    static void PacketHandlerGuildInfoByNameAck(ReceivePacket packet)
    {
        var found = ReadFoundGuild(packet);
        (UI.FindPopup(PopupType.Clan) as PopupClan)?.SelectGuildData(found);
    }

    /// <summary>A search describes a clan as its members get it, which lacks the member count.</summary>
    static GuildData ReadFoundGuild(ReceivePacket packet)
    {
        var found = packet.Read<MyGuildData>();
        return new()
        {
            guildName = found.guildName,
            flag = found.flag,
            memo = found.memo,
            guildRank = found.guildRank,
            guildRankPoint = found.guildRankPoint,
            masterNickname = found.masterNickname,
        };
    }

    static void PacketHandlerGuildNameCheckAck(ReceivePacket packet) => PacketHandlerCheckNicknameAck(packet);

    static void PacketHandlerGuildDestoryAck(ReceivePacket packet) => PacketHandlerGuildWithdrawAck(packet);

    static void PacketHandlerGuildWithdrawAck(ReceivePacket packet)
    {
        Data.m_myGuildData = null;
        Raise(UIEventType.RefreshClan);
    }

    static void PacketHandlerGuildJoinRequestAck(ReceivePacket packet)
    {
        (Data.m_isRequestJoinGuild, Data.m_requestJoinGuildName) = (true, packet.ReadString());
        Raise(UIEventType.RefreshClanJoinRequest);
    }

    static void PacketHandlerGuildJoinRequestCancelAck(ReceivePacket packet)
    {
        Data.ResetGuildJoinRequest();
        Raise(UIEventType.RefreshClanJoinRequest);
    }

    static void PacketHandlerGuildJoinRequestListAck(ReceivePacket packet)
    {
        Data.m_listJoinRequest.ReplaceWith(packet.ReadList<GuildMemberData>());
        Raise(UIEventType.RefreshClanJoinRequestMemberList);
    }

    void PacketHandlerGuildJoinRejectAck(ReceivePacket packet) => PacketHandlerGuildJoinAcceptAck(packet);

    void PacketHandlerGuildJoinAcceptAck(ReceivePacket packet)
    {
        Data.RemoveGuildJoinRequest(packet.ReadString());
        Raise(UIEventType.RefreshClanJoinRequestMemberList);
        RequestGuildInfo();
    }

    static void PacketHandlerGuildBanishAck(ReceivePacket packet)
    {
        Data.RemoveGuildMember(packet.ReadString());
        Raise(UIEventType.RefreshClan);
    }

    static void PacketHandlerGuildRecommendationListAck(ReceivePacket packet)
    {
        packet.ReadByte(); // how many were asked for
        Data.m_listRecommendationGuild.AddRange(packet.ReadList<GuildData>());
        Raise(UIEventType.RefreshClanRecommendationList);
    }
}
