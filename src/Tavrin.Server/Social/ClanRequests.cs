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
        router.Map(pid.guild_name_check_req, request => request.Answer.Write(ReadFreeName(request)));
        router.Map(pid.guild_create_req, Found);
        router.Map(pid.guild_info_chagne_req, Edit);
        router.Map(pid.guild_destory_req, Dissolve);
        router.Map(pid.guild_info_req, ShowOwn);
        router.Map(pid.guild_info_by_name_req, request => WriteCard(request, request.ReadClan()));
        router.MapQuery(pid.guild_recommendation_list_req, Recommend);
    }

    string ReadFreeName(Request request)
    {
        string name = text.ReadName(request);
        Refusal.If(Clan.Named(request.Db, name) is not null, error_code.already_exist_guild_name);
        return name;
    }

    /// <summary>Reads what the master may change, and repeats it in the answer.</summary>
    Clan ReadSettings(Request request, Clan clan)
    {
        clan = clan with
        {
            IsPublic = request.Body.ReadBool(),
            Flag = request.Body.ReadByte(),
            Memo = text.ReadLine(request, TextLimits.LongestClanMemo),
        };
        Refusal.If(clan.Flag is < 1 or > FlagCount);
        request.Answer.Write(clan.IsPublic).Write(clan.Flag).Write(clan.Memo);
        return clan;
    }

    void Found(Request request)
    {
        var (db, me) = (request.Db, request.NamedMe);
        Refusal.If(Clan.Of(db, me) is not null, error_code.already_guild_joined);
        string name = ReadFreeName(request);
        request.Answer.Write(name);

        db.First<Clan>(
            "INSERT INTO Clans (Name, Master, IsPublic, Flag, Memo) VALUES (@Name, @Master, @IsPublic, @Flag, @Memo) RETURNING *",
            ReadSettings(request, new() { Name = name, Master = me.Id }))!.Enlist(db, me, isMember: true);
    }

    void Edit(Request request) => request.Db.Execute(
        "UPDATE Clans SET IsPublic = @IsPublic, Flag = @Flag, Memo = @Memo WHERE Id = @Id",
        ReadSettings(request, request.ClanAsMaster()));

    static void Dissolve(Request request)
    {
        var clan = request.ClanAsMaster();
        Refusal.If(clan.Members(request.Db).Count > 1, error_code.exist_remain_member);
        request.Db.Execute("DELETE FROM Clans WHERE Id = @Id", clan);
        Leaderboard.Clans.Remove(request.Db, clan.Id);
    }

    void ShowOwn(Request request)
    {
        var (db, answer) = (request.Db, request.Answer);
        var clan = Clan.Of(db, request.Me);
        answer.Write(clan is not null);
        if (clan is not null)
        {
            WriteCard(request, clan).WriteList(clan.Members(db), member => request.WritePlayer(member, presence));
        }
        else
        {
            var wanted = Clan.AppliedToBy(db, request.Me) ?? new();
            answer.Write(wanted.Name).Write(wanted.Flag);
        }
    }

    static SendPacket WriteCard(Request request, Clan clan)
    {
        var standing = Leaderboard.Clans.StandingOf(request.Db, clan.Id);
        return request.Answer.Write(clan.Name).Write(clan.IsPublic).Write(clan.Flag).Write(clan.Memo)
            .Write(standing.Rank).Write(standing.Points).Write(request.Db.Account(clan.Master).Nickname);
    }

    /// <summary>Public clans with room, those whose members played last coming first.</summary>
    void Recommend(Request request)
    {
        byte wanted = request.Body.ReadByte();
        var clans = request.Db.Query<(int Id, byte Members)>("""
            SELECT Clans.Id, count(*) FROM Clans
            JOIN ClanPlayers ON Clan = Clans.Id AND IsMember JOIN Accounts ON Accounts.Id = Account
            WHERE IsPublic GROUP BY Clans.Id HAVING count(*) < @full ORDER BY max(LastSeen) DESC, Clans.Id LIMIT @count
            """, new { full = tables.m_guildMaxMemberCount, count = Math.Min((int)wanted, MostRecommendations) });

        request.Answer.Write(wanted).WriteList(clans, row =>
        {
            var clan = Clan.Get(request.Db, row.Id);
            var standing = Leaderboard.Clans.StandingOf(request.Db, clan.Id);
            return request.Answer.Write(request.Db.Account(clan.Master).Nickname).Write(clan.Name).Write(clan.Flag)
                .Write(clan.Memo).Write(row.Members).Write(standing.Rank).Write(standing.Points);
        });
    }
}
