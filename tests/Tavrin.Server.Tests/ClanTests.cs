/*
 * Follows clans from founding to dissolution, through applications, the master's decisions and the
 * limits on members and lists. Ask is used for steps that must succeed and Try where the exact
 * result matters, so the order of calls builds the state each refusal depends on. Card and Members
 * read the clan answers field by field, in the order they are sent.
 */
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Tests;

public sealed class ClanTests : ServerTest
{
    const string Name = "Merry Men";

    [Fact]
    public void A_clan_is_founded_edited_found_and_dissolved()
    {
        var (robin, guy) = (Player(), Player("Guy"));
        Assert.Equal(invalid_nickname, robin.Try(guild_create_req, "M", true, (byte)1, ""));
        Assert.Equal(invalid_request, robin.Try(guild_create_req, Name, true, (byte)17, ""));
        robin.Ask(guild_create_req, Name, true, (byte)3, "Rob the rich");
        Assert.Equal(already_guild_joined, robin.Try(guild_create_req, "Second", true, (byte)1, ""));
        // Names are compared without regard to case, so "merry men" is taken as well.
        Assert.Equal(already_exist_guild_name, guy.Try(guild_name_check_req, "merry men"));
        Assert.Equal(1, guy.Query(guild_recommendation_list_req, (byte)50).Skip(1).ReadByte());

        robin.Ask(guild_info_chagne_req, false, (byte)9, "Closed");
        // Closing the clan takes it off the recommendations, yet it can still be found by name and
        // applied to.
        Assert.Equal(0, guy.Query(guild_recommendation_list_req, (byte)50).Skip(1).ReadByte());
        Assert.Equal((Name, false, 9, "Closed", 0, 0, "Robin"), guy.Ask(guild_info_by_name_req, Name).Last(Card));

        guy.Ask(guild_join_request_req, Name);
        var pending = guy.Ask(guild_info_req);
        // False means not a member: the clan shown is the one Guy has applied to.
        Assert.Equal((false, Name, 9), (pending.ReadBool(), pending.ReadString(), pending.ReadByte()));
        robin.Ask(guild_destory_req);
        // Dissolving the clan drops the open application too, so no clan name is left to show.
        Assert.Equal("", guy.Ask(guild_info_req).Skip(1).ReadString());
        Assert.Equal(not_exist_guild, guy.Try(guild_info_by_name_req, Name));
    }

    [Fact]
    public void Only_the_master_decides_who_belongs()
    {
        var (robin, tuck, guy) = (Player(), Player("Tuck"), Player("Guy"));
        robin.Ask(guild_create_req, Name, true, (byte)1, "");
        tuck.Ask(guild_join_request_req, Name);
        Assert.Equal(alreay_guild_join_request, tuck.Try(guild_join_request_req, Name));
        Assert.Equal(wrong_target, robin.Try(guild_join_accept_req, "Guy"));
        robin.Ask(guild_join_accept_req, "Tuck");
        guy.Ask(guild_join_request_req, Name);
        Assert.Equal(["Guy"], robin.Ask(guild_join_request_list_req).List(row => row.PlayerRow().Nickname));

        // Tuck is a member by now but not the master. Robin's attempt to leave belongs here
        // because a master may not walk out of his own clan.
        Assert.All(
            [
                tuck.Try(guild_join_accept_req, "Guy"), tuck.Try(guild_join_reject_req, "Guy"),
                tuck.Try(guild_banish_req, "Robin"), tuck.Try(guild_info_chagne_req, true, (byte)1, ""),
                tuck.Try(guild_join_request_list_req), tuck.Try(guild_destory_req), robin.Try(guild_withdraw_req),
            ],
            result => Assert.Equal(not_allow_guild_master, result));
        // Robin cannot banish himself, and Guy has only applied, so neither is a member who could
        // be banished.
        Assert.Equal([wrong_target, wrong_target], [robin.Try(guild_banish_req, "Robin"), robin.Try(guild_banish_req, "Guy")]);
        Assert.Equal(already_guild_joined, tuck.Try(guild_join_request_cancel_req));
        Assert.Equal(exist_remain_member, robin.Try(guild_destory_req));

        robin.Ask(guild_join_reject_req, "Guy");
        Assert.Equal(wrong_target, guy.Try(guild_join_request_req, Name));
        // A rejected applicant may try again once a day has gone by. Silence that long closes the
        // connections, so all three log in again and find their clan as it was.
        Leap(TimeSpan.FromDays(1));
        (robin, tuck, guy) = (Player(), Player("Tuck"), Player("Guy"));
        guy.Ask(guild_join_request_req, Name);
        robin.Ask(guild_join_accept_req, "Guy");
        Assert.Equal(["Robin", "Tuck", "Guy"], Members(tuck));
        robin.Ask(guild_banish_req, "Guy");
        tuck.Ask(guild_withdraw_req);
        Assert.Equal(["Robin"], Members(robin));
    }

    [Fact]
    public void Members_and_applicants_have_limits()
    {
        var robin = Player();
        robin.Ask(guild_create_req, Name, true, (byte)1, "");
        var crowd = Enumerable.Range(0, 21).Select(number => Player($"Fan {number}")).ToList();
        crowd[..20].ForEach(fan => fan.Ask(guild_join_request_req, Name));
        // Twenty applications fill the list, so the twenty-first fan is turned away.
        Assert.Equal(guild_request_list_full, crowd[20].Try(guild_join_request_req, Name));

        // The master takes one of the places, hence one acceptance fewer than the limit. The last
        // applicant, crowd[19], must still be waiting for the next check.
        crowd[..(Tables.m_guildMaxMemberCount - 1)].ForEach(fan => robin.Ask(guild_join_accept_req, fan.Name));
        Assert.Equal(guild_member_full, robin.Try(guild_join_accept_req, crowd[19].Name));
        // The same fan was refused earlier for a full list. Acceptances have since made room
        // there, so the reason is now the full clan.
        Assert.Equal(guild_member_full, crowd[20].Try(guild_join_request_req, Name));
    }

    [Fact]
    public void The_longest_list_of_clans_fits_an_ordinary_frame()
    {
        string memo = new('활', TextLimits.LongestClanMemo);
        // Fifty different first letters give fifty names of full length. Each needs a founder of
        // its own because a player can belong to only one clan.
        foreach (string name in Enumerable.Range(0, 50).Select(step => new string((char)('가' + step), TextLimits.LongestName)))
            Player(name).Ask(guild_create_req, name, true, (byte)1, memo);

        var robin = Player();
        Assert.Equal(invalid_request, robin.Try(guild_create_req, Name, true, (byte)1, memo + "!"));
        var list = robin.Query(guild_recommendation_list_req, byte.MaxValue);
        // The lower bound makes sure the answer really is long; a list cut short would slip under
        // the upper bound unnoticed.
        Assert.InRange(list.Remaining, 9000, GlobalValues.expected_max_packet_size);
    }

    /// <summary>
    /// Each read moves the packet on and a tuple is evaluated from left to right, so the order of
    /// the reads must stay that of the message.
    /// </summary>
    static (string, bool, int, string, int Rank, int Points, string Master) Card(ReceivePacket card) =>
        (card.ReadString(), card.ReadBool(), card.ReadByte(), card.ReadString(), card.ReadI32(), card.ReadI32(),
            card.ReadString());

    static List<string> Members(TestClient member)
    {
        var answer = member.Ask(guild_info_req).Skip(1);
        // Called only to move past the clan's own fields to the member rows.
        Card(answer);
        return answer.Last(list => list.List(row => row.PlayerRow().Nickname));
    }
}
