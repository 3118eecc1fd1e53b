using System.Runtime.CompilerServices;
using Tavrin.Server.Equipment;
using Tavrin.Server.Rewards;

namespace Tavrin.Server.Stages;

/// <summary>The bookkeeping of the battles that run on the device: the archery field and the hunting ground.</summary>
sealed class StageRequests(
    TemplateTables tables, ServerSettings settings, Wallet wallet, MissionLog missions, Prizes prizes, Armoury armoury,
    ILogger log) : IArea
{
    /// <summary>The device cannot end a stage sooner: its opening, and an arrow's flight to the nearest target.</summary>
    static readonly TimeSpan ShortestPlay = TimeSpan.FromSeconds(StageOpeningSeconds + ShortestFlightSeconds);

    const double StageOpeningSeconds = 1;

    const int HuntingStage = 0;

    /// <summary>The levels of the monsters that the hunting ground holds, as the device draws them.</summary>
    const int LowestMonsterLevel = 1, HighestMonsterLevel = 50;

    /// <summary>The nearest target is about eight paces from where the archer may stand, and no arrow flies faster than 100.</summary>
    const double ShortestFlightSeconds = 0.08;

    /// <summary>The advert that doubles a stage's gold runs this long once the stage is over, and pays only if it runs out.</summary>
    static readonly TimeSpan ShortestAdvert = TimeSpan.FromSeconds(3);

    readonly ConditionalWeakTable<Session, StrongBox<DateTimeOffset>> startedAt = [];

    byte HuntsPerDay => (byte)(tables.FindStageGroupTemplateByType(StageGroupType.HuntingGround)?.count ?? 0);

    public void Map(Router router)
    {
        router.Map(Messages.stage_type_info, (request, _) => new()
        {
            SecondsLeft = Period.Day(request.Db.Now).SecondsLeft,
            PerDay = HuntsPerDay,
            Left = HuntsLeft(request),
            RefillPrice = tables.m_huntingResetRuby,
        });
        router.Map(Messages.stage_info, ListCleared);
        router.Map(Messages.stage_start, Start);
        router.Map(Messages.stage_end, End);
        router.Map(Messages.stage_count_reset, (request, _) => RefillHunts(request));

        // Monsters live on the device, which works out its own hits on them. The request is refused unread.
        router.Map(Messages.monster_take_damage.RequestId, _ => throw new Refusal(error_code.invalid_request));
    }

    byte HuntsLeft(Request request) =>
        request.Me.HuntDay >= Period.Day(request.Db.Now).Number ? request.Me.HuntsLeft : HuntsPerDay;

    static void SetHuntsLeft(Request request, int count) =>
        (request.Me.HuntsLeft, request.Me.HuntDay) = ((byte)count, Period.Day(request.Db.Now).Number);

    /// <summary>The group of a request, which the answer repeats.</summary>
    static StageGroupType GroupOf(byte group)
    {
        Refusal.Unless((StageGroupType)group is StageGroupType.ArcheryField or StageGroupType.HuntingGround);
        return (StageGroupType)group;
    }

    static StageList ListCleared(Request request, ByteChoice group)
    {
        var cleared = GroupOf(group.Value) == StageGroupType.ArcheryField ? ClearedStage.All(request.Db, request.Me) : [];
        return new() { Group = group.Value, Stages = cleared.ConvertAll(stage => stage.OnWire) };
    }

    StageStarted Start(Request request, StageChoice choice)
    {
        var (db, me) = (request.Db, request.Me);
        var group = GroupOf(choice.Group);
        int id = (int)choice.Stage;
        if (group == StageGroupType.ArcheryField)
        {
            var stage = tables.FindStageTemplate(id);
            Refusal.Unless(stage?.group == (int)StageGroupType.ArcheryField && stage.stage <= ClearedStage.All(db, me).Count + 1);
        }
        else
        {
            // The hunting ground has no stage rows, and its one stage is numbered 0.
            if (id != HuntingStage)
            {
                log.LogInformation("Player {Player} started hunt {Stage}, which there is none of", me.Id, id);
                throw new Refusal(error_code.invalid_request);
            }
            Refusal.If(HuntsLeft(request) == 0, error_code.can_no_longer_enter);
            SetHuntsLeft(request, HuntsLeft(request) - 1);
        }

        var loadout = armoury.Equip(db, me);
        db.AfterCommit(() =>
        {
            request.Session.OpenStage = (group, id);
            startedAt.AddOrUpdate(request.Session, new(db.Now));
        });
        return new()
        {
            Stage = choice,
            Stats = [.. loadout.Stats.Values],
            Arrows = [.. loadout.FirstArrows.Select(arrow => new BattleArrow((uint)arrow.Id, (ushort)arrow.Level))],
        };
    }

    StageEnded End(Request request, StageEnd end)
    {
        var (session, db) = (request.Session, request.Db);
        var group = GroupOf(end.Group);
        var (id, stars, sawAdvert, monster) = ((int)end.Stage, end.Stars, end.SawAdvert, (int)end.Monster);
        Refusal.Unless(session.OpenStage == (group, id));
        var played = startedAt.TryGetValue(session, out var start) ? db.Now - start.Value : TimeSpan.MaxValue;
        if (played < ShortestPlay)
        {
            log.LogInformation(
                "Player {Player} ended stage {Stage} of group {Group} {Seconds:0.00} seconds after its start, sooner than it can be played",
                session.PlayerId, id, group, played.TotalSeconds);
            throw new Refusal(error_code.invalid_request);
        }
        if (sawAdvert && played < ShortestPlay + ShortestAdvert)
        {
            log.LogInformation(
                "Player {Player} claimed an advert for stage {Stage} of group {Group} {Seconds:0.00} seconds after its start, "
                + "sooner than the stage and the advert can be over", session.PlayerId, id, group, played.TotalSeconds);
            throw new Refusal(error_code.invalid_request);
        }
        db.AfterCommit(() => session.OpenStage = null);

        // The advert and the season pass each add the stage's gold once more.
        int shares = 1 + (sawAdvert ? 1 : 0) + (settings.HasSeasonPass(request.Me) ? 1 : 0);
        var ended = new StageEnded { End = end };
        if (group == StageGroupType.ArcheryField)
            PayArchery(request, new(id, stars), shares, ref ended);
        else
            PayHunt(request, Hunted(session, monster), shares, ref ended);
        return ended;
    }

    /// <summary>The device chooses the monster, but only among those that live on the hunting ground.</summary>
    TemplateMonster Hunted(Session session, int id)
    {
        if (tables.FindMonsterTemplate(id) is { level: >= LowestMonsterLevel and <= HighestMonsterLevel } monster)
            return monster;
        log.LogInformation("Player {Player} claimed monster {Monster}, which does not live on the hunting ground", session.PlayerId, id);
        throw new Refusal(error_code.invalid_request);
    }

    void PayArchery(Request request, ClearedStage run, int shares, ref StageEnded paid)
    {
        var (db, me) = (request.Db, request.Me);
        Refusal.If(run.Stars is < 1 or > ClearedStage.MostStars);
        int bestStars = ClearedStage.All(db, me).Find(stage => stage.Id == run.Id).Stars;
        if (run.Stars > bestStars)
            run.Store(db, me);

        int gold = bestStars == 0 ? tables.FindStageTemplate(run.Id)!.reward_gold * shares : 0;
        Wallet.Earn(me, Currency.Gold, gold);
        missions.Advance(db, me, MissionType.archery_stage_clear);
        (paid.GoldGained, paid.Gold) = (gold, me.Gold);
    }

    void PayHunt(Request request, TemplateMonster monster, int shares, ref StageEnded paid)
    {
        var (db, me) = (request.Db, request.Me);
        int gold = monster.reward_gold * shares, rubies = me.Rubies;
        Wallet.Earn(me, Currency.Gold, gold);
        var loot = prizes.Give(db, me, monster.item_id, count: 1);

        me.HuntsWon++;
        missions.Advance(db, me, MissionType.hunting_stage_clear);
        (paid.GoldGained, paid.Gold) = (gold, me.Gold);
        paid.Loot = loot.OnWire;
        Wallet.Announce(db, request.Session, Currency.Rubies, before: rubies);
    }

    HuntsRefilled RefillHunts(Request request)
    {
        Refusal.If(HuntsLeft(request) > 0);
        wallet.Spend(request.Db, request.Me, Currency.Rubies, tables.m_huntingResetRuby);
        SetHuntsLeft(request, HuntsPerDay);
        return new(request.Me.Rubies, HuntsPerDay);
    }
}
