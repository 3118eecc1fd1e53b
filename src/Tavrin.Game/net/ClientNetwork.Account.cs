/*
 * Sends the account requests and turns their answers into stored state and UI events. A Request
 * method packs an exchange from Messages; the handler that AddAccountHandlers registers for the
 * same exchange reads the answer, and stores it or hands it to a popup. Handlers store first and
 * raise their event last, because screens read the store when the event reaches them. Requests
 * that go out through SendAndWait have their handlers registered with OnAwaited, and the two must
 * be kept in step.
 */
namespace Tavrin.Game;

// Nickname, profiles, lobby alarms, the games-service link, logout and the tutorial's reports.
public sealed partial class ClientNetwork
{
    /// <summary>
    /// The text shown when a nickname check is refused, whatever the error code.
    /// </summary>
    const int NameTakenText = 32;

    public void RequestNicknameCheck(string nickname) => SendNickname(Messages.nickname_check, nickname);
    public void RequestNicknameChange(string nickname) => SendNickname(Messages.nickname_change, nickname);
    public void RequestUserInfo() => Send(Packet(Messages.user_info));
    public void RequestOtherUserInfo(string nickname) => Send(Packet(Messages.other_user_info, new(nickname)));
    public void RequestLogout() => Send(Packet(pid.logout_upd));
    public void RequestTutorialComplete() => Send(Packet(Messages.tutorial_complete));
    public void RequestAnalysis(string log) => Send(Packet(Messages.analysis_upd, new(log)));

    public void RequestPlatformLink(AccountType platformType, string guestAccount, string platformAccount) =>
        SendAndWait(Packet(Messages.platform_link, new((byte)platformType, guestAccount, platformAccount)));

    /// <summary>
    /// Before the login this does nothing and reports nothing, so a caller cannot count on a
    /// RefreshAlarm event following.
    /// </summary>
    public void RequestLobbyInfo()
    {
        if (m_isLogined)
            Send(Packet(Messages.lobby_info));
    }

    /// <summary>
    /// An empty name is dropped before SendAndWait, so no wait begins for a request that was never
    /// sent.
    /// </summary>
    void SendNickname(Exchange<Text, Text> exchange, string nickname)
    {
        if (nickname != "")
            SendAndWait(Packet(exchange, new(nickname)));
    }

    /// <summary>
    /// The three awaited exchanges are the ones sent through SendAndWait. Only the nickname check
    /// brings its own refusal handler, since the name screen has to be reset then.
    /// </summary>
    void AddAccountHandlers()
    {
        OnAwaited(Messages.nickname_check, PacketHandlerCheckNicknameAck, OnNameRefused);
        OnAwaited(Messages.nickname_change, PacketHandlerChangeNicknameAck);
        On(Messages.user_info, PacketHandlerUserInfoAck);
        On(Messages.other_user_info, PacketHandlerOtherUserInfoAck);
        On(Messages.lobby_info, PacketHandlerLobbyInfoAck);
        OnAwaited(Messages.platform_link, PacketHandlerPlatformLinkAck);
        On(Messages.tutorial_complete, PacketHandlerTutorialCompleteAck);
    }

    static void OnNameRefused(ReceivePacket packet, error_code result)
    {
        UI.AddSimpleNotice(NameTakenText);
        Raise(UIEventType.ResetName);
    }

    /// <summary>
    /// The answer's text is read but not used: arriving here at all means that the name was
    /// accepted.
    /// </summary>
    static void PacketHandlerCheckNicknameAck(ReceivePacket packet)
    {
        Messages.nickname_check.ReadAnswer(packet);
        Raise(UIEventType.EnableName);
    }

