using System.Collections;

namespace Tavrin.Shared.Tables;

/// <summary>Rows by key, enumerated in the order in which their keys first appeared. Look-ups do not allocate.</summary>
public class Table<TRow> : IReadOnlyCollection<TRow> where TRow : Row
{
    readonly OrderedDictionary<int, TRow> rows = [];

    public int Count => rows.Count;

    public TRow? Find(int key) => rows.TryGetValue(key, out var row) ? row : null;

    /// <summary>The first row whose <paramref name="field"/> equals <paramref name="value"/>.</summary>
    public TRow? FindBy<TValue>(Func<TRow, TValue> field, TValue value)
    {
        foreach (var row in this)
        {
            if (EqualityComparer<TValue>.Default.Equals(field(row), value))
                return row;
        }
        return null;
    }

    public OrderedDictionary<int, TRow>.ValueCollection.Enumerator GetEnumerator() => rows.Values.GetEnumerator();
    IEnumerator<TRow> IEnumerable<TRow>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Takes new rows. A repeated key keeps its first place and its last row.</summary>
    internal void Replace(List<TRow> newRows)
    {
        Clear();
        foreach (var row in newRows)
            rows[row.Key] = row;
    }

    internal void Clear() => rows.Clear();
}
