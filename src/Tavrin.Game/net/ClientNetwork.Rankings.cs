namespace Tavrin.Game;

// Rankings come in pages: the first replaces the list, and the others are appended.
public sealed partial class ClientNetwork
{
    /// <summary>A further page has been asked for, so its answer extends the screen's list rather than rebuilds it.</summary>
    public bool m_isRequestMoreRanking;

    public bool IsRequestMoreRanking() => m_isRequestMoreRanking;
    public void SetRequestMoreRanking(bool isRequested) => m_isRequestMoreRanking = isRequested;

    /// <param name="start">The first position wanted; 1 is the top.</param>
    public void RequestRanking(eRankingType rankingType, uint start, byte count) =>
        RequestRankingPage(Packet(pid.ranking_req).Write((byte)rankingType), start, count);

    public void RequestGuildRanking(uint start, byte count) => RequestRankingPage(Packet(pid.guild_ranking_req), start, count);

    void RequestRankingPage(SendPacket packet, uint start, byte count)
    {
        if (start <= 1)
            m_isRequestMoreRanking = false;
        Send(packet.Write(start).Write(count));
    }

    void AddRankingHandlers()
    {
        OnAwaitedResult(pid.ranking_ack, PacketHandlerRankingAck, OnRankingRefused);
        OnResult(pid.guild_ranking_ack, PacketHandlerGuildRankingAck, OnRankingRefused);
    }

    void OnRankingRefused(ReceivePacket packet, error_code result)
    {
        m_isRequestMoreRanking = false;
        ProcessError(packet, result);
    }

    void PacketHandlerRankingAck(ReceivePacket packet)
    {
        Data.m_rankingType = (eRankingType)packet.ReadByte();
        ReadRankingPage(packet, out Data.m_myRankData, Data.m_listRankData);
    }

    void PacketHandlerGuildRankingAck(ReceivePacket packet)
    {
        Data.m_rankingType = eRankingType.guild;
        ReadRankingPage(packet, out Data.m_myGuildRankData, Data.m_listGuildRankData);
    }

    void ReadRankingPage<TRow>(ReceivePacket packet, out TRow? ownRow, List<TRow> rows) where TRow : class, IPacketRecord, new()
    {
        if (packet.ReadU32() <= 1)
            rows.Clear();
        packet.ReadByte(); // how many were asked for
        Data.SetRankingRemainTime(packet.ReadU32());
        ownRow = packet.ReadOptional<TRow>();
        rows.AddRange(packet.ReadList<TRow>());

        var arrival = m_isRequestMoreRanking ? UIEventType.RefreshRankingMore : UIEventType.RefreshRanking;
        m_isRequestMoreRanking = false;
        Raise(arrival);
    }
}
