/*
 * Plays chat between clients on one server: channels, whispers, refusals to send and the recycling
 * of line cells. Say types and sends as a given player, while Dots looks through the current
 * scene, that of the client the test runs in. Short waits between requests let the server's answer
 * arrive before the next step relies on it.
 */
namespace Tavrin.Game.Tests.Lobby;

public sealed class ChatTests
{
    [Fact]
    public void Lines_reach_their_channel_and_mark_its_tab_until_it_is_opened() => Client.Play(game =>
    {
        var sefa = game.Server.Join().SignUp("Sefa");
        game.SignUp().Cheat("Gold 100000", "Ruby 10000", "Level 20");
        Global.clientNetwork.RequestGuildCreate("Owls", "Hoot", isPublic: 1, flag: 1);
        game.Wait(0.1f);
        sefa.Run(() => Global.clientNetwork.RequestGuildJoinRequest("Owls"));
        game.Wait(0.1f);
        Global.clientNetwork.RequestGuildJoinAccept("Sefa");
        game.Wait(0.1f);

        game.Click("OnMax");
        // Covers two things at once: the swear word is starred out, and the braces come through
        // without being taken for a format placeholder.
        Say(sefa, "Oh shit, {0} missed");
        Assert.True(game.Sees("Oh ****, {0} missed") && sefa.Sees("Oh ****, {0} missed"));
        Assert.Empty(Dots<TabButtons>());

        sefa.Click("Tab1");
        Say(sefa, "Owls only");
        Assert.False(game.Sees("Owls only"));
        // Two dots are expected, one inside the chat popup and one outside it, both on a Tab1.
        Assert.Equal(["Tab1", "Tab1"], Dots<TabButtons>().Select(dot => dot.Parent!.Name));

        game.Click("Tab1");
        Assert.True(game.Sees("Owls only"));
        // Just the popup's own tabs are checked, since that is where the channel was opened.
        Assert.DoesNotContain(Dots<TabButtons>(), dot => dot.GetInParents<PopupChat>() is not null);
    });

    [Fact]
    public void Whispers_show_by_friend_and_one_that_was_read_never_marks_its_sender_again() => Client.Play(game =>
    {
        var (sefa, odo) = (game.Server.Join().SignUp("Sefa"), game.Server.Join().SignUp("Odo"));
        game.SignUp().Befriend(sefa);
        game.Befriend(odo);
        game.Click("Whisper");
        game.Click("Lv1.Sefa");
        Say(game, "안녕하세요");
        sefa.Click("Whisper");
        Assert.True(sefa.Sees("안녕하세요"));

        odo.Click("Whisper");
        Say(odo, "Psst");
        Assert.False(game.Sees("Psst"));
        // Sefa's conversation is open, so the one marked cell is for Odo's unread line.
        Assert.Single(Dots<UIFriendCellView>());

        game.Click("Lv1.Odo");
        Assert.True(game.Sees("Psst") && !game.Sees("안녕하세요"));
        // Going back to Sefa must not bring back the dot of Odo, whose line has been read.
        game.Click("Lv1.Sefa");
        Assert.Empty(Dots<UIFriendCellView>());
    });

    [Fact]
    public void Nothing_is_sent_while_the_field_is_empty_or_no_friend_is_online() => Client.Play(game =>
    {
        game.SignUp().Click("Send");
        Assert.True(game.Sees(game.Text(58)));
        game.Click("OK");

        game.Click("Whisper");
        Say(game, "Anyone?");
        Assert.True(game.Sees(game.Text(10043)));
        // A refused message stays in the field, so the player need not type it again.
        Assert.Contains(Scene.All<InputField>(), field => field.Text == "Anyone?");
        Assert.Empty(GameDataManager.instance.GetChatList());
    });

    [Fact]
    public void A_clicked_line_keeps_its_buttons_through_a_reload_and_befriends_its_sender() => Client.Play(game =>
    {
        var sefa = game.Server.Join().SignUp("Sefa");
        game.SignUp().Click("OnMax");
        Say(sefa, "Hello");
        game.Click("Hello");
        // The second line makes the list reload while the buttons of the first are open.
        Say(sefa, "Anyone?");

        game.Click("OnFriend", beside: "Hello");
        Assert.True(game.Sees(game.Text(117)));
        game.Click("OK");
        // The request is looked up on Sefa's side, where it must wait under the name Bram, which
        // SignUp gives when none is passed.
        sefa.Run(() => Global.clientNetwork.RequestFriendAcceptsList());
        sefa.Wait(0.1f);
        Assert.Equal("Bram", sefa.Read(() => GameDataManager.instance.GetAcceptFriendList().Single().nickname));
    });

    [Fact]
    public void A_long_log_ends_at_its_last_line_and_no_line_wears_the_portrait_of_another() => Client.Play(game =>
    {
        game.SignUp();
        for (int line = 1; line <= 300; line++)
            Hear(new() { m_sender = "Sefa", m_message = $"Line {line}", m_portraitID = 2 });
        // No portrait 200 is expected to be found. The cell may have shown Sefa's portrait 2
        // before, so it must be set to portrait 1 and not left as it was.
        Hear(new() { m_sender = "Stranger", m_message = "Last line", m_portraitID = 200 });
        Hear(new() { m_type = ChatType.Notice, m_message = "Closing time" });
        game.Wait(1);

        // 302 lines are held by a handful of cells, which are reused as the list scrolls.
        Assert.InRange(Scene.All<UIChatCellView>().Count, 4, 10);
        Assert.Same(Sprite.Load("Sprites/Portraits/portrait_1"), PortraitBeside("Last line"));
        // A notice appears in the other channels too, while an ordinary line stays in its own.
        foreach (string tab in (string[])["Tab1", "Tab2"])
        {
            game.Click(tab);
            Assert.True(game.Sees("Closing time") && !game.Sees("Last line"));
        }

        // Finds the label by its exact text, which must occur once, and takes the first image
        // under the same parent.
        Sprite? PortraitBeside(string text) =>
            game.Labels.Single(label => label.Text == text).Object.Parent!.GetInChildren<Image>()!.Sprite;

        // Puts the line straight into the chat data without the server, then announces it as an
        // arriving line would be.
        static void Hear(ChatData line)
        {
            GameDataManager.instance.AddChat(line);
            Global.uiManager.DispatchEvent(UIEventType.RefreshChat);
        }
    });

    static void Say(Client player, string message)
    {
        player.Type(message);
        player.Click("Send");
    }

    /// <summary>
    /// Finds the active alarm dots that have a TOwner among their parents, so tabs and friend cells
    /// can be counted apart.
    /// </summary>
    static List<SceneObject> Dots<TOwner>() where TOwner : Component =>
    [
        .. Scene.All<Image>().Select(image => image.Object)
            .Where(dot => dot is { IsActive: true, Name: "Alarm" } && dot.GetInParents<TOwner>() is not null),
    ];
}
