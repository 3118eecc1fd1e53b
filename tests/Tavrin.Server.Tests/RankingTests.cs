/*
 * Plays duels between named players and checks what the rankings, the reward mail and the profiles
 * make of them. Points come only from duels: a win adds 25, and a defeat took 10 from a player who
 * had 50. Page, MailOf and Reward turn answers and table rows into tuples, so that a whole board
 * or mailbox is compared at once. Answers are read front to back, and so the order of the reads in
 * a tuple is the order of the fields.
 */
namespace Tavrin.Server.Tests;

public sealed class RankingTests : ServerTest
{
    [Fact]
    public void Pages_continue_each_other_and_agree_with_the_players_own_row()
    {
        var players = Enumerable.Range(0, 5).Select(number => Player($"Archer {number}")).ToList();
        var loser = Player("Loser");
        // Archer 3 wins a second time and so has 50 points against 25 for each of the others.
        players.Append(players[3]).ToList().ForEach(winner => Defeat(winner, loser));

        // Equal points still give separate ranks: Archers 0, 1, 2 and 4 take 2 to 5.
        Assert.Equal([(1, "Archer 3", 50), (2, "Archer 0", 25), (3, "Archer 1", 25)], Page(loser, eRankingType.daily, 1, 3).Rows);
        // Three rows are asked for from rank 4, but only two are left, since the loser has no
        // points and no row.
        var (own, rows) = Page(players[2], eRankingType.monthly, 4, 3);
        Assert.Equal([(4, "Archer 2", 25), (5, "Archer 4", 25)], rows);
        Assert.Equal([rows[0]], own);
        Assert.Empty(Page(loser, eRankingType.daily, 6, 50).Own);
        Assert.Equal(invalid_request, loser.Try(ranking_req, eRankingType.daily, 0, (byte)50));
    }

    [Fact]
    public void Each_period_is_paid_once_by_mail_even_if_it_ended_while_the_server_was_down()
    {
        var (robin, tuck) = (Player(), Player("Tuck"));
        robin.Ask(guild_create_req, "Merry Men", true, (byte)4, "");
        tuck.Ask(guild_join_request_req, "Merry Men");
        robin.Ask(guild_join_accept_req, "Tuck");
        Defeat(robin, Player("Guy"));
        var clans = tuck.Ask(guild_ranking_req, 1, (byte)50).Skip(10);
        Assert.Equal((1, 4, "Merry Men", 25), (clans.ReadI32(), clans.ReadByte(), clans.ReadString(), clans.ReadI32()));

        Leap(TimeSpan.FromHours(12));
        robin = Player();
        var dailyReward = Reward(MailType.DailyRanking, eRankingType.daily);
        Assert.Equal([dailyReward], MailOf("Robin"));
        // The new day clears the daily rank and points, while the month keeps its 25.
        Assert.Equal((0, 0, 25), (robin.Login.DailyRank, robin.Login.DailyPoints, robin.Login.MonthlyPoints));

        StopServer();
        // The month and the clans' period end while no server runs, so the rewards must be made up
        // for at the next start.
        Clock.Advance(TimeSpan.FromDays(70));
        Leap(TimeSpan.FromDays(1));
        var clanReward = Reward(MailType.GuildRanking, eRankingType.guild);
        // The newest mail comes first. The daily reward is still there once, although many more
        // days have ended.
        Assert.Equal([clanReward, Reward(MailType.MonthlyRanking, eRankingType.monthly), dailyReward], MailOf("Robin"));
        // Tuck won no duel and is paid for his clan alone; Guy only lost and gets nothing.
        Assert.Equal([[clanReward], []], [MailOf("Tuck"), MailOf("Guy")]);
    }

    [Fact]
    public void Profiles_show_what_was_played()
    {
        var (robin, guy) = (Player("Robin", "stageclear 1 3", "stageclear 2 1"), Player("Guy"));
        robin.Ask(guild_create_req, "Merry Men", true, (byte)4, "");
        Defeat(robin, guy);
        Defeat(robin, guy);
        Defeat(guy, robin);

        var own = robin.Query(user_info_req);
        // Robin's points are 25 + 25 - 10 = 40, and the 50s match his total before the defeat. The
        // 3, 2, 1 fit three duels, two won and one lost.
        Assert.Equal([1, 40, 1, 40, 50, 50, 3, 2, 1, 2], own.Many(10, field => field.ReadI32()));
        Assert.Equal(robin.Login.Stats, own.Stats());
        Assert.Equal(("Merry Men", 2, 4, 0), (own.ReadString(), own.ReadI32(), own.ReadU16(), own.Last(rest => rest.ReadI32())));

        var seen = guy.Ask(other_user_info_req, "Robin");
        Assert.Equal(("Robin", 1, 1, "10"), (seen.ReadString(), seen.Piece().Id, seen.ReadByte(), seen.ReadString()));
        Assert.Equal([1, 1, 0], seen.Many(3, piece => piece.Piece().Id));
        Assert.Equal((1, 40), (seen.ReadI32(), seen.ReadI32()));
        Assert.Equal([1, 2, 3, 4, 5], seen.Skip(2).Many(5, piece => piece.Piece().Id));
        // The clan's flag is a single byte here, but two bytes in the player's own profile above.
        Assert.Equal((true, "Merry Men", 4), (seen.Skip(8).ReadBool(), seen.ReadString(), seen.Last(rest => rest.ReadByte())));
    }

    static (MailType, int, int) Reward(MailType mail, eRankingType board) =>
        (mail, Tables.GetRankingReward(board, 1)!.reward_item, Tables.GetRankingReward(board, 1)!.reward_item_count);

    /// <summary>
    /// Logs the player in again under the same name, which finds the same account, so the mail is
    /// what the server holds now.
    /// </summary>
    List<(MailType, int, int)> MailOf(string name) => Player(name).Mail().ConvertAll(mail => (mail.Type, mail.Item, mail.Count));

    static (List<(int, string, int)> Own, List<(int, string, int)> Rows) Page(
        TestClient asker, eRankingType board, int first, byte count)
    {
        static (int Rank, string Nickname, int Points) Row(ReceivePacket row)
        {
            var (rank, _, nickname, points, _) = (row.ReadI32(), row.ReadString(), row.ReadString(), row.ReadI32(), row.Skip(5));
            return (rank, nickname, points);
        }

        var answer = asker.Ask(ranking_req, board, first, count).Skip(10);
        // The asker's own row comes first, as a list that is empty when the asker is not ranked.
        return (answer.List(Row), answer.Last(list => list.List(Row)));
    }
}
