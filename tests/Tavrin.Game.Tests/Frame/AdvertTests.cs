/*
 * Drives the advert manager through skipped, finished and interrupted videos, and the update
 * notice through different store links. Payment is counted by the callback handed to
 * ShowRewardedVideo, and ShowVideo tells by its result whether a video began.
 */
namespace Tavrin.Game.Tests.Frame;

public sealed class AdvertTests
{
    [Fact]
    public void A_rewarded_video_pays_once_and_only_when_watched_to_the_end() => Client.Play(game =>
    {
        var ads = AdsManager.instance;
        int paid = 0;
        game.SignUp();

        ads.ShowRewardedVideo(() => paid++);
        game.Click("Skip");
        game.Wait(4);
        Assert.Equal(0, paid);

        // A second tap in the same frame brings a second card, and still one payment.
        ads.ShowRewardedVideo(() => paid++);
        // Both callbacks raise the same counter, so a payment for each card would make it 2.
        ads.ShowRewardedVideo(() => paid++);
        game.Wait(4);
        Assert.Equal(1, paid);

        // Below the needed level none of twenty tries may start a video. One refusal would prove
        // little, as ShowVideo can also refuse later, which is why WaitUntil repeats it after the
        // level is raised.
        Assert.DoesNotContain(Enumerable.Range(0, 20), _ => ads.ShowVideo());
        game.Cheat("Level 4");
        ads.m_videoType = VideoType.Title;
        game.WaitUntil(ads.ShowVideo);
        game.WaitFor(SceneType.Title);
        Assert.Equal(1, paid);
    });

    [Fact]
    public void A_connection_lost_behind_an_advert_leaves_the_player_on_the_title() => Client.Play(game =>
    {
        game.SignUp().Cheat("Level 4");
        AdsManager.instance.m_videoType = VideoType.Match;
        game.WaitUntil(AdsManager.instance.ShowVideo);
        Global.clientNetwork.RequestLogout();
        game.WaitUntil(() =>
        {
            Global.clientNetwork.SendKeepAlive();
            return !Global.clientNetwork.IsConnected();
        });

        // Outlasts the video, which would otherwise have led on to the match.
        game.Wait(6);
        Assert.Equal(SceneType.Title, Global.sceneManager.curSceneType);
    });

    [Theory]
    [InlineData("https://example.org/tavrin", 1)]
    [InlineData("", 0)]
    [InlineData("file:///bin/sh", 0)]
    public void The_update_notice_opens_the_store_only_by_a_web_link(string link, int opened) => Client.Play(game =>
    {
        game.ToTitle().Host.Settings["store.link"] = link;
        Global.uiManager.PushPopup(new() { popupType = PopupType.Ok, popupSubType = PopupSubType.UpdateVersion });
        game.Click("OK");
        Assert.Equal(opened, game.Host.OpenedLinks.Count);
    });
}
