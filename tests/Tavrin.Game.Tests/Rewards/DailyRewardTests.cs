/*
 * Checks the daily calendar, the missions and the mailbox, from the click to the change in the
 * player's wallet. Tests with Client.Play use a real server and compare Data before and after a
 * claim. Those with Puppet.PlayLoggedIn write the server's answers by hand, to count the requests
 * or send what the tables lack. The remaining tests spawn one cell on its own and fill it twice or
 * with one mission after another, since a cell is reused and must not carry old contents along.
 */
using Tavrin.Game.Tests.Net;

namespace Tavrin.Game.Tests.Rewards;

public sealed class DailyRewardTests
{
    static GameDataManager Data => GameDataManager.instance;

    [Fact]
    public void Only_today_can_be_claimed_and_only_once() => Client.Play(game =>
    {
        game.SignUp().Click("OnAttendance");
        int gold = Data.m_gold;
        // Tomorrow's day must do nothing: a reward would have put another popup on top.
        game.Click("Day 2");
        Assert.Equal(PopupType.Attendance, game.TopPopup);

        game.Click("Day 1");
        game.Click("OK");
        game.Click("Day 1");
        Assert.True(game.Sees(game.Text(84)) && game.Sees("Next reward: 14h"));
        // 300 more means one payment; a second claim that went through would make it 600.
        Assert.Equal(gold + 300, Data.m_gold);
    });

    [Fact]
    public void A_calendar_of_fewer_than_seven_days_shows_what_it_has() => Client.Play(
        game =>
        {
            game.SignUp().Click("OnAttendance");
            Assert.True(game.Sees("777"));
            Assert.Single(Scene.All<UIAttendance>(), day => day.Object.Find("Focus")!.IsActive);
        },
        new()
        {
            Content =
            {
                ["Templates/TableAttendance.json"] =
                    """{ "TableAttendance": [{ "id": 1, "group": 1, "day": 1, "item_id": 11, "item_count": 777 }] }""",
            },
        });

    /// <summary>
    /// The place marked {0} takes the seconds left as a hex byte, and the two answers hold it at
    /// different offsets.
    /// </summary>
    [Theory]
    [InlineData(PopupType.Attendance, pid.attendance_list_ack, "{0} 00 00 00  01 00 00 00  01")]
    [InlineData(PopupType.Mission, pid.mission_list_ack, "01  {0} 00 00 00  00 00")]
    public void A_countdown_asks_once_as_it_runs_out_and_never_while_it_stays_at_zero(PopupType popup, pid answer, string body) =>
        Puppet.PlayLoggedIn((game, server) =>
        {
            game.Open(popup);
            // Empties the list of what opening the popup has sent, so that the counts below start
            // from nothing.
            server.Heard();
            // With one second left, the two-second wait sees it run out and one request follows.
            // An answer of zero must bring none, or client and server would go on asking and
            // answering without end.
            foreach (var (seconds, requests) in ((string, int)[])[("01", 1), ("00", 0)])
            {
                server.Say(answer, string.Format(body, seconds));
                game.Wait(2);
                Assert.Equal(requests, server.Heard().Count);
            }
        });

    [Fact]
    public void A_mission_of_each_period_is_claimed() => Client.Play(game =>
    {
        game.SignUp().Cheat("MissionClear");
        game.Click("OnMission");
        foreach (string tab in (string[])["Daily", "Weekly", "Milestones"])
        {
            game.Click(tab);
            var period = Scene.All<PopupMission>()[0].GetTab();
            // Expects the first "Claim" on a tab to belong to the first mission of that period in
            // the table.
            var row = TemplateManager.instance.AllMission.First(each => each.period_type == period);
            // Adding gold and rubies together lets one check serve for rewards in either currency.
            int held = Data.m_gold + Data.m_ruby;
            game.Click("Claim");
            game.Wait(1.2f);

            Assert.Equal(held + row.reward_value, Data.m_gold + Data.m_ruby);
            Assert.DoesNotContain(Texts.Format(row.text_title, row.mission_count), game.Texts);
        }
    });

