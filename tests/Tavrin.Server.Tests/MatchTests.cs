/*
 * Takes players through pairing at random, by room code and by invitation, then through the ways a
 * duel ends and what it pays. Start sends pvp_start_req and unpacks the answer, whose layout
 * depends on the side and the kind of start: whoever waits gets the left side, whoever joins gets
 * the right side and the opponent's record. Both Start and Opponent must read the fields in the
 * order in which they are sent. Payment is checked in the result packets and in the saved account.
 */
namespace Tavrin.Server.Tests;

public sealed class MatchTests : ServerTest
{
    [Fact]
    public void The_first_to_wait_is_the_first_matched_and_both_see_the_same_duel()
    {
        var (gone, robin, guy, late) = (Player("Gone"), Player(), Player("Guy"), Player("Late"));
        gone.Ask(pvp_match_cancel_req);
        // Gone waits first and then withdraws, so Robin is the one who must be matched when Guy
        // arrives.
        Start(gone, PvpStartType.Random);
        gone.Ask(pvp_match_cancel_req);

        Start(robin, PvpStartType.Random);
        // Asking again while waiting neither pairs Robin with himself nor costs him his place.
        var waiting = Start(robin, PvpStartType.Random);
        var joining = Start(guy, PvpStartType.Random);
        Assert.Equal(
            (PvpSide.Left, PvpSide.Right, "Robin", waiting.Map),
            (waiting.Side, joining.Side, joining.Opponent, joining.Map));
        Assert.Equal("Guy", robin.Next(pvp_start_ntf).Last(Opponent));
        Assert.Equal(PvpSide.Left, Start(late, PvpStartType.Random).Side);

        Assert.Equal(cannot_cancel_now, robin.Try(pvp_match_cancel_req));
        Assert.Equal(invalid_request, robin.Try(pvp_start_req, PvpStartType.Random));
        // The first to be ready is answered 1, and cannot shoot yet. The second is answered 2 and
        // sixteen zero bytes, and the first gets the same sixteen in a notice.
        Assert.Equal(1, guy.Ask(pvp_ready_req).Last(rest => rest.ReadByte()));
        Assert.Equal(invalid_request, guy.Try(pvp_arrow_shot_req, Vector2.Zero, Vector2.Zero, Vector2.One));
        Assert.Equal([2, .. new byte[16]], robin.Ask(pvp_ready_req).Unread.ToArray());
        Assert.Equal(new byte[16], guy.Next(pvp_ready_ntf).Unread.ToArray());
    }

    [Fact]
    public void A_room_opens_to_its_code_alone_and_once()
    {
        var (robin, guy, late) = (Player(), Player("Guy"), Player("Late"));
        ushort code = Start(robin, PvpStartType.CodeInvite).Code;
        // Late, who seeks a random duel, is left waiting and not put into the coded room.
        Assert.Equal(PvpSide.Left, Start(late, PvpStartType.Random).Side);
        Assert.Equal(not_found_player, robin.Try(pvp_start_req, PvpStartType.CodeAccept, code));
        // The cast keeps the neighbouring code in range: 65535 wraps round to 0.
        Assert.Equal(not_found_player, guy.Try(pvp_start_req, PvpStartType.CodeAccept, (ushort)(code + 1)));

        Assert.Equal("Robin", Start(guy, PvpStartType.CodeAccept, code).Opponent);
        Assert.Equal(not_found_player, late.Try(pvp_start_req, PvpStartType.CodeAccept, code));
    }

    [Fact]
    public void Twenty_accounts_sweeping_codes_never_find_the_room_but_the_friend_with_the_code_still_gets_in()
    {
        WriteSettings("{}", liftsLimits: false);
        var (robin, marian) = (Player(), Player("Marian"));
        var sweepers = Enumerable.Range(0, 20).Select(number => Player($"Sweeper{number}")).ToList();
        ushort code = Start(robin, PvpStartType.CodeInvite).Code;

        // The sweep reaches the room's code at its fiftieth guess.
        var answers = Enumerable.Range(0, 100).Select(guess =>
            sweepers[guess % sweepers.Count].Try(pvp_start_req, PvpStartType.CodeAccept, (ushort)(code - 50 + guess))).ToList();
        // Each of twenty accounts guesses five times, yet five guesses in the whole hundred are
        // looked up, so the accounts share one limit. The right code, at guess 50, comes too late.
        Assert.Equal(5, answers.Count(answer => answer == not_found_player));
        Assert.DoesNotContain(success, answers);
        Assert.Contains(LogLines, line => line.Contains("no more room codes"));
        // While the limit is spent the right code is refused too; after 60 seconds it works, even
        // following a wrong guess.
        Assert.Equal(invalid_request, marian.Try(pvp_start_req, PvpStartType.CodeAccept, code));

        Wait(60);
        Assert.Equal(not_found_player, marian.Try(pvp_start_req, PvpStartType.CodeAccept, (ushort)(code + 1)));
        Assert.Equal("Robin", Start(marian, PvpStartType.CodeAccept, code).Opponent);
    }

