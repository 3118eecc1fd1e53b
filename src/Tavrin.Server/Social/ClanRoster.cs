using Tavrin.Server.Rewards;

namespace Tavrin.Server.Social;

/// <summary>Who gets into a clan and out of it. A player applies to one clan at a time, and its master decides.</summary>
sealed class ClanRoster(TemplateTables tables, MissionLog missions, Presence presence) : IArea
{
    const int MostApplicants = 20;

    public void Map(Router router)
    {
        router.Map(pid.guild_join_request_req, Apply);
        router.Map(pid.guild_join_request_cancel_req, CancelApplication);
        router.Map(pid.guild_join_request_list_req, ListApplicants);
        router.Map(pid.guild_join_accept_req, Accept);
        router.Map(pid.guild_join_reject_req, Reject);
        router.Map(pid.guild_banish_req, Banish);
        router.Map(pid.guild_withdraw_req, Leave);
    }

    void Apply(Request request)
    {
        var (db, me) = (request.Db, request.NamedMe);
        var clan = request.ReadClan();
        Refusal.If(Clan.Of(db, me) is not null, error_code.already_guild_joined);
        Refusal.If(Clan.AppliedToBy(db, me) is not null, error_code.alreay_guild_join_request);
        RefuseIfFull(db, clan);
        Refusal.If(clan.Applicants(db).Count >= MostApplicants, error_code.guild_request_list_full);

        clan.Enlist(db, me, isMember: false);
        missions.Advance(db, me, MissionType.guild_join_request);
        request.Answer.Write(clan.Name);
    }

    // An application that the master has rejected meanwhile is as good as cancelled.
    static void CancelApplication(Request request)
    {
        Refusal.If(Clan.Of(request.Db, request.Me) is not null, error_code.already_guild_joined);
        Clan.Release(request.Db, request.Me);
    }

    void ListApplicants(Request request) =>
        request.Answer.WriteList(request.ClanAsMaster().Applicants(request.Db), player => request.WritePlayer(player, presence));

    void Accept(Request request)
    {
        var clan = request.ClanAsMaster();
        var applicant = ReadApplicant(request, clan);
        RefuseIfFull(request.Db, clan);
        clan.Enlist(request.Db, applicant, isMember: true);
    }

    static void Reject(Request request) => Clan.Release(request.Db, ReadApplicant(request, request.ClanAsMaster()));

    static void Banish(Request request)
    {
        var clan = request.ClanAsMaster();
        var member = request.EchoPlayer();
        Refusal.Unless(member.Id != clan.Master && Clan.Of(request.Db, member) == clan, error_code.wrong_target);
        Clan.Release(request.Db, member);
    }

    static void Leave(Request request)
    {
        Refusal.If(request.ClanAsMember().Master == request.Me.Id, error_code.not_allow_guild_master);
        Clan.Release(request.Db, request.Me);
    }

    static Account ReadApplicant(Request request, Clan clan)
    {
        var player = request.EchoPlayer();
        Refusal.Unless(Clan.AppliedToBy(request.Db, player) == clan, error_code.wrong_target);
        return player;
    }

    void RefuseIfFull(Transaction db, Clan clan) =>
        Refusal.If(clan.Members(db).Count >= tables.m_guildMaxMemberCount, error_code.guild_member_full);
}
