/*
 * Follows friend requests, friendships, gifts and chat channels from both players' sides, so that
 * what one does is checked in what the other sees. The order of steps matters, since requests,
 * bars, gifts and chat allowance left by one step decide the answer to the next. Names and
 * FriendsOf query the server afresh and turn its rows into values that can be compared.
 */
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Tests;

public sealed class FriendTests : ServerTest
{
    [Fact]
    public void A_request_is_cancelled_declined_or_accepted()
    {
        var (robin, marian, _) = (Player(), Player("Marian"), Player("Tuck"));
        Assert.Equal(not_found_player, robin.Try(friend_request_req, "Nobody"));
        Assert.Equal(wrong_target, robin.Try(friend_request_req, "Robin"));
        Assert.Equal(wrong_target, robin.Try(friend_accept_req, "Marian", FriendAcceptType.Accept));

        // Case does not matter in the name: "marian" finds Marian. While this request is open, one
        // in the other direction is refused, and the asker cannot accept it himself.
        robin.Ask(friend_request_req, "marian");
        Assert.Equal(already_in_friend_request, marian.Try(friend_request_req, "Robin"));
        Assert.Equal(wrong_target, robin.Try(friend_accept_req, "Marian", FriendAcceptType.Accept));
        Assert.Equal(["Marian"], Names(robin, friend_requests_list_req));
        Assert.Equal(["Robin"], Names(marian, friend_accepts_list_req));
        // Tuck alone is recommended: Marian already has a request from Robin, and Robin is not
        // offered himself.
        Assert.Equal(["Tuck"], Names(robin, friend_recommendation_list_req));
        Assert.Contains(lobby_notice_type.friend_request, marian.Alarms());

        // Withdrawing a request carries no bar, as the repeat on the next line shows, unlike being
        // turned down after it.
        robin.Ask(friend_request_cancel_req, "Marian");
        robin.Ask(friend_request_req, "Marian");
        marian.Ask(friend_accept_req, "Robin", FriendAcceptType.Cancel);
        Assert.Empty(FriendsOf(robin));

        // Turned down, Robin cannot ask again for a day; Marian can.
        Assert.Equal(wrong_target, robin.Try(friend_request_req, "Marian"));
        Befriend(marian, robin);
        Assert.Equal(already_friend, marian.Try(friend_request_req, "Robin"));
        Assert.Equal([("Marian", 0, false)], FriendsOf(robin));
        marian.Dispose();
        Wait(90);
        Assert.Equal([("Marian", 90, false)], FriendsOf(robin));

        Player("Marian").Ask(friend_cut_off_req, "Robin");
        Assert.Equal(is_not_friend, robin.Try(friend_cut_off_req, "Marian"));
    }

    [Fact]
    public void Requests_and_friends_have_limits()
    {
        var (robin, marian) = (Player(), Player("Marian"));
        var crowd = Enumerable.Range(0, 51).Select(number => Player($"Fan {number}")).ToList();
        // Marian sends twenty requests and receives twenty, which fills two separate lists, so her
        // next request and Robin's to her fail with different answers.
        crowd[..20].ForEach(fan => marian.Ask(friend_request_req, fan.Name));
        crowd[20..40].ForEach(fan => fan.Ask(friend_request_req, "Marian"));
        Assert.Equal(friend_request_full, marian.Try(friend_request_req, "Robin"));
        Assert.Equal(other_player_accept_full, robin.Try(friend_request_req, "Marian"));

        // Made before Robin has fifty friends, so it is the acceptance that meets his full list.
        // That failure leaves the request waiting on the other side.
        robin.Ask(friend_request_req, crowd[50].Name);
        crowd[..50].ForEach(fan => Befriend(fan, robin));
        Assert.Equal(other_player_friend_full, crowd[50].Try(friend_accept_req, "Robin", FriendAcceptType.Accept));
        Assert.Equal(["Robin"], Names(crowd[50], friend_accepts_list_req));
    }

