/*
 * Photographs rankings, player profiles, clans and friends, which need a populated server.
 * Townsfolk creates the other players as Extras, which act on the server without a game window of
 * their own, and FoundClans makes the first of them clan masters. LetTimePass then spreads out
 * their last visits and logs the studio's player in again. Shots usually take the empty popup
 * first, and close and reopen it once the others have acted. The order of Names and Clans matters,
 * as several shots pick from them by index.
 */
namespace Tavrin.Workshop;

static class SocialShots
{
    const string WidestName = "WWWWWWWWWW", WidestKoreanName = "바람을가르는명사수들";
    const string Memo = "Daily duels, friendly folk. Bring a bow and stay for supper!";
    const string KoreanMemo = "매일 함께 대결하며 실력을 키우는 즐거운 클랜입니다. 초보도 고수도 모두 환영해요! 활 챙겨 놀러 오세요.";

    /// <summary>
    /// Index 1 must stay the widest Korean name and index 2 the widest Latin one, as
    /// PopupOtherPlayerInfo picks by these positions. There must be at least as many names as
    /// clans, because each clan gets a master of its own.
    /// </summary>
    static readonly string[] Names =
        ["Marigold", WidestKoreanName, WidestName, "Kestrel", "달빛궁수", "Old Finn", "Zoë", "Thistle", "Juniper"];
    /// <summary>
    /// Index 1 is the clan used for Korean pictures and for joining, index 0 the one used
    /// otherwise.
    /// </summary>
    static readonly string[] Clans = ["Red Hawks", "새벽을여는궁수연합회", "MMMMMMMMMM", "Night Owls", "활짝", "Oak & Ash"];

    static readonly SystemLanguage[] Countries =
        [SystemLanguage.French, SystemLanguage.Korean, SystemLanguage.English, SystemLanguage.German, SystemLanguage.Japanese];

    [Shot]
    public static void PopupRanking(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Click("OnRanking");
        studio.Take("Empty");
        game.Click("Tab1");
        studio.Take("MonthlyEmpty");
        game.Click("Tab2");
        studio.Take("ClansEmpty");

        var (folk, loser) = (Townsfolk(game), game.Server.Extra("Straw"));
        FoundClans(studio, folk);
        // With nine players the wins run from 9 for the first down to 1 for the last, so no two of
        // them share a score.
        foreach (var (place, player) in folk.Index())
            player.Beat(loser, times: folk.Length - place);
        game.Click("OnClose");
        game.WinDuel(loser);
        game.Click("OnRanking");
        studio.Take();
        game.Click("Tab1");
        game.Scroll(10, new(300, -200));
        studio.Take("Monthly");
        game.Click("Tab2");
        studio.Take("Clans");
    }

    [Shot]
    public static void PopupPlayerInfo(Studio studio)
    {
        var game = studio.Game.SignUp(studio.LongestName);
        game.Click("OnPlayerInfo");
        studio.Take("Empty");

        game.Click("OnClose");
        Global.clientNetwork.RequestGuildCreate(Clans[studio.IsKorean ? 1 : 0], "", isPublic: 1, flag: 1);
        game.WinDuel(game.Server.Extra("Straw"));
        game.Cheat("God", "Level 27", "Exp 420", "StageClearAll 14");
        Global.clientNetwork.RequestPetSelect(1);
        game.Click("OnPlayerInfo");
        studio.Take();
        game.Click("Tab1");
        studio.Take("Stats");
    }

    [Shot]
    public static void PopupOtherPlayerInfo(Studio studio)
    {
        var game = studio.Game.SignUp();
        var (star, loser) = (Townsfolk(game)[studio.IsKorean ? 1 : 2], game.Server.Extra("Straw"));
        // The star has no window to click in, so it sends its requests as messages. The pet and
        // the bow are granted by cheat before they are selected.
        star.FoundClan(Clans[studio.IsKorean ? 1 : 0], flag: 4).Beat(loser, times: 5)
            .Cheat("pet 4 1 1").Ask(Messages.pet_select.Request(new(4)))
            .Cheat("bow 5 1 1").Ask(Messages.bow_select.Request(new(5)));
        Global.clientNetwork.RequestOtherUserInfo(star.Name);
        studio.Take();
        game.Click("OnClose");
        // The loser has no clan and no wins, which gives the same popup in its empty form.
        Global.clientNetwork.RequestOtherUserInfo(loser.Name);
        studio.Take("Empty");
    }

    [Shot]
    public static void PopupClanSearch(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Click("OnClan");
        studio.Take("Empty");

        game.Click("OnClose");
        var folk = Townsfolk(game);
        FoundClans(studio, folk);
        folk[1].Beat(folk[^1]);
        game.Click("OnClan");
        game.Click(Clans[1]);
        studio.Take();
        game.Click("OnJoin");
        studio.Take("Asked");

        // This is the name that SignUp gives the studio's player when called without one.
        folk[1].Admit("Bram");
        // The first six players lead clans of their own, so the remaining three are the ones free
        // to apply. With the master and Bram the clan then has five members.
        foreach (var player in folk[Clans.Length..])
            folk[1].Admit(player.ApplyTo(Clans[1]).Name);
        game.Click("OnClose");
        game.Click("OnClan");
        studio.Take("Joined");
    }

