namespace Tavrin.Server.Accounts;

/// <summary>An area in which something may be waiting for the player.</summary>
interface IAlarmSource
{
    IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player);
}

/// <summary>Collects the dots of the lobby's buttons.</summary>
sealed class Alarms(IReadOnlyList<IAlarmSource> sources) : IArea
{
    public void Map(Router router) => router.Map(Messages.lobby_info, (request, _) => new()
    {
        Values = [.. sources.SelectMany(source => source.Alarms(request.Db, request.Me)).Distinct().Order().Select(code => (byte)code)],
    });
}
