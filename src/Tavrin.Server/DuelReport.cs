namespace Tavrin.Server;

/// <summary>How a duel stood, in the referee's eyes, when it ended.</summary>
public sealed record DuelReport(DuelReport.Side Left, DuelReport.Side Right)
{
    public override string ToString() => $"{Left} against {Right}";

    /// <param name="Quiver">The ids of the arrows, beginning with the one on the bow.</param>
    public sealed record Side(int PlayerId, PvpResult Result, int HitPoints, IReadOnlyList<int> Quiver)
    {
        public bool Equals(Side? other) =>
            other is not null
            && (PlayerId, Result, HitPoints) == (other.PlayerId, other.Result, other.HitPoints)
            && Quiver.SequenceEqual(other.Quiver);

        public override int GetHashCode() => HashCode.Combine(PlayerId, Result, HitPoints);

        public override string ToString() => $"player {PlayerId} ({Result}, {HitPoints} HP, arrows [{string.Join(' ', Quiver)}])";
    }
}
