namespace Tavrin.Server;

/// <summary>How a duel stood, in the referee's eyes, when it ended.</summary>
public sealed record DuelReport(DuelReport.Side Left, DuelReport.Side Right)
{
    /// <param name="Quiver">The ids of the arrows, beginning with the one on the bow.</param>
    public sealed record Side(int PlayerId, PvpResult Result, int HitPoints, IReadOnlyList<int> Quiver);
}
