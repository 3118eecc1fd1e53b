/*
 * Feeds a logged-in game frames that are malformed, unasked for or out of range, and checks that
 * its state, save file and popups hold. Most bodies are hex text that Hex turns into bytes, with
 * numbers in little-endian order. The game takes an answer only while a request of that kind
 * waits, so a test calls Ask or Answer first when the body is to be read, and plain Say when the
 * answer itself should be dropped. The last tests send too little or nothing and wait out the
 * deadlines.
 */
using Tavrin.Game.Tests.Battle;

namespace Tavrin.Game.Tests.Net;

/// <summary>A server that means harm: each frame here once hung, flooded or rewrote the game.</summary>
public class HostileServerTests
{
    /// <summary>
    /// Ok is result code 0 in two bytes. The floats read backwards: 7FC00000 is not a number,
    /// 3F800000 is 1.
    /// </summary>
    const string Ok = "00 00", NaN = "00 00 C0 7F", One = "00 00 80 3F";
    const string Stranger = "5f3a1b2c-0d4e-4f60-8172-93a4b5c6d7e8";

    static Player Other => Network.m_playerOther;

    /// <summary>
    /// Joins the copies into one array, so that a single Say delivers them together and the game
    /// meets them in one go.
    /// </summary>
    static byte[] Frames(int count, pid id, string body) => [.. Enumerable.Repeat(Hex.Frame(id, body), count).SelectMany(frame => frame)];

    [Fact]
    public void A_count_that_the_bytes_cannot_hold_costs_one_read_and_one_report() => Puppet.PlayLoggedIn((game, server) =>
    {
        // One request for each of the four answers below, or the game would drop them unread.
        server.Ask(pid.friend_list_ack, times: 4);
        // FF FF announces 65535 entries, and the frame ends there. The pong behind the four frames
        // shows whether reading goes on.
        server.Say([.. Frames(4, pid.friend_list_ack, "00 00 00 00  FF FF"), .. Hex.Frame(pid.pong, "01 00 00 00 00 00")]);

        Assert.Equal(4, server.Reports.Count(report => report.StartsWith("invalid Packet Read() : ")));
        Assert.Single(Store.m_listFriends); // the one that ran short, as the last of a short list always was
        // Pong number 1 is answered by ping number 2, so the frames behind the short ones were
        // still handled.
        Assert.Contains(Hex.Frame(pid.ping, "02 00 00 00 00 00"), server.Heard());
    });

    [Fact]
    public void A_flood_of_refusals_leaves_one_popup_with_the_latest_code() => Puppet.PlayLoggedIn((game, server) =>
    {
        // 500 refusals with code 1 and a last one with code 14, each needing its own request.
        server.Ask(pid.ranking_ack, times: 501);
        server.Say([.. Frames(500, pid.ranking_ack, "01 00"), .. Hex.Frame(pid.ranking_ack, "0E 00")]);
        // A code's text is numbered 10000 higher, so 0E 00, which is 14, shows text 10014.
        Assert.Equal(game.Text(10014), Assert.Single(OkTexts()));

        // A code that no text tells of, as a newer server may send, still says what went wrong.
        server.Answer(pid.ranking_ack, "E7 03");
        // E7 03 is 999. No text 10999 exists, so the general text 10001 appears with the code in
        // brackets.
        Assert.Equal($"{game.Text(10001)} (999)", Assert.Single(OkTexts()));

        static List<string> OkTexts() => [.. Scene.All<PopupOk>().Select(popup => popup.Object.GetAll<Label>().First().Text)];
    });

    [Fact]
    public void An_answer_that_no_request_waits_for_is_dropped_and_told_once() => Puppet.PlayLoggedIn((game, server) =>
    {
        // After the code, four zero bytes and a count of 1 comes the eight-byte mail id, here 5.
        const string OneMail = "00 00  00 00 00 00  01  05 00 00 00 00 00 00 00  03 00  0B 00 00 00  2A 00 00 00  E8 07 03 05 07 08 09 02 00 'Al'";
        server.Say([.. Frames(3, pid.mail_list_ack, OneMail)]);
        Assert.Empty(Store.m_listMailData);
        Assert.Single(game.LogLines, line => line.Contains("mail_list_ack came without a request"));

        // The same bytes are taken once a request waits, so it was the missing request and not the
        // content that had them dropped.
        server.Answer(pid.mail_list_ack, OneMail);
        Assert.Equal([5ul], Store.m_listMailData.Select(mail => mail.mailID));
    });

