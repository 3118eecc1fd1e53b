/*
 * Takes clans through founding, joining, editing, removal and disbanding, as seen by the leader
 * and by other players. Sefa is a full client with a screen of her own, while Server.Extra adds
 * players who act on the server without one. A popup shows what it last loaded, so it is reopened
 * where another player has changed something since. IsTold checks a message by its number, and the
 * last test writes to Store directly and dispatches the event that redraws the list.
 */
namespace Tavrin.Game.Tests.Social;

public sealed class ClanTests
{
    [Fact]
    public void Two_players_found_find_join_edit_leave_and_disband_a_clan() => Client.Play(game =>
    {
        var sefa = game.Server.Join().SignUp("Sefa");
        game.SignUp().Click("OnClan");
        game.Click("Create Clan");
        // The braces check that names and memos are shown as typed; used as a format string, the
        // name would lose its "{0}" or throw.
        game.Type("올빼미{0}");
        game.Type("Hoot {1}", field: 1);
        game.Click("Flag7");
        // A new clan starts open, so one press closes it, which the isPublic of 0 below confirms.
        game.Click("Switch");
        game.Click("Create");
        Assert.Equal(PopupType.Clan, game.TopPopup);
        Assert.Equal(["Lv1.Bram", "Leader", "Online"], game.Row("Lv1.Bram"));
        Assert.Equal((7, 0), (Store.m_myGuildData!.flag, Store.m_myGuildData.isPublic));

        // A closed clan is found by its name alone.
        sefa.Click("OnClan");
        Assert.False(sefa.Sees("올빼미"));
        sefa.Type("올빼미{0}");
        sefa.Click("Search");
        Assert.True(sefa.Sees("Hoot {1}") && sefa.Sees("Leader: Bram"));
        sefa.Click("Ask to Join");

        // The label still has the count from before Sefa asked; the click brings the new list.
        game.Click("Requests (0)");
        Assert.Equal(["Lv1.Sefa", "Decline", "Accept"], game.Row("Lv1.Sefa"));
        Assert.False(game.CanClick("OnExile"));
        game.Click("Accept");
        game.Click("Members (2/20)");

        game.Click("Edit");
        game.Click("Flag16");
        // Opens the clan again, which is why Sefa finds it listed after she has left.
        game.Click("Switch");
        game.Type("Night shift");
        game.Click("Save");
        Assert.True(game.Sees("Night shift") && Looks.Popup(PopupType.Clan).Shows("Sprites/clan_icon_16"));
        // The confirmation is followed by a refusal, because Sefa is still a member. Once she has
        // left, the same button succeeds after the confirmation alone.
        game.Click("Disband");
        game.IsTold(96);
        game.IsTold(10039);

        // Sefa's popup dates from before she was accepted and must be loaded afresh.
        sefa.Reopen("OnClan");
        Assert.True(sefa.Sees("Members (2/20)") && sefa.Sees("Night shift"));
        Assert.DoesNotContain(["Tab1", "Edit", "Disband", "OnExile"], sefa.CanClick);
        sefa.Click("Leave Clan");
        sefa.IsTold(95);
        Assert.Equal(["올빼미{0}", "(Leader: Bram)", "1 / 20", "-"], sefa.Row("올빼미{0}"));

        game.Reopen("OnClan");
        game.Click("Disband");
        game.IsTold(96);
        Assert.True(game.CanClick("Create Clan"));
        Assert.False(game.Sees("올빼미"));
    });

    [Fact]
    public void The_leader_declines_one_applicant_and_removes_a_member_who_has_been_away() => Client.Play(game =>
    {
        game.SignUp();
        Network.RequestGuildCreate("Owls", "", isPublic: 1, flag: 1);
        // The request is answered a moment later, and the clan must exist before anyone can apply
        // to it.
        game.Wait(0.1f);
        game.Server.Extra("Odo").ApplyTo("Owls");
        // Disposing of Wren takes her offline, so that her time away starts to run.
        game.Server.Extra("Wren").ApplyTo("Owls").Dispose();
        game.Click("OnClan");
        game.Click("Requests (2)");
        game.Click("Decline", beside: "Odo");
        game.Click("Accept", beside: "Wren");
        Assert.True(game.Sees(game.Text(6146)));

        game.Server.Time.Advance(TimeSpan.FromDays(10));
        game.LogIn().Click("OnClan");
        // Ten days have passed, but the display stops counting at seven.
        Assert.Equal(["Lv1.Wren", "Member", "7d ago"], game.Row("Lv1.Wren"));
        game.Click("OnExile");
        game.IsTold(97);
        Assert.True(game.Sees("Members (1/20)") && !game.Sees("Wren"));
    });

