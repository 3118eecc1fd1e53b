namespace Tavrin.Server.Rewards;

/// <summary>The three mission lists, and claiming a mission's reward.</summary>
sealed class MissionRequests(MissionLog missions, Prizes prizes) : IArea, IAlarmSource
{
    public void Map(Router router)
    {
        router.MapQuery(pid.mission_list_req, List);
        router.Map(pid.mission_reward_req, Claim);
    }

    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player) =>
        from state in missions.Read(db, player, _ => true)
        where state.Status == MissionStatus.Rewardable
        select lobby_notice_type.missoin_normal + (byte)state.Mission.period_type;

    void List(Request request)
    {
        var answer = request.Answer;
        var period = request.ReadChoice<MissionPeriodType>();
        var states = missions.Read(request.Db, request.Me, mission => mission.period_type == period);

        answer.Write((byte)period);
        if (period == MissionPeriodType.Normal)
            answer.WriteLongList(states.Where(state => state.IsClaimed), state => answer.Write(state.Mission.id));
        else
            answer.Write(MissionLog.PeriodOf(period, request.Db.Now).SecondsLeft);
        answer.WriteLongList(states, state => answer.Write(state.Mission.id).Write(state.Progress).Write((byte)state.Status));
    }

    void Claim(Request request)
    {
        var (db, me) = (request.Db, request.Me);
        int id = request.Body.ReadI32();
        if (missions.Read(db, me, mission => mission.id == id) is not [var state] || state.Status == MissionStatus.Doing)
            throw new Refusal(error_code.invalid_request);
        Refusal.If(state.IsClaimed, error_code.already_been_rewarded);

        MissionLog.Store(db, me, state with { IsClaimed = true });
        prizes.GiveOrMail(db, me, state.Mission.reward_item, state.Mission.reward_value);
        request.Answer.Write(id).Write(state.Mission.reward_item).Write(state.Mission.reward_value).WriteWallet(me);
    }
}
