namespace Tavrin.Engine.Canvas;

/// <summary>
/// Keeps what was asked for lately, in two generations of at most so many each: when the newer is full, the older is let go
/// and the newer takes its place. So however many other keys come and go, one asked for within the last full generation stays,
/// and once both have grown to their size nothing here allocates.
/// </summary>
sealed class Recent<TKey, TValue>(int most) where TKey : notnull
{
    Dictionary<TKey, TValue> newer = new(most), older = new(most);

    public bool TryGet(TKey key, out TValue value)
    {
        if (newer.TryGetValue(key, out value!))
            return true;
        if (!older.Remove(key, out value!))
            return false;
        Add(key, value);
        return true;
    }

    public void Add(TKey key, TValue value)
    {
        if (newer.Count >= most)
        {
            (newer, older) = (older, newer);
            newer.Clear();
        }
        newer.Add(key, value);
    }
}
