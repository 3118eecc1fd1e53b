namespace Tavrin.Shared.Tables;

/// <summary>One line of a table. Its public fields are the keys of the JSON row; an absent one stays 0 or empty.</summary>
public abstract class Row
{
    public abstract int Key { get; }

    /// <summary>Runs once, after the fields have been read.</summary>
    public virtual void InitTemplate() { }
}

/// <summary>A row keyed by its <c>id</c>, as nearly all are.</summary>
public abstract class TemplateRow : Row
{
    public readonly int id;

    public override int Key => id;
}
