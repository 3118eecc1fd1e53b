/*
 * Checks when a stage may be started and ended, and what it pays. A stage is started, the clock is
 * moved on by Wait, and the end is claimed; claims that come too soon or do not fit are refused
 * and leave the started stage open for a later, valid claim. Archery stages unlock in order and
 * pay on their first clearing, while hunts use up a limited number of runs and pay by monster.
 */
namespace Tavrin.Server.Tests;

public sealed class StageTests : ServerTest
{
    const StageGroupType Archery = StageGroupType.ArcheryField, Hunting = StageGroupType.HuntingGround;

    /// <summary>Long enough for the quickest honest stage: its opening and one arrow's flight.</summary>
    const double Play = 2;

    /// <summary>The advert that doubles a stage's gold, which runs once the stage is over.</summary>
    const double Advert = 3;

    [Fact]
    public void A_stage_ended_at_once_is_refused_and_pays_nothing_until_it_could_have_been_played()
    {
        var robin = Player("Robin", "gold 0");
        var monster = Tables.AllMonster.MaxBy(row => row.level)!;
        // The order matters, since clearing a stage unlocks the next one. Each is claimed after 0,
        // 1 and 2 seconds, and only the last claim is accepted, without a new start.
        foreach (int stage in Enumerable.Range(1, 20))
        {
            robin.Ask(stage_start_req, Archery, stage);
            Assert.Equal(invalid_request, robin.Try(stage_end_req, Archery, stage, (byte)3, false));
            Wait(1);
            Assert.Equal(invalid_request, robin.Try(stage_end_req, Archery, stage, (byte)3, false));
            Wait(Play - 1);
            robin.Ask(stage_end_req, Archery, stage, (byte)3, false);
        }
        Assert.Contains(LogLines, line => line.Contains("sooner than it can be played"));
        robin = Player();
        // The total would be higher if any refused claim had paid as well.
        Assert.Equal(Tables.AllStage.Sum(row => row.reward_gold), robin.Login.Gold);

        robin.Ask(stage_start_req, Hunting, 0);
        Assert.Equal(invalid_request, robin.Try(stage_end_req, Hunting, 0, (byte)0, false, monster.id));
        Wait(Play);
        robin.Ask(stage_end_req, Hunting, 0, (byte)0, false, monster.id);
    }

    [Fact]
    public void A_hunt_is_only_of_the_hunting_ground_and_of_a_monster_that_lives_there()
    {
        var robin = Player("Robin", "gold 0");
        Assert.Equal(invalid_request, robin.Try(stage_start_req, Hunting, 999_999));
        Assert.Equal(invalid_request, robin.Try(stage_start_req, Archery, 999_999));
        robin.Ask(stage_start_req, Hunting, 0);
        Wait(Play);
        // All three claims are made against the one start above, which has already lasted long
        // enough, so the monster is what refuses them.
        Assert.All([0, 999_999, Tables.AllMonster.Count + 1],
            monster => Assert.Equal(invalid_request, robin.Try(stage_end_req, Hunting, 0, (byte)0, false, monster)));
        Assert.Equal(3, LogLines.Count(line => line.Contains("which does not live on the hunting ground")));
        Assert.Equal(0, Player().Login.Gold);
    }

    [Fact]
    public void An_advert_pays_only_once_the_stage_and_the_advert_could_both_be_over()
    {
        var robin = Player("Robin", "gold 0");
        var monster = Tables.AllMonster.MaxBy(row => row.level)!;
        robin.Ask(stage_start_req, Hunting, 0);
        Wait(Play);
        Assert.Equal(invalid_request, robin.Try(stage_end_req, Hunting, 0, (byte)0, true, monster.id));
        Assert.Contains(LogLines, line => line.Contains("sooner than the stage and the advert can be over"));

        // Together with the wait above this makes 2 + 3 = 5 seconds, the least for a stage with an
        // advert.
        Wait(Advert);
        Assert.Equal(2 * monster.reward_gold, robin.Ask(stage_end_req, Hunting, 0, (byte)0, true, monster.id).Skip(11).ReadI32());
    }