    [Fact]
    public void A_gift_goes_to_a_friend_once_a_day_however_often_they_part()
    {
        var (robin, marian) = (Player(), Player("Marian"));
        Assert.Equal(is_not_friend, robin.Try(friend_clova_send_req, "Marian"));
        Befriend(robin, marian);
        robin.Ask(friend_clova_send_req, "Marian");
        Assert.Equal((marian.Id, eInfoType.clova, 1, 1), marian.Next(pvp_player_info_update_ntf).InfoUpdate());
        Assert.Contains(lobby_notice_type.friend_accept, marian.Alarms());
        // HasGift is true on the giver's list, in the row of the friend who got the gift, and
        // false on the receiver's.
        Assert.Equal([[("Marian", 0, true)], [("Robin", 0, false)]], [FriendsOf(robin), FriendsOf(marian)]);
        Assert.DoesNotContain(lobby_notice_type.friend_accept, marian.Alarms());

        robin.Ask(friend_cut_off_req, "Marian");
        Befriend(robin, marian);
        Assert.Equal(friend_abilable_in_1_day, robin.Try(friend_clova_send_req, "Marian"));
        robin.Cheat("clovareset");
        robin.Ask(friend_clova_send_req, "Marian");

        // Twelve hours are enough here, so the limit does not run a full day from the last gift.
        // Three gifts went through, hence three clovers.
        Leap(TimeSpan.FromHours(12));
        Player().Ask(friend_clova_send_req, "Marian");
        Assert.Equal(3, Saved("Marian").Clovers);
    }

    [Fact]
    public void Each_chat_channel_reaches_its_own_audience()
    {
        var (robin, friend, mate, stranger) = (Player(), Player("Marian"), Player("Tuck"), Player("Guy"));
        Befriend(robin, friend);
        Assert.Equal(not_exist_guild, robin.Try(chatting_req, ChatType.Guild, "Anyone?"));
        robin.Ask(guild_create_req, "Merry Men", true, (byte)1, "");
        mate.Ask(guild_join_request_req, "Merry Men");
        // Guy applies but is not accepted, so as a mere applicant he must not hear the guild's
        // chat.
        stranger.Ask(guild_join_request_req, "Merry Men");
        robin.Ask(guild_join_accept_req, "Tuck");

        string filtered = Tables.AllTextFilter.First().text, masked = new('*', filtered.Length);
        robin.Ask(chatting_req, ChatType.Normal, filtered);
        robin.Ask(chatting_req, ChatType.Guild, "To arms");
        robin.Ask(chatting_req, ChatType.Friend, "Psst", "Marian");
        Assert.Equal(is_not_friend, robin.Try(chatting_req, ChatType.Friend, "Psst", "Guy"));
        Assert.Equal(invalid_request, robin.Try(chatting_req, ChatType.Notice, "Free rubies"));
        Assert.Equal(invalid_request, robin.Try(chatting_req, ChatType.Normal, new string('a', TextLimits.LongestChatLine + 1)));

        static List<string> Heard(TestClient player) => player.All(chatting_ntf).ConvertAll(line => line.Skip(1).ReadString());
        // Robin hears none of his own lines. The other three get the masked one, while the
        // friend's and the guild's lines reach one player each.
        Assert.Equal(
            [[], [masked, "Psst"], [masked, "To arms"], [masked]],
            new[] { robin, friend, mate, stranger }.Select(Heard));

        friend.Dispose();
        Assert.Equal(target_is_offline, robin.Try(chatting_req, ChatType.Friend, "Psst", "Marian"));
        Assert.Contains(invalid_request, Enumerable.Range(0, 40).Select(_ => robin.Try(chatting_req, ChatType.Normal, "Spam")));
    }

    static List<string> Names(TestClient player, pid list) =>
        player.Query(list).Last(rows => rows.LongList(row => row.PlayerRow().Nickname));

    static List<(string, int SecondsAway, bool HasGift)> FriendsOf(TestClient player) =>
        player.Query(friend_list_req).Skip(4).LongList(list =>
        {
            // The row has to be read before the gift flag, since both reads advance the same
            // packet.
            var row = list.PlayerRow();
            return (row.Nickname, row.SecondsAway, list.ReadBool());
        });
}
