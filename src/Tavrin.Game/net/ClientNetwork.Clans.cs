/*
 * Carries the requests about clans and keeps the player's own clan, a pending application, the
 * join requests and the recommended clans in Data. The guild_info answer is the full picture: it
 * rebuilds the clan or the application from nothing. Creating a clan or deciding on a join request
 * therefore ends in asking for it again. Smaller changes, such as new settings, leaving or
 * banishing, are applied directly to what is stored. Each handler changes Data first and raises
 * its event afterwards.
 */
namespace Tavrin.Game;

// Clans, which the protocol calls guilds.
public sealed partial class ClientNetwork
{
    /// <summary>
    /// Number of the text that the popup shows when a search by name is refused.
    /// </summary>
    const int NoSuchClanText = 99;

    public void RequestGuildInfo() => SendAndWait(Packet(Messages.guild_info));
    public void RequestGuildInfoByName(string guildName) => SendAndWait(Packet(Messages.guild_info_by_name, new(guildName)));
    public void RequestGuildNameCheck(string guildName) => SendAndWait(Packet(Messages.guild_name_check, new(guildName)));
    public void RequestGuildDestroy() => SendAndWait(Packet(Messages.guild_destory));
    public void RequestGuildWithdraw() => SendAndWait(Packet(Messages.guild_withdraw));
    public void RequestGuildJoinRequest(string guildName) => SendAndWait(Packet(Messages.guild_join_request, new(guildName)));
    public void RequestGuildJoinRequestCancel() => SendAndWait(Packet(Messages.guild_join_request_cancel));
    public void RequestGuildJoinRequestList() => SendAndWait(Packet(Messages.guild_join_request_list));
    public void RequestGuildJoinAccept(string nickname) => SendAndWait(Packet(Messages.guild_join_accept, new(nickname)));
    public void RequestGuildJoinReject(string nickname) => SendAndWait(Packet(Messages.guild_join_reject, new(nickname)));
    public void RequestGuildBanish(string nickname) => SendAndWait(Packet(Messages.guild_banish, new(nickname)));

    /// <summary>
    /// The count travels as one byte, so it can be 0 to 255.
    /// </summary>
    public void RequestGuildRecommendationList(int count) =>
        SendAndWait(Packet(Messages.guild_recommendation_list, new((byte)count)));

    /// <summary>
    /// The settings go in the order isPublic, flag, memo, as in RequestGuildInfoChange. The first
    /// two are both bytes, so a swap would still compile.
    /// </summary>
    public void RequestGuildCreate(string guildName, string memo, byte isPublic, byte flag) =>
        SendAndWait(Packet(Messages.guild_create, new(guildName, new(isPublic, flag, memo))));

    public void RequestGuildInfoChange(byte isPublic, byte flag, string memo) =>
        SendAndWait(Packet(Messages.guild_info_chagne, new(isPublic, flag, memo)));

    /// <summary>
    /// The search by name and the name check bring their own handler for a refusal, because a
    /// refused name has to be answered in the form where it was typed.
    /// </summary>
    void AddClanHandlers()
    {
        OnAwaited(Messages.guild_create, PackethandlerGuildCreateAck);
        OnAwaited(Messages.guild_info, PacketHandlerGuildInfoAck);
        OnAwaited(Messages.guild_info_chagne, PacketHandlerGuildInfoChangeAck);
        OnAwaited(Messages.guild_info_by_name, PacketHandlerGuildInfoByNameAck, OnClanNotFound);
        OnAwaited(Messages.guild_name_check, PacketHandlerGuildNameCheckAck, OnNameRefused);
        OnAwaited(Messages.guild_destory, PacketHandlerGuildDestoryAck);
        OnAwaited(Messages.guild_withdraw, PacketHandlerGuildWithdrawAck);
        OnAwaited(Messages.guild_join_request, PacketHandlerGuildJoinRequestAck);
        OnAwaited(Messages.guild_join_request_cancel, PacketHandlerGuildJoinRequestCancelAck);
        OnAwaited(Messages.guild_join_request_list, PacketHandlerGuildJoinRequestListAck);
        OnAwaited(Messages.guild_join_accept, PacketHandlerGuildJoinAcceptAck);
        OnAwaited(Messages.guild_join_reject, PacketHandlerGuildJoinRejectAck);
        OnAwaited(Messages.guild_banish, PacketHandlerGuildBanishAck);
        OnAwaited(Messages.guild_recommendation_list, PacketHandlerGuildRecommendationListAck);
    }

    void PackethandlerGuildCreateAck(ReceivePacket packet)
    {
        Messages.guild_create.ReadAnswer(packet); // the request
        // The new clan is not built from this answer. The guild_info answer stores it with its
        // members and raises RefreshClan.
        RequestGuildInfo();
    }

