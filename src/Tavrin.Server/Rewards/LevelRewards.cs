/*
 * Lists, announces and pays the rewards of both tracks. Claims are rows in LevelRewards, kept per
 * account, track and experience row id, so the free and the pass reward of one level are claimed
 * separately. The alarm and the claim share the same test of what is earned.
 */
namespace Tavrin.Server.Rewards;

/// <summary>The reward track: for each level after the first, a free reward and one for holders of the season pass.</summary>
sealed class LevelRewards(TemplateTables tables, ServerSettings settings, Prizes prizes) : IArea, IAlarmSource
{
    public void Map(Router router)
    {
        router.Map(Messages.level_up_reward_list, (request, _) => new()
        {
            Free = Claimed(request.Db, request.Me, LevelUpRewardType.Free).ConvertAll(id => (uint)id),
            Vip = Claimed(request.Db, request.Me, LevelUpRewardType.Vip).ConvertAll(id => (uint)id),
        });
        router.Map(Messages.level_up_reward, Claim);
    }

    /// <summary>
    /// Gives the notice once for each track with something to claim, so twice when both have.
    /// </summary>
    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player) =>
        from type in Enum.GetValues<LevelUpRewardType>()
        let claimed = Claimed(db, player, type)
        where tables.AllExperience.Any(row => IsEarned(player, row, type) && !claimed.Contains(row.id))
        select lobby_notice_type.level_reward;

    static List<int> Claimed(Transaction db, Account player, LevelUpRewardType type) =>
        db.Query<int>("SELECT Id FROM LevelRewards WHERE Account = @Id AND Type = @type", new { player.Id, type });

    /// <summary>
    /// At level 3, rows 2 and 3 are earned. The pass is checked at the time of asking, so a holder
    /// can also claim levels reached before having it.
    /// </summary>
    bool IsEarned(Account player, TemplateExperience row, LevelUpRewardType type) =>
        row.level > 1 && row.level <= player.Level && (type == LevelUpRewardType.Free || settings.HasSeasonPass(player));

    LevelRewardClaimed Claim(Request request, LevelRewardChoice chosen)
    {
        var (db, me) = (request.Db, request.Me);
        var row = tables.FindExperienceTemplate((int)chosen.Experience);
        var type = (LevelUpRewardType)chosen.Type;
        // The cast lets any number through. An undefined type would match no earlier claim of the
        // free track, yet be paid its reward below.
        Refusal.Unless(Enum.IsDefined(type));
        Refusal.Unless(row is not null && IsEarned(me, row, type));
        // Compares row ids, not levels, as the insert below stores the id.
        Refusal.If(Claimed(db, me, type).Contains(row.id), error_code.already_been_rewarded);
        db.Execute("INSERT INTO LevelRewards (Account, Type, Id) VALUES (@Id, @type, @row)", new { me.Id, type, row = row.id });

        var (rubies, gold, item) = type == LevelUpRewardType.Vip
            ? (row.reward_vip_ruby, row.reward_vip_gold, row.reward_vip_item_id)
            : (row.reward_ruby, row.reward_gold, row.reward_item_id);
        Wallet.Earn(me, Currency.Rubies, rubies);
        Wallet.Earn(me, Currency.Gold, gold);
        return new()
        {
            Level = new((uint)row.id, (byte)type),
            Paid = new(rubies, gold),
            Box = prizes.Give(db, me, item, count: 1).OnWire,
            Wallet = me.Wallet,
        };
    }
}
