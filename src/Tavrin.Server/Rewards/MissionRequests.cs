/*
 * Shows missions and pays for finished ones, on top of MissionLog, which supplies the state of
 * each mission in its current period. Listing and the alarms only read that state. A claim checks
 * it, stores it as claimed and then pays through Prizes, with any box going to the mail.
 */
namespace Tavrin.Server.Rewards;

/// <summary>The three mission lists, and claiming a mission's reward.</summary>
sealed class MissionRequests(MissionLog missions, Prizes prizes) : IArea, IAlarmSource
{
    public void Map(Router router)
    {
        router.Map(Messages.mission_list, List);
        router.Map(Messages.mission_reward, Claim);
    }

    /// <summary>
    /// The period's number is added to the first mission notice, so the notices must keep the order
    /// of MissionPeriodType. Two missions ready in the same period give the same notice twice.
    /// </summary>
    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player) =>
        from state in missions.Read(db, player, _ => true)
        where state.Status == MissionStatus.Rewardable
        select lobby_notice_type.missoin_normal + (byte)state.Mission.period_type;

    MissionList List(Request request, ByteChoice choice)
    {
        var period = (MissionPeriodType)choice.Value;
        Refusal.Unless(Enum.IsDefined(period));
        var states = missions.Read(request.Db, request.Me, mission => mission.period_type == period);

        var list = new MissionList { Period = choice.Value, Missions = states.ConvertAll(state => state.OnWire) };
        if (period == MissionPeriodType.Normal)
            list.Claimed = [.. from state in states where state.IsClaimed select (uint)state.Mission.id];
        else
            list.SecondsLeft = (uint)MissionLog.PeriodOf(period, request.Db.Now).SecondsLeft;
        return list;
    }

    MissionClaimed Claim(Request request, Choice choice)
    {
        var (db, me) = (request.Db, request.Me);
        int id = (int)choice.Id;
        // An unknown id gives an empty list, which fails the one-element pattern. A mission
        // already rewarded passes here, so that the next check can refuse it with its own error
        // code.
        if (missions.Read(db, me, mission => mission.id == id) is not [var state] || state.Status == MissionStatus.Doing)
            throw new Refusal(error_code.invalid_request);
        Refusal.If(state.IsClaimed, error_code.already_been_rewarded);

        MissionLog.Store(db, me, state with { IsClaimed = true });
        prizes.GiveOrMail(db, me, state.Mission.reward_item, state.Mission.reward_value);
        return new() { Mission = (uint)id, Paid = new(state.Mission.reward_item, state.Mission.reward_value), Wallet = me.Wallet };
    }
}
