namespace Tavrin.Server.Social;

/// <summary>A player's or a clan's place on a board. Rank 0 is no place at all.</summary>
readonly record struct Standing(int Owner, int Rank, int Points);

/// <summary>Points that are ranked over a period and then start afresh. Of equal points the older owner ranks higher.</summary>
sealed record Leaderboard(eRankingType Board, Func<DateTimeOffset, Period> PeriodAt, MailType RewardMail)
{
    public static readonly Leaderboard Daily = new(eRankingType.daily, Period.Day, MailType.DailyRanking);
    public static readonly Leaderboard Monthly = new(eRankingType.monthly, Period.Month, MailType.MonthlyRanking);
    public static readonly Leaderboard Clans = new(eRankingType.guild, Period.Week, MailType.GuildRanking);

    /// <summary>Adds points or takes them away, down to none.</summary>
    /// <returns>The owner's points afterwards.</returns>
    public int Add(Transaction db, int owner, int points) => db.First<int>("""
        INSERT INTO Scores (Board, Period, Owner, Points) VALUES (@Board, @period, @owner, max(@points, 0))
        ON CONFLICT DO UPDATE SET Points = max(Points + @points, 0) RETURNING Points
        """, new { Board, period = Current(db), owner, points });

    public void Remove(Transaction db, int owner) =>
        db.Execute("DELETE FROM Scores WHERE Board = @Board AND Owner = @owner", new { Board, owner });

    public Standing StandingOf(Transaction db, int owner)
    {
        var (ahead, points) = db.First<(int, int)>("""
            SELECT (SELECT count(*) FROM Scores WHERE Board = own.Board AND Period = own.Period
                    AND Points >= own.Points AND (Points > own.Points OR Owner < own.Owner)), Points
            FROM Scores AS own WHERE Board = @Board AND Period = @period AND Owner = @owner AND Points > 0
            """, new { Board, period = Current(db), owner });
        return new(owner, points > 0 ? ahead + 1 : 0, points);
    }

    public List<Standing> Page(Transaction db, int firstRank, int count) => Page(db, Current(db), firstRank, count);

    /// <summary>Takes the final standings of every period that is over off the board.</summary>
    public List<Standing> TakeFinished(Transaction db)
    {
        var finished = new { Board, current = Current(db) };
        var standings = db.Query<int>("SELECT DISTINCT Period FROM Scores WHERE Board = @Board AND Period < @current", finished)
            .SelectMany(period => Page(db, period, firstRank: 1, int.MaxValue))
            .ToList();
        db.Execute("DELETE FROM Scores WHERE Board = @Board AND Period < @current", finished);
        return standings;
    }

    int Current(Transaction db) => PeriodAt(db.Now).Number;

    List<Standing> Page(Transaction db, int period, int firstRank, int count) =>
    [
        .. db.Query<(int Owner, int Points)>("""
            SELECT Owner, Points FROM Scores WHERE Board = @Board AND Period = @period AND Points > 0
            ORDER BY Points DESC, Owner LIMIT @count OFFSET @firstRank - 1
            """, new { Board, period, count, firstRank })
            .Select((row, index) => new Standing(row.Owner, firstRank + index, row.Points)),
    ];
}
