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

    /// <summary>The nearest target is about eight paces from where the archer may stand, and no arrow flies faster than 100.</summary>
    const double ShortestFlightSeconds = 0.08;

    readonly ConditionalWeakTable<Session, StrongBox<DateTimeOffset>> startedAt = [];

    byte HuntsPerDay => (byte)(tables.FindStageGroupTemplateByType(StageGroupType.HuntingGround)?.count ?? 0);

    public void Map(Router router)
    {
        router.MapQuery(pid.stage_type_info_req, request => request.Answer
            .Write(Period.Day(request.Db.Now).SecondsLeft).Write(HuntsPerDay).Write(HuntsLeft(request))
            .Write(tables.m_huntingResetRuby));
        router.Map(pid.stage_info_req, ListCleared);
        router.Map(pid.stage_start_req, Start);
        router.Map(pid.stage_end_req, End);
        router.Map(pid.stage_count_reset_req, RefillHunts);

        // Monsters live on the device, which works out its own hits on them.
        router.Map(pid.monster_take_damage_req, _ => throw new Refusal(error_code.invalid_request));
    }

    byte HuntsLeft(Request request) =>
        request.Me.HuntDay >= Period.Day(request.Db.Now).Number ? request.Me.HuntsLeft : HuntsPerDay;

    static void SetHuntsLeft(Request request, int count) =>
        (request.Me.HuntsLeft, request.Me.HuntDay) = ((byte)count, Period.Day(request.Db.Now).Number);

    static StageGroupType EchoGroup(Request request)
    {
        var group = request.ReadChoice<StageGroupType>();
        Refusal.Unless(group is StageGroupType.ArcheryField or StageGroupType.HuntingGround);
        request.Answer.Write((byte)group);
        return group;
    }

    static void ListCleared(Request request)
    {
        var cleared = EchoGroup(request) == StageGroupType.ArcheryField ? ClearedStage.All(request.Db, request.Me) : [];
        request.Answer.WriteLongList(cleared, stage => request.Answer.Write(stage.Id).Write(stage.Stars));
    }

    void Start(Request request)
    {
        var (db, me) = (request.Db, request.Me);
        var group = EchoGroup(request);
        int id = request.Body.ReadI32();
        if (group == StageGroupType.ArcheryField)
        {
            Refusal.Unless(tables.FindStageTemplate(id)?.stage <= ClearedStage.All(db, me).Count + 1);
        }
        else
        {
            Refusal.If(HuntsLeft(request) == 0, error_code.can_no_longer_enter);
            SetHuntsLeft(request, HuntsLeft(request) - 1);
        }

        var loadout = armoury.Equip(db, me);
        request.Answer.Write(id).Write(loadout.Stats).Write(loadout.FirstArrows);
        db.AfterCommit(() =>
        {
            request.Session.OpenStage = (group, id);
            startedAt.AddOrUpdate(request.Session, new(db.Now));
        });
    }

    void End(Request request)
    {
        var (session, body, db, answer) = request;
        var group = EchoGroup(request);
        var (id, stars, sawAdvert) = (body.ReadI32(), body.ReadByte(), body.ReadBool());
        int monster = group == StageGroupType.HuntingGround ? body.ReadI32() : 0;
        Refusal.Unless(session.OpenStage == (group, id));
        if (startedAt.TryGetValue(session, out var start) && db.Now - start.Value < ShortestPlay)
        {
            log.LogInformation(
                "Player {Player} ended stage {Stage} of group {Group} {Seconds:0.00} seconds after its start, sooner than it can be played",
                session.PlayerId, id, group, (db.Now - start.Value).TotalSeconds);
            throw new Refusal(error_code.invalid_request);
        }
        db.AfterCommit(() => session.OpenStage = null);

        // The advert and the season pass each add the stage's gold once more.
        int shares = 1 + (sawAdvert ? 1 : 0) + (settings.HasSeasonPass(request.Me) ? 1 : 0);
        answer.Write(id).Write(stars).Write(sawAdvert).Write(monster);
        if (group == StageGroupType.ArcheryField)
            PayArchery(request, new(id, stars), shares);
        else
            PayHunt(request, tables.FindMonsterTemplate(monster) ?? throw new Refusal(error_code.invalid_request), shares);
    }

    void PayArchery(Request request, ClearedStage run, int shares)
    {
        var (db, me) = (request.Db, request.Me);
        Refusal.If(run.Stars is < 1 or > ClearedStage.MostStars);
        int bestStars = ClearedStage.All(db, me).Find(stage => stage.Id == run.Id).Stars;
        if (run.Stars > bestStars)
            run.Store(db, me);

        int gold = bestStars == 0 ? tables.FindStageTemplate(run.Id)!.reward_gold * shares : 0;
        Wallet.Earn(me, Currency.Gold, gold);
        missions.Advance(db, me, MissionType.archery_stage_clear);
        request.Answer.Write(gold).Write(me.Gold);
    }

    void PayHunt(Request request, TemplateMonster monster, int shares)
    {
        var (db, me) = (request.Db, request.Me);
        int gold = monster.reward_gold * shares, rubies = me.Rubies;
        Wallet.Earn(me, Currency.Gold, gold);
        var loot = prizes.Give(db, me, monster.item_id, count: 1);

        me.HuntsWon++;
        missions.Advance(db, me, MissionType.hunting_stage_clear);
        request.Answer.Write(gold).Write(me.Gold).Write(loot);
        Wallet.Announce(db, request.Session, Currency.Rubies, before: rubies);
    }

    void RefillHunts(Request request)
    {
        Refusal.If(HuntsLeft(request) > 0);
        wallet.Spend(request.Db, request.Me, Currency.Rubies, tables.m_huntingResetRuby);
        SetHuntsLeft(request, HuntsPerDay);
        request.Answer.Write(request.Me.Rubies).Write(HuntsPerDay);
    }
}