    [Fact]
    public void Archery_unlocks_in_order_keeps_the_best_stars_and_pays_once()
    {
        var robin = Player("Robin", "gold 0");
        // Plays a stage from start to end and returns the player's gold afterwards, a running
        // total and not the reward alone.
        int Clear(int stage, byte stars, bool sawAdvert = false)
        {
            robin.Ask(stage_start_req, Archery, stage);
            Wait(sawAdvert ? Play + Advert : Play);
            return robin.Ask(stage_end_req, Archery, stage, stars, sawAdvert).Skip(15).Last(rest => rest.ReadI32());
        }

        // These refusals must leave no trace: stage 1 still has to pay its first reward below.
        Assert.Equal(invalid_request, robin.Try(stage_start_req, Archery, 2));
        Assert.Equal(invalid_request, robin.Try(stage_end_req, Archery, 1, (byte)3, false));
        robin.Ask(stage_start_req, Archery, 1);
        Assert.Equal(invalid_request, robin.Try(stage_end_req, Archery, 2, (byte)3, false));
        Assert.Equal(invalid_request, robin.Try(stage_end_req, Archery, 1, (byte)4, false));

        var (first, second) = (Tables.FindStageTemplate(1)!.reward_gold, Tables.FindStageTemplate(2)!.reward_gold);
        // Stage 1 pays at the first clearing only, whatever the later stars; the advert doubles
        // stage 2. Of the stars 1, 3 and 2 the best, 3, is kept.
        Assert.Equal(
            [first, first, first, first + 2 * second],
            [Clear(1, 1), Clear(1, 3), Clear(1, 2), Clear(2, 2, sawAdvert: true)]);
        Assert.Equal(
            [(1, 3), (2, 2)],
            robin.Ask(stage_info_req, Archery).Skip(1).LongList(row => (row.ReadI32(), (int)row.ReadByte())));
    }

    [Fact]
    public void A_hunt_pays_once_for_each_start_and_runs_come_back_by_day_or_for_rubies()
    {
        var monster = Tables.AllMonster.First();
        // One ruby short of the price, for the refusal further down.
        var robin = Player("Robin", $"ruby {Tables.m_huntingResetRuby - 1}");
        byte RunsLeft() => robin.Query(stage_type_info_req).Skip(5).ReadByte();
        error_code End(int monsterId) => robin.Try(stage_end_req, Hunting, 0, (byte)0, false, monsterId);

        byte runs = RunsLeft();
        // While runs are left the refill is refused as invalid, even though the rubies would not
        // suffice either.
        Assert.Equal(invalid_request, robin.Try(stage_count_reset_req));
        for (int run = 0; run < runs; run++)
            robin.Ask(stage_start_req, Hunting, 0);
        Assert.Equal(can_no_longer_enter, robin.Try(stage_start_req, Hunting, 0));
        Assert.Equal(not_enough_ruby, robin.Try(stage_count_reset_req));
        Wait(Play);
        // The claim for monster 99 does not use up the start. However many starts went before, a
        // single claim is paid.
        Assert.Equal([invalid_request, success, invalid_request], [End(99), End(monster.id), End(monster.id)]);

        robin.Cheat($"ruby {Tables.m_huntingResetRuby}");
        var refill = robin.Ask(stage_count_reset_req);
        // The price was all Robin had, so no rubies remain, and the runs are back at their full
        // number.
        Assert.Equal((0, runs), (refill.ReadI32(), refill.ReadByte()));

        robin.Cheat("stageticket 0");
        // The answer begins with the seconds until the runs return; the leap covers just those.
        Leap(TimeSpan.FromSeconds(robin.Query(stage_type_info_req).ReadI32()));
        robin = Player();
        Assert.Equal(runs, RunsLeft());
        // Marian, newly created, supplies the gold that an account begins with.
        Assert.InRange(robin.Login.Gold, Player("Marian").Login.Gold + monster.reward_gold, int.MaxValue);
    }
}
