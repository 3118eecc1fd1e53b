/*
 * Moves a player between having no clan, applying to one and belonging to it. Apply enlists the
 * player as an applicant and Accept enlists the same player as a member, while cancelling,
 * rejecting, banishing and leaving all end in Clan.Release. The handlers check their conditions
 * through Refusal before they write. Reject also stores a row in ClanRefusals, which Apply reads
 * to keep the player out for a while.
 */
using Tavrin.Server.Rewards;

namespace Tavrin.Server.Social;

/// <summary>Who gets into a clan and out of it. A player applies to one clan at a time, and its master decides.</summary>
sealed class ClanRoster(TemplateTables tables, MissionLog missions, Presence presence) : IArea
{
    /// <summary>
    /// The check runs before the new applicant is added, so with 19 on the list one more gets in,
    /// and with 20 the next is refused.
    /// </summary>
    const int MostApplicants = 20;

    /// <summary>How long a rejected applicant waits to apply to the same clan again, so that a cleared list stays clear.</summary>
    const long RefusalSeconds = 24 * 60 * 60;

    public void Map(Router router)
    {
        router.Map(Messages.guild_join_request, Apply);
        router.Map(Messages.guild_join_request_cancel, (request, _) => CancelApplication(request));
        router.Map(Messages.guild_join_request_list, (request, _) => ListApplicants(request));
        router.Map(Messages.guild_join_accept, Accept);
        router.Map(Messages.guild_join_reject, Reject);
        router.Map(Messages.guild_banish, Banish);
        router.Map(Messages.guild_withdraw, (request, _) => Leave(request));
    }

    Text Apply(Request request, Text asked)
    {
        var (db, me) = (request.Db, request.NamedMe);
        var clan = request.ClanNamed(asked.Value);
        Refusal.If(Clan.Of(db, me) is not null, error_code.already_guild_joined);
        Refusal.If(Clan.AppliedToBy(db, me) is not null, error_code.alreay_guild_join_request);
        // A refusal bars the player only while Until lies ahead, so an expired row that is still
        // stored does no harm.
        Refusal.If(db.Any("SELECT 1 FROM ClanRefusals WHERE Account = @player AND Clan = @clan AND Until > @now",
            new { player = me.Id, clan = clan.Id, now = db.UnixTime }), error_code.wrong_target);
        RefuseIfFull(db, clan);
        Refusal.If(clan.Applicants(db).Count >= MostApplicants, error_code.guild_request_list_full);

        clan.Enlist(db, me, isMember: false);
        missions.Advance(db, me, MissionType.guild_join_request);
        return new(clan.Name);
    }

    // An application that the master has rejected meanwhile is as good as cancelled.
    static Nothing CancelApplication(Request request)
    {
        // A player who has been accepted meanwhile must stop here, because Release would end the
        // membership as well.
        Refusal.If(Clan.Of(request.Db, request.Me) is not null, error_code.already_guild_joined);
        Clan.Release(request.Db, request.Me);
        return default;
    }

    ClanPlayers ListApplicants(Request request) =>
        new() { Players = request.ClanAsMaster().Applicants(request.Db).ConvertAll(player => request.Listed(player, presence)) };

    Text Accept(Request request, Text asked)
    {
        var clan = request.ClanAsMaster();
        var applicant = Applicant(request, clan, asked.Value);
        // Places may have been filled since the player applied, so the check made in Apply is
        // repeated before the applicant becomes a member.
        RefuseIfFull(request.Db, clan);
        clan.Enlist(request.Db, applicant, isMember: true);
        return new(applicant.Nickname);
    }

    static Text Reject(Request request, Text asked)
    {
        var (db, clan) = (request.Db, request.ClanAsMaster());
        var applicant = Applicant(request, clan, asked.Value);
        Clan.Release(db, applicant);
        // Clears this clan's expired refusals. A row whose Until equals the present second goes
        // too, which agrees with Apply, where only a later Until bars.
        db.Execute("DELETE FROM ClanRefusals WHERE Clan = @Id AND Until <= @UnixTime", new { clan.Id, db.UnixTime });
        db.Execute("REPLACE INTO ClanRefusals (Account, Clan, Until) VALUES (@player, @clan, @until)",
            new { player = applicant.Id, clan = clan.Id, until = db.UnixTime + RefusalSeconds });
        return new(applicant.Nickname);
    }

    static Text Banish(Request request, Text asked)
    {
        var clan = request.ClanAsMaster();
        var member = request.Player(asked.Value);
        // The master is ruled out first, as banishing oneself would leave the clan without its
        // master.
        Refusal.Unless(member.Id != clan.Master && Clan.Of(request.Db, member) == clan, error_code.wrong_target);
        Clan.Release(request.Db, member);
        return new(member.Nickname);
    }

    static Nothing Leave(Request request)
    {
        Refusal.If(request.ClanAsMember().Master == request.Me.Id, error_code.not_allow_guild_master);
        Clan.Release(request.Db, request.Me);
        return default;
    }

    /// <summary>
    /// Finds the player and makes sure that the open application is to this very clan, so a master
    /// cannot decide on someone who never applied, withdrew or applied elsewhere.
    /// </summary>
    static Account Applicant(Request request, Clan clan, string nickname)
    {
        var player = request.Player(nickname);
        Refusal.Unless(Clan.AppliedToBy(request.Db, player) == clan, error_code.wrong_target);
        return player;
    }

    void RefuseIfFull(Transaction db, Clan clan) =>
        Refusal.If(clan.Members(db).Count >= tables.m_guildMaxMemberCount, error_code.guild_member_full);
}
