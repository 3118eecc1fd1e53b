namespace Tavrin.Shared.Tables;

/// <summary>The levels of one kind of equipment, whichever it is: what a rule shared by all six kinds needs.</summary>
public interface IUpgradeTable
{
    /// <summary>The highest level, or 0 without rows.</summary>
    int MaxLevel { get; }

    TemplateUpgrade? FindByLevel(int level);
}

/// <summary>A table with one row for each level of a kind of equipment.</summary>
public sealed class UpgradeTable<TRow> : Table<TRow>, IUpgradeTable where TRow : TemplateUpgrade
{
    public int MaxLevel
    {
        get
        {
            var max = 0;
            foreach (var row in this)
                max = Math.Max(max, row.level);
            return max;
        }
    }

    public TRow? FindByLevel(int level) => FindBy(row => row.level, level);

    TemplateUpgrade? IUpgradeTable.FindByLevel(int level) => FindByLevel(level);
}
