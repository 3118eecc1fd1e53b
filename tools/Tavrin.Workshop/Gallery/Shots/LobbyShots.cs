/*
 * Photographs the lobby, its chat and popups, and the way into a match. Simple popups go through
 * InLobby, which signs up, opens the popup and takes a picture; the others build up a state first.
 * Equip dresses a client through cheats and server requests, whereas Converse and Befriend put
 * chat lines and friends directly into the client's data and then dispatch events to have them
 * drawn. Both need a signed-up player, and Sefa links them as the friend with whom the whispers
 * are exchanged.
 */
using Tavrin.Shared.Rules;

namespace Tavrin.Workshop;

static class LobbyShots
{
    /// <summary>
    /// The instance is looked up at each use and not kept, so code here works on the client that is
    /// current at that moment.
    /// </summary>
    static GameDataManager Data => GameDataManager.instance;

    [Shot]
    public static void SceneLobby(Studio studio)
    {
        var game = studio.Game.SignUp(studio.LongestName);
        var lobby = Global.sceneManager.GetLobbyScene()!;
        lobby.ShowGuideHand();
        studio.Take("New");

        lobby.HideGuideHand();
        Equip(game, hero: 2, level: 27);
        game.Cheat("Gold 124680", "Exp 320", "MailRuby", "MissionClear");
        Global.clientNetwork.RequestLobbyInfo();
        // This value is set on the client alone, after the request for the lobby's data, and
        // RefreshScene then redraws the lobby with it.
        Data.SetDailyRankingPoint(1284);
        lobby.RefreshScene();
        Converse(studio);
        studio.Take();
        game.Click("Tab2");
        Befriend(studio);
        studio.Take("Whisper");
    }

    [Shot]
    public static void PopupChat(Studio studio)
    {
        var game = studio.Game.SignUp(studio.LongestName);
        game.Click("OnMax");
        game.Click("Tab2");
        studio.Take("Empty");
        Converse(studio);
        Befriend(studio);
        studio.Take("Whisper");
        game.Click("Tab0");
        // Converse ends the normal channel with a line by Odo and one by the player, so the second
        // from the end is Odo's. The event afterwards has the chat redrawn with that line clicked.
        Data.GetChatListByType(ChatType.Normal)[^2].m_isClick = true;
        Global.uiManager.DispatchEvent(UIEventType.RefreshChat);
        studio.Take();
        game.Click("Tab1");
        studio.Take("Clan");
    }

    [Shot]
    public static void PopupName(Studio studio)
    {
        // The game stops at the title instead of signing up, because the name popup belongs to a
        // player who has no name yet.
        var game = studio.Game.ToTitle();
        game.Click("OnStart");
        game.WaitFor(PopupType.Name);
        studio.Take("Empty");
        game.Type(studio.LongestName);
        game.Click("OnCheck");
        studio.Take();
    }

    [Shot]
    public static void PopupChangeName(Studio studio) => InLobby(studio, PopupType.ChangeName);

    [Shot]
    public static void PopupCoupon(Studio studio) => InLobby(studio, PopupType.Coupon);

    /// <summary>Only the top popup stands out of the dim: the settings below it, and then the coupon below a notice.</summary>
    [Shot]
    public static void PopupCouponOverSettings(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Click("OnSetting");
        game.WaitFor(PopupType.Setting);
        game.Click("OnCoupon");
        game.WaitFor(PopupType.Coupon);
        studio.Take();
        // No coupon has this code, so registering it brings up the notice that the second picture
        // needs on top.
        game.Type("NOSUCHCODE");
        game.Click("OnRegister");
        game.WaitFor(PopupType.Ok);
        studio.Take("UnderNotice");
    }

    [Shot]
    public static void PopupTutorialEnd(Studio studio)
    {
        InLobby(studio, PopupType.TutorialEnd);
        Data.SetTutorial(1);
        Global.uiManager.RefreshPopups();
        studio.Take("Again");
    }

    [Shot]
    public static void PopupChooseMatch(Studio studio)
    {
        InLobby(studio, PopupType.ChooseMatch);
        ((PopupChooseMatch)Global.uiManager.FindPopup(PopupType.ChooseMatch)!).ShowGuideHand();
        studio.Take("Guided");
    }

    [Shot]
    public static void PopupJoinCode(Studio studio) => InLobby(studio, PopupType.JoinCode);

    [Shot]
    public static void PopupBattleInvite(Studio studio) => InLobby(studio, PopupType.BattleInvite);

    [Shot]
    public static void PopupBattleJoin(Studio studio)
    {
        studio.Game.SignUp();
        // This popup needs the inviter's name, so it is pushed with a string instead of going
        // through InLobby.
        Global.uiManager.PushPopup(new() { popupType = PopupType.BattleJoin, stringValue = studio.LongestName });
        studio.Take();
    }

    [Shot]
    public static void SceneMatch(Studio studio)
    {
        var game = studio.Game.SignUp();
        var rival = game.Server.Join().SignUp(studio.LongestName);
        Equip(game, hero: 1, level: 12);
        Equip(rival, hero: 7, level: 50);
        game.Click("OnBattle");
        // The rival is signed up but not looking for a match, so the search goes on long enough to
        // be photographed.
        game.Click("OnQuickMatch");
        game.WaitFor(SceneType.Match);
        studio.Take("Searching");

        game.Click("OnBack");
        game.WaitFor(SceneType.Lobby);
        game.Click("OnBattle");
        game.Click("OnFriendBattle");
        game.WaitFor(SceneType.Match);
        studio.Take("Room");

        // The code is read before Run, while the studio's game is current; inside the lambda, Data
        // would be the rival's.
        ushort code = Data.GetInvitationCode();
        rival.Run(() => Global.clientNetwork.RequestPvpStart(PvpStartType.CodeAccept, code: code));
        studio.Take();
    }