    /// <summary>
    /// The first case is a complete, successful login of another player with id 9. The second is
    /// refusal 44, which a waiting login answers with a popup.
    /// </summary>
    [Theory, InlineData($"00 00  24 00 '{Stranger}'  00  04 00 'Evil'  09 00 00 00  {Puppet.LoginState}"), InlineData("2C 00")]
    public void A_login_answer_that_no_login_waits_for_changes_nothing(string answer) => Puppet.PlayLoggedIn((game, server) =>
    {
        server.Say([.. Frames(2, pid.login_ack, answer)]);

        // The id is read from the file on disk, since a changed id would outlast the session
        // there.
        Assert.Equal((Puppet.AccountID, 7u, "Bram"), (SaveFile.Read<GameData>("data.vlt")!.AccountID, Me.playerID, Me.nickname));
        Assert.False(Global.uiManager.IsExistPopup());
        Assert.Single(game.LogLines, line => line.Contains("login_ack came without a request"));
    });

    [Fact]
    public void Only_an_id_of_the_form_that_the_game_makes_is_saved() => Puppet.PlayLoggedIn((game, server) =>
    {
        // 60 EA is the length prefix 60000, which matches the text, so the frame is well formed
        // and only the id's form is wrong.
        server.LogIn(account: $"60 EA '{new string('x', 60000)}'");

        Assert.Equal(Puppet.AccountID, SaveFile.Read<GameData>("data.vlt")!.AccountID);
        Assert.True(new FileInfo(SaveFile.PathOf("data.vlt")).Length < 1000);
    });

    [Fact]
    public void A_move_that_cannot_be_is_dropped_and_names_no_new_opponent() => Puppet.PlayLoggedIn((game, server) =>
    {
        game.ToUnrefereedDuel();
        var start = Other.Position;

        // 0C is 12, the opponent's id, so only the numbers can get this move refused.
        server.Say(pid.pvp_move_ntf, $"0C 00 00 00  {NaN} {NaN}  {NaN} {NaN}  {NaN} {NaN}");
        // 00 50 C3 47 is 100000, a finite number but far too great a jump.
        server.Say(pid.pvp_jump_ntf, "0C 00 00 00  00 50 C3 47  00 00 00 00");
        // The numbers are fine here, but 63 is player 99, who is not in this duel.
        server.Say(pid.pvp_move_ntf, $"63 00 00 00  {One} {One}  {One} {One}  {One} {One}");
        Assert.Equal((12u, start), (Other.playerID, Other.Position));
        Assert.True(float.IsFinite(game.Battle.m_otherPlayer.GetPosition().X));

        // A proper move of player 12 to (1, 1) must still work, or a game that ignored all moves
        // would pass.
        server.Say(pid.pvp_move_ntf, $"0C 00 00 00  {One} {One}  00 00 00 00 00 00 00 00  00 00 00 00 00 00 00 00");
        Assert.Equal(Vector2.One, Other.Position);
    });

    [Theory]
    [InlineData("00 00 A0 C0", One)] // -5, told as a heal
    [InlineData("9E C9 7F 7F", One)] // 3.4e38
    [InlineData(NaN, One)]
    public void Hp_stays_within_its_bar(string hp, string change) => Puppet.PlayLoggedIn((game, server) =>
    {
        game.ToUnrefereedDuel();
        var archer = game.Battle.m_otherPlayer;
        // Takes the bar below its maximum first, so that a wrong rise could show as well as a
        // wrong fall.
        archer.MinusHP(10);

        server.Say(pid.pvp_player_info_update_ntf, $"0C 00 00 00  01  {hp} {change}  00");

        // Not-a-number fails here too, since it compares as less than 0.
        Assert.InRange(archer.GetCurHP(), 0, archer.GetMaxHP());
        Assert.False(archer.IsDie());
    });

