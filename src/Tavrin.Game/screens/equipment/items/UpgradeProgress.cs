namespace Tavrin.Game;

/// <summary>How far an item is on the way to its next level.</summary>
/// <param name="Next">The row of that level; none at the top level, or where the table has a gap.</param>
public readonly record struct UpgradeProgress(int Level, uint Copies, bool IsMax, TemplateUpgrade? Next)
{
    public bool IsReady => Copies >= Next?.need_count;

    /// <summary>From 0 to 1.</summary>
    public float Share => IsMax || IsReady ? 1 : (float)Copies / Next?.need_count ?? 0;

    public Price? Price => Next is not null && UpgradePrice.Of(Next) is var (currency, amount) ? new(currency, amount) : null;

    /// <summary>What is not owned counts as level 0 with no copies.</summary>
    public static UpgradeProgress Of(OwnedItemData? owned, IUpgradeTable levels)
    {
        int level = owned?.level ?? 0;
        return new(level, owned?.count ?? 0, IsMax: level >= levels.MaxLevel, levels.FindByLevel(level + 1));
    }
}
