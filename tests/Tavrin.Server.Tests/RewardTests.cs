/*
 * Checks that attendance, missions, level rewards, coupons and mail pay what they owe once and
 * refuse the rest. Each test logs clients in, shapes their accounts with cheat commands, claims,
 * and reads the binary answers field by field, so reads and skips must follow the byte order. Time
 * moves only by hand: the same client is used on after Wait, while after Leap the test logs in to
 * the account anew. Settings are written before the first Player call, because that call starts
 * the server which reads them.
 */
namespace Tavrin.Server.Tests;

public sealed class RewardTests : ServerTest
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void Attendance_pays_once_a_day_and_waits_for_a_missed_one()
    {
        var calendar = Tables.GetAttendanceList(1);
        // The first row is appended once more, so the last pass shows that the calendar starts
        // over after its end.
        foreach (var day in calendar.Append(calendar[0]))
        {
            var robin = Player();
            var state = robin.Query(attendance_list_req);
            // The first number is the seconds from noon to midnight, 43200; leaps of whole days
            // keep the clock at noon, so it holds in each pass.
            Assert.Equal((12 * 3600, day.id, false), (state.ReadI32(), state.ReadI32(), state.ReadBool()));
            Assert.Contains(lobby_notice_type.attendance, robin.Alarms());

            var answer = robin.Ask(attendance_reward_req).Skip(8);
            var (prizes, wallet) = (answer.Prizes(), answer.Wallet());
            // A prize may be gold or rubies, so both changes are added: 500 more gold and no more
            // rubies make 500. Other items must show up in the prize list instead.
            int gained = wallet.Gold - robin.Login.Gold + wallet.Rubies - robin.Login.Rubies;
            Assert.True(Tables.FindItemTemplate(day.item_id)!.IsResources() ? gained == day.item_count : prizes.Count > 0);

            Assert.Equal(already_been_rewarded, robin.Try(attendance_reward_req));
            Assert.Equal(day.id, robin.Query(attendance_list_req).Skip(4).ReadI32());
            // A leap of 3 days leaves two days unclaimed, and still the next pass expects the very
            // next row.
            Leap(day.day * Day);
        }

        var cheat = Player("Robin", "attendance 7");
        Assert.Equal(7, cheat.Query(attendance_list_req).Skip(4).ReadI32());
    }

    [Fact]
    public void Missions_advance_from_play_pay_once_and_turn_with_their_period()
    {
        var (daily, weekly) = (WinMission(MissionPeriodType.Daily), WinMission(MissionPeriodType.Weekly));
        var (robin, marian) = (Player(), Player("Marian"));
        for (int wins = 0; wins < daily.mission_count; wins++)
        {
            // Claiming before each win proves the refusal at every count from 0 to mission_count -
            // 1.
            Assert.Equal(invalid_request, robin.Try(mission_reward_req, daily.id));
            Defeat(robin, marian);
        }
        Assert.Equal((daily.mission_count, MissionStatus.Rewardable), State(robin, daily));
        Assert.Equal((0, MissionStatus.Doing), State(marian, daily));
        Assert.Contains(lobby_notice_type.mission_daily, robin.Alarms());

        var (rubies, gold) = robin.Ask(mission_reward_req, daily.id).Skip(12).Wallet();
        Assert.Equal(daily.reward_value, rubies - robin.Login.Rubies + gold - robin.Login.Gold);
        Assert.Equal(already_been_rewarded, robin.Try(mission_reward_req, daily.id));

        // From Wednesday noon to the last second of Sunday, and then into Monday.
        Leap(new DateTimeOffset(2025, 2, 2, 23, 59, 59, TimeSpan.Zero) - Clock.GetUtcNow());
        robin = Player();
        Assert.Equal((0, MissionStatus.Doing), State(robin, daily));
        // The same wins counted for the weekly mission too, and its week is not over yet.
        Assert.Equal(daily.mission_count, State(robin, weekly).Progress);
        // At 23:59:59 on Sunday one second of the week is left; waiting for it crosses into
        // Monday.
        Assert.Equal(1, robin.Query(mission_list_req, MissionPeriodType.Weekly).Skip(1).ReadI32());
        Wait(1);
        Assert.Equal(0, State(robin, weekly).Progress);
    }

    [Fact]
    public void Missions_about_possessions_and_heights_count_what_is_there()
    {
        var robin = Player("Robin", "level 4", "arrow 13 0 1", "arrow 13 5 2", "ruby 1000");
        robin.Ask(shop_item_buy_req, 101);
        int Progress(MissionType type) => State(robin, Tables.AllMission.Last(row => row.mission_type == type)).Progress;

        // Numbers and mission types match by position. The Ruby mission counts what was spent: the
        // 1000 rubies from the cheat do not show, only the price of article 101.
        Assert.Equal(
            [4, 6, 1, 0, Tables.FindShopTemplate(101)!.buy_ruby],
            new[] { MissionType.Level, MissionType.BuyArrow, MissionType.SpecialArrow, MissionType.SpecialPet, MissionType.Ruby }
                .Select(Progress));

        robin.Cheat("missionclear");
        // Assert.All fails only if its action throws, so the check that each claim succeeds lies
        // in Ask.
        Assert.All(Tables.AllMission, mission => robin.Ask(mission_reward_req, mission.id));
    }

    [Fact]
    public void Level_rewards_need_the_level_and_their_column_needs_the_pass()
    {
        WriteSettings("""{ "seasonPasses": [1] }""");
        // The settings give the pass by number, so Robin has to be created first; the tuple is
        // evaluated from left to right.
        var (holder, other) = (Player("Robin", "level 2", "ruby 0"), Player("Marian", "level 2"));
        var row = Tables.FindExperienceTemplateByLevel(2)!;
        Assert.Equal(invalid_request, other.Try(level_up_reward_req, row.id, LevelUpRewardType.Vip));
        Assert.Equal(invalid_request, other.Try(level_up_reward_req, row.id - 1, LevelUpRewardType.Free));
        Assert.Equal(invalid_request, other.Try(level_up_reward_req, row.id + 1, LevelUpRewardType.Free));

        var answer = holder.Ask(level_up_reward_req, row.id, LevelUpRewardType.Vip).Skip(13);
        // The prizes may themselves hold rubies, which land in the same wallet. Robin starts from
        // 0, so the wallet must equal the fixed reward plus these.
        int boxed = answer.Prizes().Where(prize => prize is (GachaRewardType.Item, (int)ItemID.Ruby, _))
            .Sum(prize => prize.Count);
        Assert.Equal(row.reward_vip_ruby + boxed, answer.Wallet().Rubies);
        Assert.Equal(already_been_rewarded, holder.Try(level_up_reward_req, row.id, LevelUpRewardType.Vip));
        var claimed = holder.Query(level_up_reward_list_req);
        Assert.Equal([[], [row.id]], claimed.Many(2, column => column.LongList(list => list.ReadI32())));

        // The notice stays while the free column of the same level is unclaimed.
        Assert.Contains(lobby_notice_type.level_reward, holder.Alarms());
        holder.Ask(level_up_reward_req, row.id, LevelUpRewardType.Free);
        Assert.DoesNotContain(lobby_notice_type.level_reward, holder.Alarms());
    }

    [Fact]
    public void Coupons_pay_once_until_they_expire()
    {
        WriteSettings("""
            { "coupons": [
                { "code": "WELCOME", "rubies": 30 },
                { "code": "PRIZE", "rubies": 500, "singleUse": true },
                { "code": "OLD", "rubies": 5, "expires": "2025-01-01T00:00:00Z" } ] }
            """);
        var (robin, marian) = (Player("Robin", "ruby 0"), Player("Marian"));
        // The codes run in order on one account: " welcome" matches despite its space and case,
        // which uses up "WELCOME" for the second try.
        Assert.Equal(
            [success, coupon_that_i_used, success, coupon_expiry_date, not_exist_coupon],
            new[] { " welcome", "WELCOME", "PRIZE", "OLD", "NONE" }.Select(code => robin.Try(coupon_reward_req, code)));
        // An ordinary coupon pays once per account, a single-use one only the first account to
        // claim it.
        Assert.Equal(
            [success, coupon_that_other_used],
            new[] { "WELCOME", "PRIZE" }.Select(code => marian.Try(coupon_reward_req, code)));
        Assert.Equal(530, Saved().Rubies);
    }

    [Fact]
    public void Mail_opens_once_for_its_owner_and_boxes_one_at_a_time()
    {
        var robin = Player("Robin", "ruby 1", "mail 6 10 1000", "mail 3 12 2");
        // The mail sent last comes first in the list.
        var (boxes, rubies) = (robin.Mail()[0], robin.Mail()[1]);
        Assert.Equal((MailType.shop_buy, 10, 1000), (rubies.Type, rubies.Item, rubies.Count));
        Assert.Equal(not_exist_item, Player("Marian").Try(mail_open_req, rubies.Id));

        Assert.Empty(robin.Ask(mail_open_req, rubies.Id).Skip(8).Prizes());
        // Rubies arrive as a notification and not as a prize: the new total, 1 + 1000 = 1001, and
        // then the change.
        Assert.Equal((robin.Id, eInfoType.ruby, 1001, 1000), robin.Next(pvp_player_info_update_ntf).InfoUpdate());
        Assert.Equal(not_exist_item, robin.Try(mail_open_req, rubies.Id));

        // One opening takes one of the two boxes and the mail stays for the other, so it is listed
        // again before the second opening.
        Assert.Equal(3, robin.Ask(mail_open_req, boxes.Id).Skip(8).Prizes().Count);
        Assert.Contains(lobby_notice_type.mail, robin.Alarms());
        robin.Ask(mail_open_req, Assert.Single(robin.Mail()).Id);
        Assert.DoesNotContain(lobby_notice_type.mail, robin.Alarms());
    }

    static TemplateMission WinMission(MissionPeriodType period) =>
        Tables.AllMission.First(row => row.period_type == period && row.mission_type == MissionType.WinOnlineBattle);

    static (int Progress, MissionStatus) State(TestClient player, TemplateMission mission)
    {
        var answer = player.Query(mission_list_req, mission.period_type).Skip(1);
        // Normal missions are preceded by a 16-bit count and that many 4-byte entries, so a count
        // of 3 skips 12 bytes; the other periods have only the 4-byte time left.
        answer.Skip(mission.period_type == MissionPeriodType.Normal ? 4 * answer.ReadU16() : 4);
        var (_, progress, status) = answer.Last(list => list.LongList(Reading.Mission)).Single(row => row.Id == mission.id);
        return (progress, status);
    }
}
