/*
 * Handles clans as a whole, from checking a name to dissolving. A clan is a row in Clans, its
 * people are rows in ClanPlayers, and its rank and points come from Leaderboard.Clans, so founding
 * and dissolving each touch more than one of these. Found and Edit both pass the client's settings
 * through Settle, which keeps the same limits for new and existing clans.
 */
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Social;

/// <summary>Founding, editing, finding and dissolving clans.</summary>
sealed class ClanRequests(TemplateTables tables, PlayerText text, Presence presence) : IArea
{
    const int FlagCount = 16;

    /// <summary>With the longest memos this many still fit into an ordinary frame.</summary>
    const int MostRecommendations = 36;

    public void Map(Router router)
    {
        router.Map(Messages.guild_name_check, (request, asked) => new(FreeName(request, asked.Value)));
        router.Map(Messages.guild_create, Found);
        router.Map(Messages.guild_info_chagne, Edit);
        router.Map(Messages.guild_destory, (request, _) => Dissolve(request));
        router.Map(Messages.guild_info, (request, _) => ShowOwn(request));
        router.Map(Messages.guild_info_by_name, (request, asked) => Summary(request, request.ClanNamed(asked.Value)));
        router.Map(Messages.guild_recommendation_list, Recommend);
    }

    /// <summary>
    /// Serves both the name check and the founding. The check reserves nothing, so a name that was
    /// free when asked about can still be refused by Found.
    /// </summary>
    string FreeName(Request request, string asked) => text.FreeClanName(request.Db, asked);

    /// <summary>Takes what the master may change, as the clan will keep it.</summary>
    Clan Settle(Clan clan, ClanSettings settings)
    {
        // The copy keeps Id, Name and Master, so the settings a client sends cannot change them.
        // Any IsPublic other than 0 counts as public.
        clan = clan with
        {
            IsPublic = settings.IsPublic != 0,
            Flag = settings.Flag,
            Memo = text.Line(settings.Memo, TextLimits.LongestClanMemo),
        };
        // Flags run from 1 to 16; 0 and 17 are both refused.
        Refusal.If(clan.Flag is < 1 or > FlagCount);
        return clan;
    }

    ClanCharter Found(Request request, ClanCharter charter)
    {
        var (db, me) = (request.Db, request.NamedMe);
        // Only membership stands in the way. An application to another clan does not, as Enlist
        // replaces it below.
        Refusal.If(Clan.Of(db, me) is not null, error_code.already_guild_joined);
        string name = FreeName(request, charter.Name);

        var clan = Settle(new() { Name = name, Master = me.Id }, charter.Settings);
        // The clan built above has no Id yet. RETURNING gives back the stored row with the Id that
        // the database chose, and Enlist needs it to list the founder as the first member.
        db.First<Clan>(
            "INSERT INTO Clans (Name, Master, IsPublic, Flag, Memo) VALUES (@Name, @Master, @IsPublic, @Flag, @Memo) RETURNING *",
            clan)!.Enlist(db, me, isMember: true);
        text.TookClanName(db, name);
        return clan.Charter;
    }

    ClanSettings Edit(Request request, ClanSettings settings)
    {
        var clan = Settle(request.ClanAsMaster(), settings);
        request.Db.Execute("UPDATE Clans SET IsPublic = @IsPublic, Flag = @Flag, Memo = @Memo WHERE Id = @Id", clan);
        return clan.Settings;
    }

    static Nothing Dissolve(Request request)
    {
        var clan = request.ClanAsMaster();
        // The master is a member too, so a count of 1 means that nobody else is left. Applicants
        // are not counted.
        Refusal.If(clan.Members(request.Db).Count > 1, error_code.exist_remain_member);
        request.Db.Execute("DELETE FROM Clans WHERE Id = @Id", clan);
        Leaderboard.Clans.Remove(request.Db, clan.Id);
        return default;
    }

    OwnClan ShowOwn(Request request)
    {
        var db = request.Db;
        if (Clan.Of(db, request.Me) is { } clan)
        {
            return new()
            {
                IsMember = true,
                Summary = Summary(request, clan),
                Members = new() { Players = clan.Members(db).ConvertAll(member => request.Listed(member, presence)) },
            };
        }

        // Without an application the blank clan gives an empty name and flag 0, which no stored
        // clan gets from Settle.
        var wanted = Clan.AppliedToBy(db, request.Me) ?? new();
        return new() { AppliedTo = wanted.Name, AppliedFlag = wanted.Flag };
    }

    static ClanSummary Summary(Request request, Clan clan)
    {
        var standing = Leaderboard.Clans.StandingOf(request.Db, clan.Id);
        return new()
        {
            Charter = clan.Charter,
            Rank = standing.Rank,
            Points = standing.Points,
            Master = request.Db.Account(clan.Master).Nickname,
        };
    }

    /// <summary>Public clans with room, those whose members played last coming first.</summary>
    ClanOffers Recommend(Request request, ByteChoice wanted)
    {
        // The join keeps members only, so applicants take up no room in the count. If a full clan
        // had 30 members, one with 29 would be offered and one with 30 would not. The limit is the
        // smaller of the wish and 36: asking for 10 gives at most 10, asking for 50 at most 36.
        var clans = request.Db.Query<(int Id, byte Members)>("""
            SELECT Clans.Id, count(*) FROM Clans
            JOIN ClanPlayers ON Clan = Clans.Id AND IsMember JOIN Accounts ON Accounts.Id = Account
            WHERE IsPublic GROUP BY Clans.Id HAVING count(*) < @full ORDER BY max(LastSeen) DESC, Clans.Id LIMIT @count
            """, new { full = tables.m_guildMaxMemberCount, count = Math.Min((int)wanted.Value, MostRecommendations) });

        // Wanted repeats the number asked for, even when fewer clans were found.
        return new()
        {
            Wanted = wanted.Value,
            Clans = clans.ConvertAll(row =>
            {
                // The query yields only ids and member counts, so each clan and its standing are
                // read one by one. The cap on the query also bounds these reads, and ConvertAll
                // keeps its order.
                var clan = Clan.Get(request.Db, row.Id);
                var standing = Leaderboard.Clans.StandingOf(request.Db, clan.Id);
                return new ClanOffer
                {
                    Master = request.Db.Account(clan.Master).Nickname,
                    Name = clan.Name,
                    Flag = clan.Flag,
                    Memo = clan.Memo,
                    Members = row.Members,
                    Rank = standing.Rank,
                    Points = standing.Points,
                };
            }),
        };
    }
}
