/*
 * Asks for pages of the player and guild rankings and stores the answers in Data. Both kinds of
 * answer end in TakeRankingPage, which fills the list, the player's own row and the remaining
 * time, and then raises one of two refresh events. The choice of event hangs on
 * m_isRequestMoreRanking, which goes back to false on a request from the top, on a refusal and
 * once a page has been taken.
 */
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
        RequestRankingPage(Packet(Messages.ranking, new((byte)rankingType, new(start, count))), start);

    public void RequestGuildRanking(uint start, byte count) => RequestRankingPage(Packet(Messages.guild_ranking, new(start, count)), start);

    void RequestRankingPage(SendPacket packet, uint start)
    {
        // A start of 0 counts as the top too. For later pages the flag is left as the caller set
        // it.
        if (start <= 1)
            m_isRequestMoreRanking = false;
        Send(packet);
    }

    void AddRankingHandlers()
    {
        OnAwaited(Messages.ranking, PacketHandlerRankingAck, OnRankingRefused);
        On(Messages.guild_ranking, PacketHandlerGuildRankingAck, OnRankingRefused);
    }

    void OnRankingRefused(ReceivePacket packet, error_code result)
    {
        // Left set, the flag would make the next page announce itself as a continuation of a list
        // that was never extended.
        m_isRequestMoreRanking = false;
        ProcessError(packet, result);
    }

    void PacketHandlerRankingAck(ReceivePacket packet)
    {
        var answer = Messages.ranking.ReadAnswer(packet);
        // The board is taken from the answer rather than remembered from the request, so the type
        // and the rows belong together.
        Data.m_rankingType = (eRankingType)answer.Board;
        TakeRankingPage(answer.Page, RankData.From, out Data.m_myRankData, Data.m_listRankData);
    }

    void PacketHandlerGuildRankingAck(ReceivePacket packet)
    {
        Data.m_rankingType = eRankingType.guild;
        TakeRankingPage(Messages.guild_ranking.ReadAnswer(packet), GuildRankData.From, out Data.m_myGuildRankData, Data.m_listGuildRankData);
    }

    void TakeRankingPage<TRow, TRecord>(Ranking<TRow> page, Func<TRow, TRecord> record, out TRecord? ownRow, List<TRecord> rows)
        where TRow : struct, ILayout where TRecord : class
    {
        // The answer's own start decides this, not the flag: a page from 1 and then one from 21,
        // with 20 rows each, leave 40 rows.
        if (page.Asked.First <= 1)
            rows.Clear();
        Data.SetRankingRemainTime(page.SecondsLeft);
        // Without an own row the record becomes null, so the one from an earlier page does not
        // linger.
        ownRow = page.HasOwn == 1 ? record(page.Own) : null;
        rows.AddRange(page.Rows.Select(record));

        // The event is picked before the flag is cleared, and raised after it, so a listener that
        // sets the flag for another page is not overruled.
        var arrival = m_isRequestMoreRanking ? UIEventType.RefreshRankingMore : UIEventType.RefreshRanking;
        m_isRequestMoreRanking = false;
        Raise(arrival);
    }
}
