/*
 * Covers what the UIManager keeps above a scene: stacked popups, the loading blocker, toasts,
 * event listeners and reward effects, along with the wording of time spans. Most tests go to the
 * title or sign up first, call the manager directly and let game time pass before looking at the
 * scene. Waits are chosen to fall just before and just after a limit, so changing a duration in
 * the game can break them.
 */
namespace Tavrin.Game.Tests.UI;

public sealed class PopupStackTests
{
    static UIManager UI => Global.uiManager;

    [Fact]
    public void Exactly_the_uppermost_backdrop_shows_whatever_is_closed() => Client.Play(game =>
    {
        game.ToTitle();
        foreach (var type in (PopupType[])[PopupType.Setting, PopupType.Language, PopupType.NetworkError])
            UI.PushPopup(type);
        Assert.Equal([1001, 1002, 1003], Scene.All<PopupBase>().Select(popup => popup.Object.Get<CanvasLayer>()!.Order));

        // The steps build on each other. Closing Loading, which is not open, changes nothing;
        // closing Language takes a popup from the middle; None closes the uppermost, leaving
        // Setting.
        foreach (var (closed, dimming) in ((PopupType, PopupType)[])
        [
            (PopupType.Loading, PopupType.NetworkError),
            (PopupType.Language, PopupType.NetworkError),
            (PopupType.None, PopupType.Setting),
        ])
        {
            UI.PopPopup(closed);
            game.Frames();
            // Single fails both when no backdrop shows and when two do.
            Assert.Equal(dimming, Scene.All<PopupBase>().Single(popup => popup.Object.Find("ImageBlack")!.IsActive).popupType);
        }
        Assert.False(game.CanClick("Local Duel"));
    });

    [Fact]
    public void The_loading_popup_blocks_at_once_shows_late_and_gives_up_even_in_a_pause() => Client.Play(game =>
    {
        game.ToTitle();
        UI.ShowLoading();
        game.Wait(0.9f);
        // A repeated call must neither add a second popup nor restart the delay: the spinner shows
        // 1.1 seconds after the first call, only 0.2 after this one.
        UI.ShowLoading();
        var spinner = Assert.Single(Scene.All<PopupLoading>()).Object.Children[0];
        Assert.False(game.CanClick("Start") || spinner.IsActive);

        game.Wait(0.2f);
        Assert.True(spinner.IsActive);
        // With game time stopped, the blocker must still count real time. 0.9 + 0.2 + 29 makes
        // 30.1 seconds, by which it has given up.
        Time.Scale = 0;
        game.Wait(29);
        Assert.True(game.CanClick("Start"));
    });

    [Fact]
    public void Toasts_push_each_other_up_and_go_with_their_scene() => Client.Play(game =>
    {
        game.ToTitle();
        // The toasts are added while this change of scene is under way.
        Global.sceneManager.ChangeScene(SceneType.Title);
        UI.AddSimpleNotice("old");
        UI.AddSimpleNotice("new");
        game.Wait(0.5f);
        Assert.Equal(80, HeightOf("old") - HeightOf("new"));

        game.Wait(0.6f);
        // By now "old" has been up for 1.1 seconds and must be gone, while a toast added at this
        // moment still appears.
        UI.AddSimpleNotice("after");
        Assert.Equal((false, true), (Has("old"), Has("after")));
        game.Wait(1.6f);
        Assert.False(Has("after"));

        // Behind the shut doors of the change, as much as in front of them.
        IEnumerable<Label> Shown() => game.World.Graph.All<Label>().Where(label => label.IsRunning);
        bool Has(string text) => Shown().Any(label => label.Text == text);
        float HeightOf(string text) => Shown().Single(label => label.Text == text).Object.Position.Y;
    });

    [Fact]
    public void A_failing_listener_is_logged_and_a_dispatch_keeps_the_listeners_it_began_with() => Client.Play(game =>
    {
        List<string> heard = [];
        var last = new Listener(() => heard.Add("last"));
        game.ExpectError("Listener failed on RefreshGold");
        UI.AddListener(new Listener(() => throw new InvalidOperationException()));
        // Removes a later listener in the middle of a dispatch. That dispatch still reaches it,
        // the next one does not, hence a single "last".
        UI.AddListener(new Listener(() => UI.RemoveListener(last)));
        UI.AddListener(last);
        // Adding a listener twice must count once, or the first dispatch would be heard twice.
        UI.AddListener(last);

        UI.DispatchEvent(UIEventType.RefreshGold);
        UI.DispatchEvent(UIEventType.RefreshGold);
        game.Frames();

        Assert.Equal(["last"], heard);
        // The failing listener stays registered, so each of the two dispatches logs it, and those
        // after it are still called.
        Assert.Equal(2, game.LogLines.Count(line => line.Contains("Listener failed")));
    });

    [Fact]
    public void A_reward_flies_to_its_counter_and_banners_close_themselves() => Client.Play(game =>
    {
        game.SignUp();
        UI.ShowRewardPopup(ItemType.Ruby, 1234567);
        Assert.True(game.Sees("1,234,567"));
        game.Click("OK");
        UI.ShowUpgradeEffect(2);
        game.Wait(1);
        UI.ShowUpgradeEffect(3);

        var counter = Scene.All<CurrencyCounter>().Single(each => each.Currency == Currency.Ruby);
        var coin = Assert.Single(Scene.All<UIMoveCoin>()).Object.Children[0];
        // A second after OK the coin has reached the icon of the ruby counter.
        Assert.InRange(Vector2.Distance(counter.Icon.Position, coin.Position), 0, 1);
        game.Wait(2.1f);
        Assert.Empty(Scene.All<UIMoveCoin>());
        Assert.Equal(PopupType.None, game.TopPopup);
    });

    /// <summary>
    /// Negative time counts as 0. 3725 seconds are 1h 2m 5s, of which only the renewal keeps the
    /// seconds. 700,000 are 8d 2h 26m 40s: the countdown keeps two units, the renewal three, and
    /// the elapsed time stops at 7d.
    /// </summary>
    [Theory]
    [InlineData(-5, "0s", "0s", "0s")]
    [InlineData(60, "1m 0s", "1m 0s", "1m 0s")]
    [InlineData(3725, "1h 2m", "1h 2m", "1h 2m 5s")]
    [InlineData(700_000, "8d 2h", "7d", "8d 2h 26m")]
    public void Spans_of_time_show_their_largest_units(int seconds, string countdown, string elapsed, string renewal) =>
        Client.Play(_ =>
        {
            Assert.Equal(
                (countdown, elapsed, renewal),
                (TimeTexts.Countdown(seconds), TimeTexts.Elapsed(seconds), TimeTexts.Renewal(seconds)));
            // A countdown is written again only when its step changes, so the step must not change what it says.
            Assert.Equal(countdown, TimeTexts.Countdown(TimeTexts.CountdownStep(seconds)));
        });

    sealed class Listener(Action heard) : UIEventListener
    {
        public void ElementUpdateEvent(UIElementEvent e) => heard();
    }
}
