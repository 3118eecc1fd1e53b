/*
 * Checks the player's state outside battle: account reset, decks, skill slots, countdowns,
 * repeated moves and language. Tests that go through Store run in a played client, the hunt's
 * countdown also against a puppet server that records what it hears. The others create their
 * objects directly.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Tavrin.Game.Tests.Net;

namespace Tavrin.Game.Tests.Data;

public class PlayerDataTests
{
    [Fact]
    public void Nothing_of_one_account_is_left_for_the_next()
    {
        // These fields may outlive an account. Any other instance field is tested, so a new one
        // must be either cleared by ResetAccountData or named here.
        string[] ofTheDevice = ["m_data", "m_write", "m_isSaveUnreadable", "m_leftWinCount", "m_rightWinCount"];
        var fields = typeof(GameDataManager).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .ExceptBy(ofTheDevice, field => field.Name).ToList();
        var (used, fresh) = (new GameDataManager(), new GameDataManager());
        foreach (var field in fields)
        {
            // Decks come before the general list case because an array is an IList too, but its
            // Add throws.
            if (field.GetValue(used) is ArrowDeckData[] decks)
                decks[2].arrowID[4] = 1;
            else if (field.GetValue(used) is IList list)
                list.Add(Something(field.FieldType.GenericTypeArguments[0]));
            else
                field.SetValue(used, Something(field.FieldType));
        }

        used.ResetAccountData();

        // Compared by content, since the two managers hold separate lists and decks.
        Assert.All(fields, field => Assert.Equivalent(field.GetValue(fresh), field.GetValue(used), strict: true));

        // Enums go first: they are IConvertible as well, but Convert.ChangeType cannot turn a
        // number into one.
        static object? Something(Type type) =>
            type.IsEnum ? Enum.ToObject(type, 1)
            : type.IsAssignableTo(typeof(IConvertible)) ? Convert.ChangeType(1, type)
            : Activator.CreateInstance(type);
    }

    [Fact]
    public void Decks_and_skill_slots_answer_the_screens() => Client.Play(game =>
    {
        Assert.Equal("", Store.GetMaxArrowSkin());
        Store.SetSelectedArrowDeck(1);
        Store.SetArrowDeck(1, 0, 3);
        Store.SetArrowDeck(1, 2, 7);
        Assert.Equal((false, 1, "arrow/arrow_7"),
            (Store.IsFullArrowDeck(), Store.GetEmptyArrowDeckPos(), Store.GetMaxArrowSkin()));
        Array.Fill(Store.GetArrowDeckData().arrowID, 1u);
        // A full deck answers position 0, just as a deck with an empty first slot would, so
        // IsFullArrowDeck has to be asked as well. Each slot holds 1 here, so the 0 for position 5
        // means that it lies past the end.
        Assert.Equal((true, 0, 0u), (Store.IsFullArrowDeck(), Store.GetEmptyArrowDeckPos(), Store.GetArrowDeck(5)));

        // Skills 1 and 2 share a group, 5 is of another, and 8 of none.
        Store.SetEquipSkill(0, 8);
        Store.SetEquipSkill(1, 1);
        Assert.Equal([false, true, true, true], ((uint[])[2, 5, 8, 99]).Select(Store.CheckEquipSkill));
        // Skill 5 is not equipped and still gives 0, the same answer as skill 8, which really is
        // in slot 0.
        Assert.Equal([0, 1, 0], ((uint[])[8, 1, 5]).Select(Store.GetSkillPos));
    });

    [Fact]
    public void Only_the_hunts_countdown_asks_the_server_when_it_runs_out() => Puppet.PlayLoggedIn((game, server) =>
    {
        Store.m_stageRemainSecond = Store.m_rankingRemainTime = 0.5;
        for (int frame = 0; frame < 90; frame++)
        {
            Store.UpdateStageRemainTime();
            Store.UpdateRankingRemainTime();
        }

        Assert.Equal([Hex.Frame(pid.stage_type_info_req)], server.Heard());
        // Ninety frames at 60 a second last 1.5 seconds. The first 0.5 empties the countdown,
        // which starts again at 86400, and the remaining second brings it to 86399.
        Assert.Equal(86399, Store.m_stageRemainSecond, tolerance: 0.1);
        Assert.Equal(0, Store.m_rankingRemainTime);
    });

    [Fact]
    public void An_unchanged_move_is_repeated_nine_times()
    {
        var player = new Player();
        int CountSent() => Enumerable.Range(0, 30).Count(_ => player.isChangeMovePosition());

        // Of 30 calls the first reports the new state and nine repeat it; the other 20 return
        // false. Turning the bow starts the count again.
        Assert.Equal(1 + 9, CountSent());
        player.bowDir.dirY = 1;
        Assert.Equal(1 + 9, CountSent());
    }

    /// <summary>
    /// Code and flag are separate: zh-CN and zh-TW differ in code but share a flag, and languages
    /// such as Vietnamese keep their own code under the eng flag.
    /// </summary>
    [Theory]
    [InlineData("af", 0, "eng"), InlineData("en-GB", 10, "eng"), InlineData("de-AT", 15, "deu"), InlineData("ko-KR", 23, "kor")]
    [InlineData("nb-NO", 26, "eng"), InlineData("vi", 39, "eng"), InlineData("zh-CN", 40, "chn"), InlineData("zh-TW", 41, "chn")]
    [InlineData("sw", 42, "eng"), InlineData("", 42, "eng")]
    public void The_systems_language_gives_country_code_and_flag(string culture, int code, string flag)
    {
        Assert.Equal(code, (int)Device.LanguageOf(CultureInfo.GetCultureInfo(culture)));
        Assert.Equal($"Sprites/language_flag_{flag}", new GameDataManager().GetCountryIcon(code));
    }
}