    [Shot]
    public static void PopupClanMaster(Studio studio)
    {
        var game = studio.Game.SignUp();
        Global.clientNetwork.RequestGuildCreate(Clans[0], studio.IsKorean ? KoreanMemo : Memo, isPublic: 1, flag: 3);
        game.Click("OnClan");
        game.Click("Tab1");
        studio.Take("Empty");

        var folk = Array.ConvertAll(Townsfolk(game), player => player.ApplyTo(Clans[0]));
        // The tab is clicked again to load the applications that have come in since the last
        // picture.
        game.Click("Tab1");
        studio.Take("Requests");
        // Counting from 2 accepts seven of the nine applicants and leaves two requests open for
        // the last picture.
        for (int admitted = 2; admitted < folk.Length; admitted++)
            game.Click("OnAccept");
        LetTimePass(game, folk);
        game.Click("OnClan");
        studio.Take();
    }

    [Shot]
    public static void PopupClanCreate(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Click("OnClan");
        game.Click("OnCreateClan");
        studio.Take("Empty");
        game.Type(studio.LongestName);
        game.Type(studio.IsKorean ? KoreanMemo : Memo, field: 1);
        game.Click("Flag7");
        game.Click("OnCheckGuildName");
        studio.Take();
    }

    [Shot]
    public static void PopupClanEdit(Studio studio)
    {
        var game = studio.Game.SignUp();
        // The clan is founded with the longest name and a full memo, so that the edit form opens
        // already filled with them.
        Global.clientNetwork.RequestGuildCreate(studio.LongestName, studio.IsKorean ? KoreanMemo : Memo, isPublic: 0, flag: 12);
        game.Click("OnClan");
        game.Click("OnEdit");
        studio.Take();
    }

    [Shot]
    public static void PopupFriend(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Click("OnFriend");
        TakeTabs("Empty");
        // Hazel has to exist on the server before a request can be sent to her.
        game.Server.Extra("Hazel");
        game.Type("Hazel");
        game.Click(game.Text(6183));
        studio.Take("AddSent", after: 0.3f);

        var folk = Townsfolk(game);
        // Seven players ask and four are accepted below, so three requests are still waiting in
        // the later pictures.
        foreach (var player in folk[..7])
            player.AskFriendship("Bram");
        game.Click("Tab1");
        for (int accepted = 0; accepted < 4; accepted++)
            game.Click("OnAccept");
        // The player sends requests to three newcomers who do not answer, so these stay pending as
        // well.
        foreach (string name in (string[])["Rook", "Bellwether", "솔바람"])
            Global.clientNetwork.RequestFriendRequest(game.Server.Extra(name).Become(name.Length % 8 + 1, 9).Name);
        game.Cheat("Clova 7");
        LetTimePass(game, folk);
        game.Click("OnFriend");
        game.Click(game.Text(6184));
        game.Wait(2);
        TakeTabs("");

        void TakeTabs(string state)
        {
            // The buttons are named after the enum's numeric values, so its numbering has to agree
            // with the order of the tabs.
            foreach (var tab in Enum.GetValues<Game.PopupFriend.TabType>())
            {
                game.Click($"Tab{(int)tab}");
                studio.Take($"{tab}{state}");
            }
        }
    }

    /// <summary>
    /// The hero steps by 3 within 1 to 8: 6, 1, 4, 7, 2, 5, 8, 3 and then 6 again. Levels fall by 5
    /// from 48 to 8 for the ninth player; an eleventh would drop below zero.
    /// </summary>
    static Extra[] Townsfolk(Client game) =>
    [
        .. Names.Select((name, index) => game.Server.Extra(name, Countries[index % Countries.Length])
            .Become(hero: (index * 3 + 5) % 8 + 1, level: 48 - index * 5)),
    ];

    /// <summary>
    /// Takes the masters in order, so there must be at least as many as there are clans. The flags
    /// come out as 1, 4, 7, 10, 13 and 16.
    /// </summary>
    static void FoundClans(Studio studio, Extra[] masters)
    {
        foreach (var (index, clan) in Clans.Index())
            masters[index].FoundClan(clan, flag: index * 3 + 1, studio.IsKorean ? KoreanMemo : Memo);
    }

    /// <summary>Everybody goes offline, and comes back one by one at ever shorter intervals; only the last stays.</summary>
    static void LetTimePass(Client game, Extra[] folk)
    {
        foreach (var (index, player) in folk.Index().Reverse())
        {
            // Walking backwards, the ninth player comes back after 4^9 minutes, about 182 days,
            // and the first after a last step of 4. Seen from the end, the second player's visit
            // lies 4 minutes back, the third's 4 + 16 = 20, and the ninth's 87,380, about 60 days.
            game.Server.Time.Advance(TimeSpan.FromMinutes(Math.Pow(4, index + 1)));
            player.LogIn();
        }
        // The studio's player was cut off as well and returns to the lobby, so callers have to
        // open their popup again.
        game.LogIn();
    }
}
