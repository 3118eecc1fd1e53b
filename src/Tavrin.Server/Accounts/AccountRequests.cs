using Tavrin.Server.Equipment;
using Tavrin.Server.Social;
using Tavrin.Server.Stages;

namespace Tavrin.Server.Accounts;

/// <summary>Nicknames, the tutorial's reward, and what a profile shows.</summary>
sealed class AccountRequests(TemplateTables tables, PlayerText text, Wallet wallet, Armoury armoury) : IArea
{
    public void Map(Router router)
    {
        router.Map(pid.nickname_check_req, request => request.Answer.Write(ReadFreeNickname(request)));
        router.Map(pid.nickname_change_req, ChangeNickname);
        router.Map(pid.tutorial_complete_req, CompleteTutorial);
        router.MapQuery(pid.user_info_req, ShowStatistics);
        router.Map(pid.other_user_info_req, ShowProfile);
        router.MapReport(pid.analysis_upd, request => request.Body.ReadString());
    }

    string ReadFreeNickname(Request request)
    {
        string nickname = text.ReadName(request);

        // Names that differ only in case are one name, which its owner may spell anew.
        var owner = request.Db.FindAccount(nickname);
        Refusal.If(owner is not null && (owner.Id != request.Me.Id || owner.Nickname == nickname), error_code.nickname_in_use);
        return nickname;
    }

    void ChangeNickname(Request request)
    {
        var me = request.Me;
        string nickname = ReadFreeNickname(request);
        int rubies = me.Rubies;
        if (me.Nickname != "")
            wallet.Spend(request.Db, me, Currency.Rubies, tables.m_changeNameRuby);

        me.Nickname = nickname;
        request.Answer.Write(nickname);
        Wallet.Announce(request.Db, request.Session, Currency.Rubies, before: rubies);
    }

    void CompleteTutorial(Request request)
    {
        var me = request.Me;
        Refusal.If(me.IsTutorialDone, error_code.already_been_rewarded);
        me.IsTutorialDone = true;
        Wallet.Earn(me, Currency.Rubies, tables.m_tutorialRubyRewards);
        request.Answer.Write(me.Rubies).Write(tables.m_tutorialRubyRewards);
    }

    void ShowStatistics(Request request)
    {
        var (db, me) = (request.Db, request.Me);
        var day = Leaderboard.Daily.StandingOf(db, me.Id);
        var month = Leaderboard.Monthly.StandingOf(db, me.Id);
        var cleared = ClearedStage.All(db, me);
        request.Answer.Write(day.Rank).Write(day.Points).Write(month.Rank).Write(month.Points)
            .Write(me.BestDailyPoints).Write(me.BestMonthlyPoints)
            .Write(me.Battles).Write(me.Wins).Write(me.Battles - me.Wins).Write(me.BestStreak)
            .Write(armoury.Equip(db, me).Stats).Write(Clan.Of(db, me)?.Name)
            .Write(cleared.LastOrDefault().Id).Write((ushort)cleared.Sum(stage => stage.Stars)).Write(me.HuntsWon);
    }

    void ShowProfile(Request request)
    {
        var player = request.ReadPlayer();
        var loadout = armoury.Equip(request.Db, player);
        var clan = Clan.Of(request.Db, player);
        request.Answer.Write(player.Nickname).Write(loadout.Character)
            .WriteShowcase(player, loadout, Leaderboard.Daily.StandingOf(request.Db, player.Id))
            .Write(clan is not null);
        if (clan is not null)
            request.Answer.Write(clan.Name).Write(clan.Flag);
    }
}