    [Fact]
    public void Stats_that_are_not_numbers_are_not_taken() => Puppet.PlayLoggedIn((game, server) =>
    {
        // A copy, so that a change made inside Me.stats shows in the comparison.
        float[] held = [.. Me.stats];
        // A start answer is taken only in a match that waits for it, so the game has to get there
        // first.
        Network.StartRandomMatch();
        game.WaitFor(SceneType.Match);

        // Two stats that are no numbers, then among the rest rank 4 and, as the last byte, map 1.
        server.Say(pid.pvp_start_ack, $"{Ok}  02 {NaN} {NaN}  00  01  00  04 00 00 00 05 00 00 00 01");
        server.Say(pid.stat_update_ntf, $"07 00 00 00  01  {NaN}");

        Assert.Equal(held, Me.stats);
        Assert.Equal((4u, 1), (Me.rank, GameManager.instance.m_mapID)); // the rest of the start is taken
        Assert.Single(game.LogLines, line => line.Contains("pvp_start_ack held a number that cannot be"));
    });

    [Fact]
    public void A_currency_is_never_negative() => Puppet.PlayLoggedIn((game, server) =>
    {
        // 00 00 00 CF is the float -2147483648.
        server.Say(pid.pvp_player_info_update_ntf, "07 00 00 00  04  00 00 00 CF  00 00 00 00");
        server.Say(pid.pvp_player_info_update_ntf, $"07 00 00 00  03  {NaN}  00 00 00 00");

        // The login gave 500 gold and 100 rubies: the gold has gone to 0, not below, and the
        // rubies are untouched.
        Assert.Equal((0, 100), (Store.m_gold, Store.m_ruby));
    });

    [Fact]
    public void A_start_that_no_match_waits_for_leads_nowhere() => Puppet.PlayLoggedIn((game, server) =>
    {
        server.Say(pid.pvp_start_ack, $"{Ok}  00 00 00  02 07 00 00 00  04 00 00 00 05 00 00 00 FA");

        // A change of scene takes time, during which the current scene is still the title, so both
        // are checked.
        Assert.Equal((SceneType.Title, false), (Global.sceneManager.curSceneType, Global.sceneManager.IsChangingScene()));
        Assert.NotEqual(250, GameManager.instance.m_mapID);
    });

    [Fact]
    public void A_map_that_the_tables_lack_sends_the_game_back_to_the_lobby() => Puppet.PlayLoggedIn((game, server) =>
    {
        // Mode and map are set by hand to reach the scene change without any answer from the
        // server.
        GameManager.instance.SetGameMode(GameMode.OnlineBattle);
        GameManager.instance.m_mapID = 250;
        Global.sceneManager.ChangeScene(SceneType.Game);
        game.WaitFor(SceneType.Lobby);
        Assert.True(game.Sees(game.Text(10019)));
        // Closes the message, so that the second check below needs a new one.
        Global.uiManager.CloseAllPopup();

        // A start answer that names such a map goes no farther than the match.
        Network.StartRandomMatch();
        game.WaitFor(SceneType.Match);
        server.Say(pid.pvp_start_ack, $"{Ok}  00 00 00  00  04 00 00 00 05 00 00 00 FA");
        game.WaitFor(SceneType.Lobby);
        Assert.True(game.Sees(game.Text(10019)));
        Assert.Equal(2, game.LogLines.Count(line => line.Contains("the tables have no map 250")));
    });

    [Fact]
    public void A_frame_left_unfinished_ends_the_connection_in_time() => Puppet.PlayLoggedIn((game, server) =>
    {
        // The length says 16 bytes, but only 6 are sent.
        server.Say(Hex.Bytes("10 00 9A 01 00 00"));
        // One second short of the deadline the connection must stand; the two seconds after it
        // carry the game past.
        game.Wait(NetCli.FrameDeadline - 1);
        Assert.True(Network.IsConnected());

        game.Wait(2);
        game.WaitFor(PopupType.NetworkError);
        Assert.Equal(SceneType.Title, Global.sceneManager.curSceneType);
    });

    [Fact]
    public void An_answer_that_does_not_come_ends_the_connection_in_time() => Puppet.PlayLoggedIn((game, server) =>
    {
        // The puppet never answers this request.
        Network.RequestMailOpen(5);
        game.Wait(ClientNetwork.AnswerDeadline - 1);
        Assert.True(Network.IsConnected());

        game.Wait(2);
        game.WaitFor(PopupType.NetworkError);
    });
}