    /// <summary>
    /// The present nickname is passed in as the value to fall back on, so an answer without a name
    /// leaves it unchanged. The store is updated before RefreshName is raised.
    /// </summary>
    void PacketHandlerChangeNicknameAck(ReceivePacket packet)
    {
        Data.m_nickname = Messages.nickname_change.ReadAnswer(packet, new(Data.m_nickname)).Value;
        Data.Save();

        // A new player's login has been waiting for a name.
        if (Scenes.IsTitleScene())
            RequestArrowList(true);
        UI.PopPopup(PopupType.ChangeName);
        Raise(UIEventType.RefreshName);
    }

    /// <summary>
    /// Works in three steps: copy the held numbers into a UserInfo, let the frame overwrite what it
    /// reaches, then copy everything back. A field missing from the copy in would therefore come
    /// back as its default on a short frame. The points are signed in the store and unsigned on the
    /// wire; with unchecked casts -5 travels as 4294967291 and returns as -5.
    /// </summary>
    void PacketHandlerUserInfoAck(ReceivePacket packet)
    {
        var info = new UserInfo
        {
            DailyRank = Data.m_dailyRank,
            DailyPoints = (uint)Data.m_dailyRankPoint,
            MonthlyRank = Data.m_monthlyRank,
            MonthlyPoints = (uint)Data.m_monthlyRankPoint,
            BestDailyPoints = Data.m_dailyRankMaxPoint,
            BestMonthlyPoints = Data.m_monthlyRankMaxPoint,
            Battles = Data.m_totalPlayCount,
            Wins = Data.m_totalWinCount,
            BestStreak = Data.m_maxWinningStreak,
            ClanName = Data.m_guildName,
            HighestStage = Data.m_maxClearArcheryStage,
            Stars = Data.m_totalStarCountOfArcheryStage,
            HuntsWon = Data.m_huntingStageClearCount,
        };
        // Wired by hand instead of through ReadAnswer, because the clan name needs the text rule
        // of ClearingTexts.
        info.Wire(new ClearingTexts(packet));

        (Data.m_dailyRank, Data.m_dailyRankPoint) = (info.DailyRank, (int)info.DailyPoints);
        (Data.m_monthlyRank, Data.m_monthlyRankPoint) = (info.MonthlyRank, (int)info.MonthlyPoints);
        (Data.m_dailyRankMaxPoint, Data.m_monthlyRankMaxPoint) = (info.BestDailyPoints, info.BestMonthlyPoints);
        (Data.m_totalPlayCount, Data.m_totalWinCount) = (info.Battles, info.Wins);
        Data.m_maxWinningStreak = info.BestStreak;
        // The stats are not seeded above, so a missing or empty list must leave the player's
        // present ones alone. They are replaced only if Holds also returns true for the number
        // check, and then by a copy. The other fields are stored whatever this condition gives.
        if (info.Stats is { Count: > 0 } stats && Holds(Player.AreNumbers(stats), packet))
            m_playerMe.stats = [.. stats];
        Data.m_guildName = info.ClanName;
        Data.m_maxClearArcheryStage = info.HighestStage;
        Data.m_totalStarCountOfArcheryStage = info.Stars;
        Data.m_huntingStageClearCount = info.HuntsWon;
        Raise(UIEventType.RefreshUserInfo);
    }

    /// <summary>
    /// Nothing is kept in the store: the profile lives in the popup's objectData. The arrow array
    /// takes the length of the deck received.
    /// </summary>
    static void PacketHandlerOtherUserInfoAck(ReceivePacket packet)
    {
        var seen = Messages.other_user_info.ReadAnswer(packet);
        var showcase = seen.Showcase;
        var profile = new OtherPlayerInfoData
        {
            nickname = seen.Nickname,
            selectedCharacterID = seen.Character.Id,
            portraitID = showcase.Portrait,
            countryCode = PacketRecords.ParseCountryCode(showcase.Country),
            selectedBowID = showcase.Bow.Id,
            selectedQuiverID = showcase.Quiver.Id,
            selectedPetID = showcase.Pet.Id,
            rank = showcase.Rank,
            rankPoint = showcase.Points,
            level = showcase.Level,
            arrayArrowID = [.. showcase.Deck.Select(static arrow => arrow.Id)],
        };
        // Without a clan the profile keeps its defaults, an empty name and flag 0.
        if (seen.HasClan == 1)
            (profile.guildName, profile.flag) = (seen.ClanName, seen.ClanFlag);

        UI.PushPopup(new() { popupType = PopupType.PlayerOtherInfo, objectData = profile });
    }

