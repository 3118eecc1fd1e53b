namespace Tavrin.Server.Stages;

/// <summary>A stage of the archery field, with the most stars that a player has won on it.</summary>
readonly record struct ClearedStage(int Id, byte Stars)
{
    public const int MostStars = 3;

    public StageClear OnWire => new((uint)Id, Stars);

    public static List<ClearedStage> All(Transaction db, Account player) => db
        .Query<(int Id, byte Stars)>("SELECT Id, Stars FROM Stages WHERE Account = @Id ORDER BY Id", player)
        .ConvertAll(row => new ClearedStage(row.Id, row.Stars));

    public void Store(Transaction db, Account player) =>
        db.Execute("REPLACE INTO Stages (Account, Id, Stars) VALUES (@player, @Id, @Stars)", new { player = player.Id, Id, Stars });
}
