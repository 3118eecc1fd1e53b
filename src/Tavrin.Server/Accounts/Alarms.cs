namespace Tavrin.Server.Accounts;

/// <summary>An area in which something may be waiting for the player.</summary>
interface IAlarmSource
{
    IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player);
}

/// <summary>Collects the dots of the lobby's buttons.</summary>
sealed class Alarms(IReadOnlyList<IAlarmSource> sources) : IArea
{
    public void Map(Router router) => router.MapQuery(pid.lobby_info_req, request => request.Answer.WriteList(
        sources.SelectMany(source => source.Alarms(request.Db, request.Me)).Distinct().Order(),
        code => request.Answer.Write((byte)code)));
}