    [Fact]
    public void A_claim_goes_once_and_blocks_no_other_and_unknown_missions_are_left_out() => Puppet.PlayLoggedIn((game, server) =>
    {
        game.Open(PopupType.Mission);
        // Makes 31 entries, which is the 1F in the header: the unknown mission 255 first, then 1
        // to 30. If 255 were shown, the first "Claim" would ask for it and not for mission 1.
        var ready = Enumerable.Range(1, 30).Prepend(255).Select(id => $"{id:X2} 00 00 00  01 00 00 00  01");
        server.Say(pid.mission_list_ack, $"01  FF 00 00 00  1F 00 {string.Join(' ', ready)}");
        server.Heard();

        game.Click("Claim");
        game.Click("Claim");
        Assert.Equal(Hex.Frame(pid.mission_reward_req, "01 00 00 00"), Assert.Single(server.Heard()));

        game.Scroll(100);
        // The scrolling brings other missions into view, and their buttons must work although the
        // first claim is still unanswered.
        Assert.All(Scene.All<Button>().Where(button => button.IsRunning), button => Assert.True(button.Interactable));
    });

    [Fact]
    public void Every_mission_has_a_whole_title_and_description() => Client.Play(game =>
    {
        game.ToTitle();
        var cell = new PopupMissionCellView();
        Kit.View(cell).Spawn();
        foreach (var row in TemplateManager.instance.AllMission)
        {
            cell.SetData(new(new MissionData(), row));
            // The pattern wants a text that starts with a visible character and has no double
            // space, no space before a full stop and no brace. An empty title fails, and so does a
            // placeholder left as "{0}".
            Assert.All(cell.Object.GetAll<Label>(), label => Assert.Matches(@"^\S(?!.*(  | \.|\{))", label.Text));
        }
    });

    [Fact]
    public void A_recycled_mission_cell_keeps_nothing_of_the_mission_before() => Client.Play(game =>
    {
        game.ToTitle();
        var cell = new PopupMissionCellView();
        Kit.View(cell).Spawn();
        cell.SetData(new(new() { status = MissionStatus.Rewardable }, TemplateManager.instance.AllMission.First()));
        cell.SetData(new(new() { status = MissionStatus.Rewardable }, new TemplateMission()));

        Assert.DoesNotContain(cell.Object.GetAll<Label>(), label => label is { IsRunning: true, Text: not "" });
        // An image without a sprite passes, as null is not equal to false; what is left may come
        // only from the kit's own pictures.
        Assert.DoesNotContain(cell.Object.GetAll<Image>(), image => image.Sprite?.Path.StartsWith("Sprites/Kit/") == false);
    });

    [Fact]
    public void Mail_is_claimed_one_at_a_time() => Client.Play(game =>
    {
        game.SignUp().Cheat("Mail 1 10 50", "Mail 3 13 1");
        game.Click("OnMail");
        Assert.True(game.Sees("Mailbox (2 / 50)"));
        int rubies = Data.m_ruby;

        game.Click("Claim", beside: "Daily ranking reward");
        game.Click("OK");
        Assert.Equal(rubies + 50, Data.m_ruby);

        // One mail is left, so the button needs no neighbour to be told apart. This mail opens a
        // box instead of paying into the wallet.
        game.Click("Claim");
        Assert.Equal(PopupType.Gacha, game.TopPopup);
        game.Click("OnClose");
        Assert.True(game.Sees("Mailbox (0 / 50)") && game.Sees("Your mailbox is empty."));
    });

    [Fact]
    public void A_recycled_mail_cell_keeps_nothing_of_the_mail_before() => Client.Play(game =>
    {
        game.ToTitle();
        var cell = new PopupMailCellView();
        Kit.View(cell).Spawn();
        cell.SetData(new() { mailType = MailType.GM, itemID = 11, itemCount = 5 });
        // Neither the type nor the item is known, so title and amount must be empty; even the
        // count of 7 is not shown.
        cell.SetData(new() { mailType = (MailType)99, itemID = 999, itemCount = 7, receivceDateTime = new(2027, 3, 9) });

        Assert.Equal(["", "Received: 3/9/2027", "", "Claim"], cell.Object.GetAll<Label>().Select(label => label.Text));
        Assert.DoesNotContain(cell.Object.GetAll<Image>(), image => image.Sprite?.Path == Currency.Gold.Icon);
    });
}
