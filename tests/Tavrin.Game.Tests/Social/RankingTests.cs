/*
 * Exercises the ranking popup: paging, switching tabs, the player's own row, the countdown and an
 * empty podium. Rank fills the server with winners before the popup opens, and List finds the
 * popup's list afresh on each use, so it works only while the popup is open. The tests compare the
 * number of loaded cells with the rows actually drawn.
 */
namespace Tavrin.Game.Tests.Social;

public sealed class RankingTests
{
    static readonly Vector2 OverTheList = new(300, -200);

    static RecyclingList List => Looks.Popup(PopupType.Ranking).GetInChildren<RecyclingList>()!;

    [Fact]
    public void A_long_ranking_pages_by_wheel_and_by_drag_and_stays_where_it_was() => Client.Play(game =>
    {
        Rank(game.SignUp(), players: 104);
        game.Click("Ranking");
        // Pages hold 50 rows, so 104 players load as 50, 100 and finally 104.
        Assert.Equal(50, List.Source!.CellCount);
        Assert.Equal(["P1", "25", "60"], game.Row("P1"));
        Assert.True(game.RowShows("P2", "Sprites/Icons/medal_2"));
        Assert.Equal(["4", "P4", "25", "25"], game.Row("P4"));

        game.Scroll(60, OverTheList);
        Assert.Equal(100, List.Source.CellCount);
        // P50 is the last row of the first page. Finding it drawn shows that the arriving second
        // page did not move the list away.
        Assert.Equal(["50", "P50", "25", "10"], game.Row("P50"));

        List.NormalizedPosition = 1;
        game.Drag(OverTheList, OverTheList + new Vector2(0, 200));
        game.Scroll(60, OverTheList);
        Assert.Equal(104, List.Source.CellCount);
        Assert.Equal(["104", "P104", "25", "No reward"], game.Row("P104"));
        // Rows are recycled, so the last one may have shown a medal before and must have dropped
        // it.
        Assert.False(game.RowShows("P104", "Sprites/Icons/medal_1"));

        game.Click("OnRefresh");
        Assert.Equal((50, 0), (List.Source.CellCount, List.Position));
    });

    [Fact]
    public void Quick_tab_presses_neither_double_nor_mix_the_rankings() => Client.Play(game =>
    {
        Rank(game.SignUp(), players: 2);
        game.Server.Extra("Chief").FoundClan("Owls", flag: 5).Beat(game.Server.Extra("Sack"));
        game.Click("Ranking");
        game.Wait(0.5f);

        // Both answers are on their way at once. Adding them together would give 6 cells for the 3
        // winners, and the reward of 800 in place of 60 tells that the later tab won.
        game.ClickAtOnce(Tab(0), Tab(1));
        Assert.Equal(3, List.Source!.CellCount);
        Assert.Equal(["P1", "25", "800"], game.Row("P1"));

        // The same tab is asked for twice with another between, yet its single clan must appear
        // once.
        game.ClickAtOnce(Tab(2), Tab(0), Tab(2));
        Assert.Equal(1, List.Source.CellCount);
        Assert.Equal(["Owls", "25", "300"], game.Row("Owls"));
        Assert.True(game.RowShows("Owls", "Sprites/clan_icon_5"));

        static SceneObject Tab(int tab) => Looks.Popup(PopupType.Ranking).First(place => place.Name == $"Tab{tab}")!;
    });

    [Fact]
    public void The_own_row_appears_with_a_win_while_the_period_counts_down_to_its_own_music() => Client.Play(game =>
    {
        game.SignUp();
        string lobbyMusic = game.World.Mixer.Music!.Name;
        game.Click("Ranking");
        Assert.True(game.Sees(game.Text(6105)) && game.Sees(game.Text(6107)) && game.Sees("14h 59m"));
        Assert.NotEqual(lobbyMusic, game.World.Mixer.Music!.Name);

        game.WinDuel(game.Server.Extra("Straw"));
        // The open popup takes in the win only through this refresh.
        game.Click("OnRefresh");
        Assert.False(game.Sees(game.Text(6105)));
        Assert.Equal(["Bram", "25", "60"], game.Row("Bram"));

        // Shortens the client's countdown, which would otherwise run for almost 15 hours.
        Store.m_rankingRemainTime = 1.5;
        game.WaitFor("1s");
        game.WaitFor("0s");
        game.Click("OnClose");
        Assert.Equal(lobbyMusic, game.World.Mixer.Music!.Name);
    });

    [Fact]
    public void A_clan_ranking_that_nobody_holds_shows_empty_flags_on_its_podium() => Client.Play(game =>
    {
        game.SignUp().Click("Ranking");
        game.Click("Clans");
        var popup = Looks.Popup(PopupType.Ranking);
        Assert.DoesNotContain(popup.GetAll<SkeletonView>(), hero => hero.IsRunning);
        // Each of the three podium places shows flag 0 in grey when no clan holds it.
        Assert.Equal(3, popup.GetAll<Image>().Count(flag => flag is { IsRunning: true, Grey: true }
            && flag.Sprite == Sprite.Load(ClanFlags.SpriteOf(0))));
    });

    /// <summary>
    /// Gives every player one win over the same loser. All have 25 points, and ties keep the order
    /// of the wins, so P1 is first and P104 last.
    /// </summary>
    static void Rank(Client game, int players)
    {
        var loser = game.Server.Extra("Straw");
        for (int place = 1; place <= players; place++)
            game.Server.Extra($"P{place}").Beat(loser);
    }
}
