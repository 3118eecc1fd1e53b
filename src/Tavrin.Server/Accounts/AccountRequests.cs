/*
 * Answers requests about a player's name, tutorial reward and statistics, and about other players'
 * profiles. Map ties each message to its handler, which works on the account and transaction that
 * the request carries. A handler turns a request down by throwing a Refusal, and otherwise returns
 * the answer to send.
 */
using Tavrin.Server.Equipment;
using Tavrin.Server.Social;
using Tavrin.Server.Stages;

namespace Tavrin.Server.Accounts;

/// <summary>Nicknames, the tutorial's reward, and what a profile shows.</summary>
sealed class AccountRequests(TemplateTables tables, PlayerText text, Wallet wallet, Armoury armoury) : IArea
{
    public void Map(Router router)
    {
        router.Map(Messages.nickname_check, (request, name) => new(FreeNickname(request, name.Value)));
        router.Map(Messages.nickname_change, ChangeNickname);
        router.Map(Messages.tutorial_complete, (request, _) => CompleteTutorial(request));
        router.Map(Messages.user_info, (request, _) => ShowStatistics(request));
        router.Map(Messages.other_user_info, ShowProfile);
        // The report is accepted and its content ignored.
        router.MapReport(Messages.analysis_upd, (_, _) => { });
    }

    string FreeNickname(Request request, string name) => text.FreeNickname(request.Db, request.Me, name);

    Text ChangeNickname(Request request, Text name)
    {
        var me = request.Me;
        // Runs before the payment, so a name refused here costs nothing. What it returns is stored
        // and sent back, not the raw input.
        string nickname = FreeNickname(request, name.Value);
        // Kept from before the payment, because Announce needs the old balance.
        int rubies = me.Rubies;
        // The first name is free: only an account that already has one pays.
        if (me.Nickname != "")
            wallet.Spend(request.Db, me, Currency.Rubies, tables.m_changeNameRuby);

        me.Nickname = nickname;
        text.TookNickname(request.Db, nickname);
        Wallet.Announce(request.Db, request.Session, Currency.Rubies, before: rubies);
        return new(nickname);
    }

    TutorialReward CompleteTutorial(Request request)
    {
        var me = request.Me;
        // The flag makes the reward a one-time payment; a repeated request ends here, before any
        // rubies are added.
        Refusal.If(me.IsTutorialDone, error_code.already_been_rewarded);
        me.IsTutorialDone = true;
        Wallet.Earn(me, Currency.Rubies, tables.m_tutorialRubyRewards);
        // Sends the new total first, then the amount just earned.
        return new(me.Rubies, tables.m_tutorialRubyRewards);
    }

    UserInfo ShowStatistics(Request request)
    {
        var (db, me) = (request.Db, request.Me);
        var day = Leaderboard.Daily.StandingOf(db, me.Id);
        var month = Leaderboard.Monthly.StandingOf(db, me.Id);
        var cleared = ClearedStage.All(db, me);
        return new()
        {
            DailyRank = (uint)day.Rank,
            DailyPoints = (uint)day.Points,
            MonthlyRank = (uint)month.Rank,
            MonthlyPoints = (uint)month.Points,
            BestDailyPoints = me.BestDailyPoints,
            BestMonthlyPoints = me.BestMonthlyPoints,
            Battles = me.Battles,
            Wins = me.Wins,
            Losses = me.Battles - me.Wins,
            BestStreak = me.BestStreak,
            Stats = [.. armoury.Equip(db, me).Stats.Values],
            ClanName = Clan.Of(db, me)?.Name ?? "",
            HighestStage = (uint)cleared.LastOrDefault().Id,
            Stars = (ushort)cleared.Sum(stage => stage.Stars),
            HuntsWon = (uint)me.HuntsWon,
        };
    }

    Profile ShowProfile(Request request, Text nickname)
    {
        // From here on everything is read from the player found by name, not from the one who
        // asks.
        var player = request.Db.FindAccount(nickname.Value) ?? throw new Refusal(error_code.not_found_player);
        var loadout = armoury.Equip(request.Db, player);
        var clan = Clan.Of(request.Db, player);
        return new()
        {
            Nickname = player.Nickname,
            Character = loadout.Character.OnWire,
            Showcase = loadout.ShowcaseOf(player, Leaderboard.Daily.StandingOf(request.Db, player.Id)),
            HasClan = clan is not null ? (byte)1 : (byte)0,
            ClanName = clan?.Name ?? "",
            ClanFlag = clan?.Flag ?? 0,
        };
    }
}