    [Fact]
    public void An_invitation_is_for_one_friend_while_the_inviter_waits()
    {
        var (robin, marian, guy) = (Player(), Player("Marian"), Player("Guy"));
        Befriend(robin, marian);
        Assert.Equal(is_not_friend, robin.Try(pvp_start_req, PvpStartType.FriendInvite, "Guy"));

        Start(robin, PvpStartType.FriendInvite, "Marian");
        var invitation = marian.Next(pvp_invited_ntf);
        Assert.Equal((robin.Id, "Robin"), (invitation.ReadI32(), invitation.ReadString()));
        Assert.Equal(pvp_canceled, guy.Try(pvp_start_req, PvpStartType.FriendAccept, robin.Id));
        robin.Dispose();
        Assert.Equal(target_is_offline, marian.Try(pvp_start_req, PvpStartType.FriendInvite, "Robin"));
        Assert.Equal(pvp_canceled, marian.Try(pvp_start_req, PvpStartType.FriendAccept, robin.Id));

        Start(Player(), PvpStartType.FriendInvite, "Marian");
        // Robin's id from his earlier login still serves, so it belongs to the account and not to
        // the connection.
        Assert.Equal("Robin", Start(marian, PvpStartType.FriendAccept, robin.Id).Opponent);
    }

    [Theory]
    [InlineData("not ready", PvpResult.Win), InlineData("disconnects", PvpResult.Win), InlineData("logs in again", PvpResult.Win)]
    [InlineData("gives up", PvpResult.Win), InlineData("plays on", PvpResult.Draw)]
    public void A_duel_ends_once_when_the_opponent(string behaviour, PvpResult expected)
    {
        var (robin, guy) = (Player(), Player("Guy"));
        Start(robin, PvpStartType.Random);
        Start(guy, PvpStartType.Random);
        robin.Ask(pvp_ready_req);
        if (behaviour != "not ready")
            guy.Ask(pvp_ready_req);
        // Stops just short of a deadline. The extra second in the default branch makes 30 for an
        // opponent who is not ready, and 302 from then on for a duel that is played.
        Wait(behaviour == "plays on" ? 301 : 29);
        Assert.Empty(robin.All(pvp_end_result_ntf));

        switch (behaviour)
        {
            case "disconnects": guy.Dispose(); break;
            case "logs in again": Player("Guy"); break;
            case "gives up": guy.Ask(pvp_give_up_req); break;
            default: Wait(1); break;
        }
        Assert.Equal(expected, (PvpResult)robin.Next(pvp_end_result_ntf).ReadByte());

        Assert.Equal(invalid_request, robin.Try(pvp_give_up_req));
        // Longer than both deadlines, so a timer left running would show up as a second result.
        Wait(400);
        Assert.Empty(robin.All(pvp_end_result_ntf));

        // A duel that was never under way counts for nobody.
        int counted = behaviour == "not ready" ? 0 : 1;
        Assert.Equal(
            [counted, counted], new[] { robin, Player("Guy") }.Select(player => player.Query(user_info_req).Skip(24).ReadI32()));
    }

    [Fact]
    public void Two_accounts_trading_give_ups_are_not_paid_and_fought_duels_pay_a_pair_only_a_few_times_a_day()
    {
        WriteSettings("""{ "aiLevels": { "Sparring": 2 } }""", liftsLimits: false);
        var (robin, guy, sparring) = (Player(), Player("Guy"), Autoplay("Sparring"));
        // Points, experience and star points gained.
        static int[] Gains(ReceivePacket result) => result.Last(rest =>
            new[] { rest.Skip(9).ReadI32(), rest.Skip(7).ReadI32(), rest.Skip(4).ReadI32() });

        // Given up while loading, or after both were ready but before the opening was over.
        for (int trade = 0; trade < 40; trade++)
        {
            robin.Ask(pvp_start_req, PvpStartType.Random);
            guy.Ask(pvp_start_req, PvpStartType.Random);
            // Even trades are given up while loading, odd ones once both are ready. All forty
            // leave the day's five paid duels untouched, as the results below show.
            if (trade % 2 == 1)
                Assert.All([robin, guy], player => player.Ask(pvp_ready_req));
            guy.Ask(pvp_give_up_req);
            Assert.Equal([0, 0, 0], Gains(robin.Next(pvp_end_result_ntf)));
            Assert.Equal([0, 0, 0], Gains(guy.Next(pvp_end_result_ntf)));
        }

        for (int duel = 0; duel < 8; duel++)
            Defeat(robin, guy);
        int[] paid = [25, 40, 10];
        Assert.Equal([.. Enumerable.Repeat(paid, 5), .. Enumerable.Repeat(new int[3], 3)], robin.All(pvp_end_result_ntf)
            .Select(Gains));

        // The game's own opponent keeps paying, and a new day brings a pair's duels back.
        for (int duel = 0; duel < 8; duel++)
            Defeat(robin, sparring);
        Leap(TimeSpan.FromDays(1));
        (robin, guy) = (Player(), Player("Guy"));
        Defeat(robin, guy);
        var saved = Saved();
        // Ten star points each for five duels with Guy on the first day, eight with Sparring and
        // one with Guy after the leap: 140.
        Assert.Equal(5 * 10 + 8 * 10 + 10, saved.StarPoints);
    }