    [Shot]
    public static void PopupStage(Studio studio)
    {
        InLobby(studio, PopupType.Stage);
        studio.Game.Click("OnClose");
        // The popup is closed before the cheats and opened again after them, so that it is built
        // from the new values.
        studio.Game.Cheat("StageTicket 0", "StageClearAll 9");
        studio.Game.Open(PopupType.Stage);
        studio.Take("Exhausted");
    }

    [Shot]
    public static void PopupStageArcheryField(Studio studio)
    {
        InLobby(studio, PopupType.StageArcheryField, "New");
        // The last number is worked out from left to right: stage 4 gives 16, then 16 % 5 = 1, 1 %
        // 3 = 1 and 3 - 1 = 2. Stage 5 gives 25 % 5 = 0 and so 3; the other eight stages get 2.
        studio.Game.Cheat([.. Enumerable.Range(1, 9).Select(stage => $"StageClear {stage} {3 - stage * stage % 5 % 3}")]);
        Global.clientNetwork.RequestStageInfo(StageGroupType.ArcheryField);
        studio.Take();
    }

    static void InLobby(Studio studio, PopupType popup, string state = "")
    {
        studio.Game.SignUp().Open(popup);
        studio.Take(state);
    }

    static void Equip(Client game, uint hero, int level)
    {
        // One number picks the bow, the quiver and, less one, the pet. Hero 2 gets gear 3 and pet
        // 2, hero 7 gear 4 and pet 3; a hero divisible by 4 would get gear 1 and pet 0.
        uint gear = hero % 4 + 1;
        game.Cheat($"Character {hero} 1 1", $"Bow {gear} 1 1", $"Quiver {gear} 1 1", $"Pet {gear - 1} 1 1", $"Level {level}");
        // The items are granted by the cheats above before they are selected here. Run is needed
        // because Global.clientNetwork has to be that of the given client, which may be the rival.
        game.Run(() =>
        {
            Global.clientNetwork.RequestCharacterSelect(hero);
            Global.clientNetwork.RequestPortraitSelect((byte)hero);
            Global.clientNetwork.RequestSelectBowID(gear);
            Global.clientNetwork.RequestSelectQuiverID(gear);
            Global.clientNetwork.RequestPetSelect(gear - 1);
        });
        game.Wait(0.2f);
    }

    static void Converse(Studio studio)
    {
        string me = Data.GetNickname();
        // Ten repeats make 180 characters in English and 120 in Korean. The slice below throws if
        // LongestChatLine exceeds the length, so the shorter text sets the limit: 120.
        string longest = string.Concat(Enumerable.Repeat(studio.IsKorean ? "바람을 읽어야 이겨요 " : "Wow, what a shot! ", 10));
        string[] said = studio.IsKorean
            ? ["한 판 더 하실 분?", "얼음 화살은 반칙이죠!", "풍차 앞에서 만나요.", "일일 랭킹이 한 시간 뒤에 마감돼요."]
            : ["Anyone up for a rematch?", "That ice arrow was unfair!", "Meet me at the windmill.", "The ranking ends soon."];

        Say(ChatType.Normal, "Grum", 5, said[2]);
        Say(ChatType.Notice, "", 0, said[3]);
        foreach (var channel in (ChatType[])[ChatType.Normal, ChatType.Guild, ChatType.Friend])
        {
            Say(channel, "Sefa", 2, said[0]);
            Say(channel, me, 1, longest[..TextLimits.LongestChatLine]);
            // In the friend channel Sefa speaks again instead of Odo, which keeps the whispers
            // between two people.
            Say(channel, channel == ChatType.Friend ? "Sefa" : "Odo", channel == ChatType.Friend ? 2 : 3, said[1]);
            Say(channel, me, 1, said[2]);
        }

        Say(ChatType.Friend, "Wren", 4, said[0]);
        Global.uiManager.DispatchEvent(UIEventType.RefreshChat);
        Global.uiManager.DispatchEvent(UIEventType.NotifyChatClan);

        // A line counts as the player's own when the sender's name equals the nickname, so no
        // other speaker may share it. The player's lines go to Sefa and the others' to the player.
        // Even portraits get Korean as their country and odd ones French, so Sefa (2) is Korean
        // and Odo (3) French.
        void Say(ChatType channel, string sender, int portrait, string message) => Data.AddChat(new()
        {
            m_type = channel,
            m_sender = sender,
            m_receiver = sender == me ? "Sefa" : me,
            m_isMy = sender == me,
            m_isAlarm = channel == ChatType.Friend,
            m_message = message,
            m_portraitID = (byte)portrait,
            m_countryType = (int)(portrait % 2 == 0 ? SystemLanguage.Korean : SystemLanguage.French),
        });
    }

    static void Befriend(Studio studio)
    {
        foreach (var (index, name) in ((string[])["Sefa", "Odo", "Wren", studio.LongestName, "Isolde", "Vesper"]).Index())
        {
            // Levels run 8, 15, 22 up to 43 and portraits 2 to 7. The integer division gives the
            // first three friends 0 seconds and the last three 1.
            var (level, portrait, secondsAway) = ((ushort)(8 + 7 * index), (byte)(index + 2), (uint)index / 3);
            Data.AddFriend(new() { nickname = name, level = level, portrait = portrait, elapsedSecOnline = secondsAway });
        }

        // The selected friend must be the one Converse writes to, or the whisper tab would not
        // show that exchange.
        GameManager.instance.m_selectedFriendName = "Sefa";
        Global.uiManager.DispatchEvent(UIEventType.RefreshFriendList);
    }
}