    void PacketHandlerGuildInfoAck(ReceivePacket packet)
    {
        var own = Messages.guild_info.ReadAnswer(packet);
        // Both the application and the clan are cleared first, so that the answer leaves just one
        // state: member, applicant or neither. Without this, a player who has been admitted would
        // still appear to be waiting.
        Data.ResetGuildJoinRequest();
        Data.m_myGuildData = null;
        if (own.IsMember)
        {
            Data.m_myGuildData = MyGuildData.From(own.Summary);
            Data.m_myGuildData.listMemberData.AddRange(own.Members.Players.Select(ListedPlayerData.From<GuildMemberData>));
            // Asked only after the clan and its members are stored, since IsGuildMaster takes no
            // arguments and has to judge by Data. Other members do not ask for the join requests.
            if (Data.IsGuildMaster())
                RequestGuildJoinRequestList();
        }
        else if (own.AppliedTo != "")
        {
            (Data.m_isRequestJoinGuild, Data.m_requestJoinGuildName, Data.m_requestJoinGuildFlag) = (true, own.AppliedTo, own.AppliedFlag);
        }

        Raise(UIEventType.RefreshClan);
    }

    static void PacketHandlerGuildInfoChangeAck(ReceivePacket packet)
    {
        var settings = Messages.guild_info_chagne.ReadAnswer(packet);
        // What is stored are the settings in the answer, not those that were asked for.
        Data.ChangeMyGuildData(isPublic: settings.IsPublic, flag: settings.Flag, memo: settings.Memo);
        Raise(UIEventType.RefreshClan);
    }

    /// <summary>
    /// The error code is not looked at: any refusal of the search shows the same text and resets
    /// the name.
    /// </summary>
    static void OnClanNotFound(ReceivePacket packet, error_code result)
    {
        UI.ShowOkPopup(NoSuchClanText);
        Raise(UIEventType.ResetName);
    }

    static void PacketHandlerGuildInfoByNameAck(ReceivePacket packet)
    {
        // The clan popup may be gone by the time the answer comes; the result is then dropped.
        var found = GuildData.Found(Messages.guild_info_by_name.ReadAnswer(packet));
        (UI.FindPopup(PopupType.Clan) as PopupClan)?.SelectGuildData(found);
    }

    /// <summary>
    /// That the answer came at all means the name can be used, so nothing from it is stored. A
    /// refusal goes to OnNameRefused instead.
    /// </summary>
    static void PacketHandlerGuildNameCheckAck(ReceivePacket packet)
    {
        Messages.guild_name_check.ReadAnswer(packet);
        Raise(UIEventType.EnableName);
    }

    /// <summary>
    /// For the player who disbands a clan the outcome is the same as leaving it: no clan.
    /// </summary>
    static void PacketHandlerGuildDestoryAck(ReceivePacket packet) => PacketHandlerGuildWithdrawAck(packet);

    /// <summary>
    /// Nothing is read from the packet; its arrival is enough to drop the clan.
    /// </summary>
    static void PacketHandlerGuildWithdrawAck(ReceivePacket packet)
    {
        Data.m_myGuildData = null;
        Raise(UIEventType.RefreshClan);
    }

    static void PacketHandlerGuildJoinRequestAck(ReceivePacket packet)
    {
        (Data.m_isRequestJoinGuild, Data.m_requestJoinGuildName) = (true, Messages.guild_join_request.ReadAnswer(packet).Value);
        Raise(UIEventType.RefreshClanJoinRequest);
    }

    static void PacketHandlerGuildJoinRequestCancelAck(ReceivePacket packet)
    {
        Data.ResetGuildJoinRequest();
        Raise(UIEventType.RefreshClanJoinRequest);
    }

    static void PacketHandlerGuildJoinRequestListAck(ReceivePacket packet)
    {
        // The answer is the whole list, so it replaces the old one, and requests that have since
        // been withdrawn disappear.
        Data.m_listJoinRequest.ReplaceWith(
            Messages.guild_join_request_list.ReadAnswer(packet).Players.Select(ListedPlayerData.From<GuildMemberData>));
        Raise(UIEventType.RefreshClanJoinRequestMemberList);
    }

    void PacketHandlerGuildJoinRejectAck(ReceivePacket packet) => Decided(Messages.guild_join_reject.ReadAnswer(packet).Value);

    void PacketHandlerGuildJoinAcceptAck(ReceivePacket packet) => Decided(Messages.guild_join_accept.ReadAnswer(packet).Value);

    /// <summary>A join request is off the list either way, and an admitted player joins the members.</summary>
    void Decided(string nickname)
    {
        // The request leaves the list at once, by nickname, without waiting for the server. The
        // guild_info answer then brings the members up to date and, for the master, leads to a new
        // list of requests.
        Data.RemoveGuildJoinRequest(nickname);
        Raise(UIEventType.RefreshClanJoinRequestMemberList);
        RequestGuildInfo();
    }

    static void PacketHandlerGuildBanishAck(ReceivePacket packet)
    {
        // The member is taken out of the stored clan directly, so guild_info is not asked for
        // again.
        Data.RemoveGuildMember(Messages.guild_banish.ReadAnswer(packet).Value);
        Raise(UIEventType.RefreshClan);
    }

    static void PacketHandlerGuildRecommendationListAck(ReceivePacket packet)
    {
        // Adds to the list where the join requests are replaced: two answers with 5 clans each
        // leave 10, unless the list is emptied in between.
        Data.m_listRecommendationGuild.AddRange(Messages.guild_recommendation_list.ReadAnswer(packet).Clans.Select(GuildData.From));
        Raise(UIEventType.RefreshClanRecommendationList);
    }
}