    [Fact]
    public void The_result_tells_what_the_account_was_paid()
    {
        int toLevelUp = (int)Tables.GetNextExp(1);
        // Robin starts 10 short of level 2 and gains 40, so the result shows level 2 with 30
        // experience.
        var (robin, guy) = (Player("Robin", $"exp {toLevelUp - 10}"), Player("Guy"));
        // Reads the fields in the order sent. Gains, in the test before, picks the three changes
        // out of them by skipping 9, 7 and 4 bytes; the first 9 are one byte and two four-byte
        // numbers.
        static int[] Result(TestClient player) => player.Next(pvp_end_result_ntf).Last(result => new[]
        {
            result.ReadByte(), result.ReadI32(), result.ReadI32(), result.ReadI32(), result.ReadU16(), result.ReadByte(),
            result.ReadI32(), result.ReadI32(), result.ReadI32(), result.ReadI32(),
        });

        // Result, streak, points and their change, level and its change, experience and its gain, stars and their gain.
        Defeat(robin, guy);
        Assert.Equal([1, 1, 25, 25, 2, 1, 30, 40, 10, 10], Result(robin));
        // Guy has no points to lose, so his change is 0, whereas Robin's defeat below takes him
        // from 25 to 15.
        Assert.Equal([2, 0, 0, 0, 1, 0, 15, 15, 4, 4], Result(guy));
        Defeat(guy, robin);
        Assert.Equal([2, 0, 15, -10, 2, 0, 45, 15, 14, 4], Result(robin));

        // A duel that the server's own end cuts short counts for neither.
        Start(robin, PvpStartType.Random);
        Start(guy, PvpStartType.Random);
        StopServer();
        var saved = Saved();
        // The same values as after the second duel, so the one cut short left no mark.
        Assert.Equal((15, 2, 45, 14), (saved.DailyPoints, saved.Level, saved.Experience, saved.StarPoints));
    }

    static (PvpSide Side, string? Opponent, ushort Code, byte Map) Start(
        TestClient player, PvpStartType type, params object[] rest)
    {
        var answer = player.Ask(pvp_start_req, [type, .. rest]);
        // The parts of the tuple are read from left to right, and the arrow count must be known
        // before the arrows can be read past.
        var (_, arrows, side) = (answer.Stats(), answer.ReadByte(), (PvpSide)answer.ReadByte());
        answer.Many(arrows, Reading.Arrow);
        string? opponent = side == PvpSide.Right ? Opponent(answer) : null;

        Assert.Equal(type, (PvpStartType)answer.ReadByte());
        ushort code = type == PvpStartType.CodeInvite ? answer.ReadU16() : default;
        // For an invitation a two-byte length is read first and that many bytes are then skipped;
        // an acceptance has four bytes here, the other kinds none.
        answer.Skip(type switch { PvpStartType.FriendAccept => 4, PvpStartType.FriendInvite => answer.ReadU16(), _ => 0 });
        return (side, opponent, code, answer.Skip(8).Last(last => last.ReadByte()));
    }

    static string Opponent(ReceivePacket record)
    {
        var (nickname, _, quiver, stats) = (record.Skip(4).ReadString(), record.Piece(), record.Quiver(), record.Stats());
        // These counts guard the fixed skip of 102 bytes below: were the record of another shape,
        // whatever follows it in the answer would be misread.
        Assert.Equal((5, 26, "10"), (quiver.Count, stats.Count, record.Skip(1).ReadString()));
        record.Skip(3 * 10 + 10 + 5 * 10 + 12);
        return nickname;
    }
}
