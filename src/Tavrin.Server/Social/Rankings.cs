using Tavrin.Server.Rewards;

namespace Tavrin.Server.Social;

/// <summary>The pages of the three leaderboards, and their rewards.</summary>
sealed class Rankings(TemplateTables tables) : IArea
{
    const int LongestPage = 100;

    public void Map(Router router)
    {
        router.Map(pid.ranking_req, ShowPlayers);
        router.Map(pid.guild_ranking_req, ShowClans);
    }

    /// <summary>Mails the rewards of every period that has ended, however long ago. A clan's goes to each member.</summary>
    public void PayFinishedPeriods(Transaction db)
    {
        foreach (var board in (Leaderboard[])[Leaderboard.Daily, Leaderboard.Monthly, Leaderboard.Clans])
        {
            foreach (var (owner, rank, _) in board.TakeFinished(db))
            {
                if (tables.GetRankingReward(board.Board, rank) is not { } reward)
                    continue;
                foreach (var winner in board == Leaderboard.Clans ? Clan.Get(db, owner).Members(db) : [db.Account(owner)])
                    Mailbox.Send(db, winner, board.RewardMail, reward.reward_item, reward.reward_item_count);
            }
        }
    }

    static void ShowPlayers(Request request)
    {
        var type = request.ReadChoice<eRankingType>();
        Refusal.If(type == eRankingType.guild);
        request.Answer.Write((byte)type);
        ShowPage(request, type == eRankingType.daily ? Leaderboard.Daily : Leaderboard.Monthly, request.Me.Id, standing =>
        {
            var player = request.Db.Account(standing.Owner);
            return request.Answer.Write(standing.Rank).WriteCountry(player).Write(player.Nickname).Write(standing.Points)
                .Write(player.Portrait).Write(player.Character);
        });
    }

    static void ShowClans(Request request) =>
        ShowPage(request, Leaderboard.Clans, Clan.Of(request.Db, request.Me)?.Id ?? 0, standing =>
        {
            var clan = Clan.Get(request.Db, standing.Owner);
            return request.Answer.Write(standing.Rank).Write(clan.Flag).Write(clan.Name).Write(standing.Points);
        });

    static void ShowPage(Request request, Leaderboard board, int asker, Func<Standing, SendPacket> writeRow)
    {
        int firstRank = request.Body.ReadI32();
        byte count = request.Body.ReadByte();
        Refusal.If(firstRank < 1);

        var own = board.StandingOf(request.Db, asker);
        request.Answer.Write(firstRank).Write(count).Write(board.PeriodAt(request.Db.Now).SecondsLeft).Write(own.Rank > 0);
        if (own.Rank > 0)
            writeRow(own);
        request.Answer.WriteList(board.Page(request.Db, firstRank, Math.Min((int)count, LongestPage)), writeRow);
    }
}