    [Fact]
    public void One_request_to_join_waits_at_a_time_and_a_refused_second_leaves_it_as_it_was() => Client.Play(game =>
    {
        game.Server.Extra("Odo").FoundClan("Owls", flag: 3);
        game.Server.Extra("Wren").FoundClan("Foxes", flag: 6);
        game.SignUp().Click("OnClan");
        game.Click("Owls");
        game.Click("Ask to Join");
        Assert.DoesNotContain(["Ask to Join", "Create Clan"], game.CanClick);

        game.Click("Foxes");
        game.Click("Ask to Join");
        game.IsTold(10038);
        // The refused request for the Foxes must not overwrite the one for the Owls that is still
        // waiting.
        Assert.Equal(("Owls", 3), (Store.m_requestJoinGuildName, Store.m_requestJoinGuildFlag));

        game.Reopen("OnClan");
        game.Click("Cancel Request");
        Assert.True(game.CanClick("Create Clan"));

        // One letter is too short and the eleven characters of "Eleven owls" are too long; "Crows"
        // fits but belongs to no clan.
        foreach (var (name, complaint) in ((string, int)[])[("", 92), ("O", 49), ("Eleven owls", 49), ("Crows", 99)])
        {
            game.Type(name);
            game.Click("Search");
            game.IsTold(complaint);
        }
        Assert.False(game.Sees("Crows"));
    });

    [Fact]
    public void Founding_refuses_unfit_names_and_never_calls_a_taken_one_free() => Client.Play(game =>
    {
        game.Server.Extra("Odo").FoundClan("Owls");
        game.SignUp().Click("OnClan");
        game.Click("Create Clan");
        (string Name, string Memo, int Complaint)[] refused =
        [
            ("", "", 92), ("O", "", 49), ("Eleven owls", "", 49),
            ("Oh shit", "", 141), ("Crows", "Oh shit", 141), ("Owls", "", 10033),
        ];
        foreach (var (name, memo, complaint) in refused)
        {
            game.Type(name);
            game.Type(memo, field: 1);
            game.Click("Create");
            game.IsTold(complaint);
            // Checked after each refusal, since the form has to stay open for the next name and no
            // clan may have come into being.
            Assert.Equal((PopupType.ClanCreate, false), (game.TopPopup, Store.HasGuild()));
        }

        game.Type("Ten ravens");
        game.Click("Check");
        Assert.True(game.Sees(game.Text(137)));
        // The name is taken between two checks, so the earlier good news must vanish along with
        // the typed name.
        game.Server.Extra("Wren").FoundClan("Ten ravens");
        game.Click("Check");
        game.IsTold(32);
        Assert.False(game.Sees(game.Text(137)) || game.Sees("Ten ravens"));
    });

    [Fact]
    public void A_recycled_clan_row_keeps_nothing_of_the_clan_or_member_it_showed_before() => Client.Play(game =>
    {
        game.SignUp().Click("OnClan");
        Recommend(new() { guildName = "Owls", flag = 5, masterNickname = "Odo", memberCount = 3, guildRank = 2 });
        Assert.True(game.RowShows("Owls", "Sprites/clan_icon_5"));
        Recommend(new() { guildName = "Foxes" });
        Assert.Equal(["Foxes", "(Leader: )", "- / 20", "-"], game.Row("Foxes"));
        Assert.True(game.RowShows("Foxes", "Sprites/Icons/clan"));

        game.Click("OnClose");
        // Bram needs a clan of his own from here on, because Enlist writes into m_myGuildData,
        // which must not be null.
        Network.RequestGuildCreate("Owls", "", isPublic: 1, flag: 1);
        game.Wait(0.1f);
        game.Click("OnClan");
        Enlist(new() { nickname = "Odo", level = 9, portrait = 3, country = "23", elapsedSecOnline = 90 });
        Assert.Equal(["Lv9.Odo", "Member", "1m 30s ago"], game.Row("Lv9.Odo"));
        // Zero seconds away reads as "Online", and portrait 0 falls back to the first picture.
        // Bram founded the clan, so his row says "Leader" and offers no removal.
        Enlist(new() { nickname = "Bram", country = "KR" });
        Assert.Equal(["Lv0.Bram", "Leader", "Online"], game.Row("Lv0.Bram"));
        Assert.True(game.RowShows("Lv0.Bram", "Sprites/Portraits/portrait_1"));
        Assert.True(game.RowShows("Lv0.Bram", "Sprites/language_flag_eng"));
        Assert.False(game.CanClick("OnExile"));

        static void Recommend(GuildData clan)
        {
            Store.m_listRecommendationGuild.ReplaceWith([clan]);
            Global.uiManager.DispatchEvent(UIEventType.RefreshClanRecommendationList);
        }

        static void Enlist(GuildMemberData member)
        {
            Store.m_myGuildData!.listMemberData.ReplaceWith([member]);
            Global.uiManager.DispatchEvent(UIEventType.RefreshClanJoinRequestMemberList);
        }
    });
}