    /// <summary>
    /// The codes replace the whole alarm list, so an alarm that the server no longer names
    /// disappears. The cast does not check them; a code without an enum name stays in the list as
    /// its number.
    /// </summary>
    static void PacketHandlerLobbyInfoAck(ReceivePacket packet)
    {
        Data.m_listAlarm.ReplaceWith(Messages.lobby_info.ReadAnswer(packet).Values.Select(static code => (lobby_notice_type)code));
        Raise(UIEventType.RefreshAlarm);
    }

    /// <summary>
    /// Stores the type and account that the server answers with, not those that were requested.
    /// SetPlatformID changes memory only, so Save has to follow it; the write itself happens in a
    /// later Update or Flush.
    /// </summary>
    static void PacketHandlerPlatformLinkAck(ReceivePacket packet)
    {
        var link = Messages.platform_link.ReadAnswer(packet);
        Data.m_platformType = (AccountType)link.Type;
        Data.m_platformAccount = link.PlatformAccount;
        Data.SetPlatformID(Data.m_platformAccount);
        Data.Save();
        Raise(UIEventType.LinkPlatform);
    }

    /// <summary>
    /// The answer carries the whole ruby balance, not a gain to be added. The held balance goes in
    /// as the fallback for a frame that ends early.
    /// </summary>
    static void PacketHandlerTutorialCompleteAck(ReceivePacket packet) =>
        Data.m_ruby = Messages.tutorial_complete.ReadAnswer(packet, new() { Ruby = Data.m_ruby }).Ruby;

    /// <summary>
    /// Reads as <see cref="WireReader"/> does, but a text that the frame reaches replaces the value even when it is empty: a
    /// player who has left their clan has an empty clan name, and only a frame that ends before it keeps the old one.
    /// </summary>
    readonly struct ClearingTexts(ReceivePacket packet) : IWire
    {
        /// <summary>
        /// Every field but a text goes through this reader. It works on the same packet as the text
        /// overload, so fields must be visited in wire order.
        /// </summary>
        readonly WireReader reader = new(packet);

        public void Field(ref bool value) => reader.Field(ref value);
        public void Field(ref byte value) => reader.Field(ref value);
        public void Field(ref short value) => reader.Field(ref value);
        public void Field(ref ushort value) => reader.Field(ref value);
        public void Field(ref int value) => reader.Field(ref value);
        public void Field(ref uint value) => reader.Field(ref value);
        public void Field(ref long value) => reader.Field(ref value);
        public void Field(ref ulong value) => reader.Field(ref value);
        public void Field(ref float value) => reader.Field(ref value);
        public void Field(ref Vector2 value) => reader.Field(ref value);
        public void Field(ref DateTime value) => reader.Field(ref value);

        /// <summary>
        /// With "Foxes" held, an empty text in the frame gives "", while a frame with no bytes left
        /// keeps "Foxes".
        /// </summary>
        public void Field(ref string value)
        {
            if (packet.Remaining > 0)
                value = packet.ReadString();
        }

        /// <summary>
        /// The items are read by the inner reader, so texts inside them follow its rule and not the
        /// one above.
        /// </summary>
        public void List<T>(ref List<T> items, Count count) where T : struct, ILayout => reader.List(ref items, count);
        public void List(ref List<uint> values, Count count) => reader.List(ref values, count);
        public void List(ref List<byte> values, Count count) => reader.List(ref values, count);
        public void List(ref List<float> values, Count count) => reader.List(ref values, count);
    }
}
