/*
 * Drives the game against a Puppet, the hand-worked loopback server, through a failed connect, a
 * second connect and a loss of the line. Cut stages the loss; then the flags in Network, the popup
 * on top and the current scene are read from the game's shared managers.
 */
namespace Tavrin.Game.Tests.Net;

public class ConnectionTests
{
    /// <summary>
    /// 70000 lies beyond 65535, the highest TCP port, so that case fails on the number itself.
    /// </summary>
    [Theory, InlineData("127.0.0.1", 1), InlineData("::1", 9999), InlineData("127.0.0.1", 70000)]
    public void A_server_out_of_reach_shows_one_error_popup(string host, int port) => Puppet.Play((game, _) =>
    {
        (Network.m_serverIP, Network.m_serverPort) = (host, port);

        game.Click("OnStart");
        game.WaitFor(PopupType.NetworkError);
        game.Press(Key.Escape);

        Assert.Equal((PopupType.None, false), (game.TopPopup, Network.IsConnected()));
    });

    [Fact]
    public void Connecting_again_closes_the_old_socket_and_adds_no_keep_alives() => Puppet.PlayLoggedIn((game, server) =>
    {
        // Taken before LogIn, which puts a newly accepted socket into Peer.
        using var old = server.Peer;
        server.LogIn();

        game.Wait(21);

        // Each frame is length 4 and id 1 without a body. A timer left over from the first
        // connection would add to the four.
        Assert.Equal(Enumerable.Repeat(Hex.Bytes("04 00 01 00"), 4), server.HeardAll());
        Assert.Equal(0, old.Receive(new byte[1]));
    });

    [Fact]
    public void A_loss_is_reported_once_and_never_as_a_success() => Puppet.PlayLoggedIn((game, server) =>
    {
        Network.SetMatch(true);
        Network.SetRequestMoreRanking(true);

        server.Cut();
        Assert.False(Network.IsConnected() || Network.IsLogined() || Network.IsMatch() || Network.IsRequestMoreRanking());
        Assert.Equal(PopupType.None, game.TopPopup);

        // Cut has already lowered the flags; the popup needs one frame more.
        game.Frames();
        Assert.Equal(PopupType.NetworkError, game.TopPopup);
        game.Wait(12);
        Assert.StartsWith("Connect failed bacause !!!", Assert.Single(server.Reports));
        Assert.Equal((PopupType.NetworkError, SceneType.Title), (game.TopPopup, Global.sceneManager.curSceneType));
    });

    [Fact]
    public void A_loss_at_any_moment_of_leaving_the_title_leads_back_to_it() => Puppet.Play((game, server) =>
    {
        foreach (int frames in (int[])[0, 58, 59, 60, 61, 62, 120])
        {
            server.LogIn();
            Global.sceneManager.ChangeScene(SceneType.Game);
            game.Frames(frames);

            server.Cut();

            game.WaitUntil(() => !Global.sceneManager.IsChangingScene());
            // The frame count stands on both sides so that a failure names it.
            Assert.Equal((frames, SceneType.Title), (frames, Global.sceneManager.curSceneType));
        }
    });
}
