/*
 * Serves pages of the daily, monthly and clan boards and pays out periods that have ended.
 * ShowPlayers and ShowClans each pick a board and the asker's owner id, then hand ShowPage a
 * function that turns a standing into a row. PayFinishedPeriods works apart from the requests: it
 * takes finished standings off each board and mails what the reward table holds for their ranks.
 */
using Tavrin.Server.Rewards;

namespace Tavrin.Server.Social;

/// <summary>The pages of the three leaderboards, and their rewards.</summary>
sealed class Rankings(TemplateTables tables) : IArea
{
    const int LongestPage = 100;

    public void Map(Router router)
    {
        router.Map(Messages.ranking, ShowPlayers);
        router.Map(Messages.guild_ranking, ShowClans);
    }

    /// <summary>Mails the rewards of every period that has ended, however long ago. A clan's goes to each member.</summary>
    public void PayFinishedPeriods(Transaction db)
    {
        foreach (var board in (Leaderboard[])[Leaderboard.Daily, Leaderboard.Monthly, Leaderboard.Clans])
        {
            // TakeFinished deletes the standings that it returns, so they must be paid in this
            // same transaction; a later call no longer finds them.
            foreach (var (owner, rank, _) in board.TakeFinished(db))
            {
                // A rank without a reward in the table gets no mail, and its standing is gone all
                // the same.
                if (tables.GetRankingReward(board.Board, rank) is not { } reward)
                    continue;
                // An owner is a clan id on the clan board and an account id on the others. A
                // clan's reward goes to its members at the time of payment, whoever earned the
                // points.
                foreach (var winner in board == Leaderboard.Clans ? Clan.Get(db, owner).Members(db) : [db.Account(owner)])
                    Mailbox.Send(db, winner, board.RewardMail, reward.reward_item, reward.reward_item_count);
            }
        }
    }

    static PlayerRanking ShowPlayers(Request request, BoardPage asked)
    {
        var type = SocialRequestExtensions.Known<eRankingType>(asked.Board);
        // The clan board is refused here, because its owner ids would be looked up as accounts
        // below.
        Refusal.If(type == eRankingType.guild);
        var page = ShowPage(request, type == eRankingType.daily ? Leaderboard.Daily : Leaderboard.Monthly, request.Me.Id, asked.Page,
            standing =>
            {
                var player = request.Db.Account(standing.Owner);
                return new PlayerRank
                {
                    Rank = (uint)standing.Rank,
                    Country = player.CountryText,
                    Nickname = player.Nickname,
                    Points = (uint)standing.Points,
                    Portrait = player.Portrait,
                    Character = (uint)player.Character,
                };
            });
        return new() { Board = (byte)type, Page = page };
    }

    static Ranking<ClanRank> ShowClans(Request request, RankPage asked) =>
        ShowPage(request, Leaderboard.Clans, Clan.Of(request.Db, request.Me)?.Id ?? 0, asked, standing =>
        {
            var clan = Clan.Get(request.Db, standing.Owner);
            return new ClanRank { Rank = (uint)standing.Rank, Flag = clan.Flag, Name = clan.Name, Points = (uint)standing.Points };
        });

    /// <summary>The page echoes what was asked; the asker's own row comes only when the asker has a place.</summary>
    static Ranking<TRow> ShowPage<TRow>(Request request, Leaderboard board, int asker, RankPage asked, Func<Standing, TRow> row)
        where TRow : struct, ILayout
    {
        // Ranks start at 1, so a first rank of 21 with a count of 20 skips 20 rows and shows ranks
        // 21 to 40, as far as there are owners with points.
        int firstRank = (int)asked.First;
        Refusal.If(firstRank < 1);

        // The asker's standing is looked up apart from the rows, so it is shown even when it lies
        // outside the page.
        var own = board.StandingOf(request.Db, asker);
        bool isRanked = own.Rank > 0;
        return new()
        {
            Asked = asked,
            SecondsLeft = (uint)board.PeriodAt(request.Db.Now).SecondsLeft,
            HasOwn = (byte)(isRanked ? 1 : 0),
            Own = isRanked ? row(own) : default,
            Rows = board.Page(request.Db, firstRank, Math.Min((int)asked.Count, LongestPage)).ConvertAll(standing => row(standing)),
        };
    }
}
