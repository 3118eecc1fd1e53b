namespace Tavrin.Server.Accounts;

/// <summary>
/// The names taken, by what they look like, kept in memory for the accounts' thread: reading every name from the disk at each
/// new name would cost too much. It is read in full once, and then learns each name as it is taken, never one that is only asked
/// about, of which a stranger could ask without end; an entry whose owner no longer has the name is found out, and forgotten,
/// the next time a look-alike asks.
/// </summary>
/// <param name="all">Every name taken, as the database has it.</param>
/// <param name="ownerOf">Who holds exactly this name now, if anyone.</param>
sealed class NameBook(Func<Transaction, IEnumerable<string>> all, Func<Transaction, string, int?> ownerOf)
{
    Dictionary<string, List<string>>? byLook;

    public int Count => byLook is null ? 0 : byLook.Values.SelectMany(names => names).Distinct().Count();

    /// <summary>Whether one other than <paramref name="owner"/> holds a name that looks like this one.</summary>
    public bool IsTakenByOther(Transaction db, string name, int owner)
    {
        byLook ??= Read(db);
        foreach (string key in NameLikeness.KeysOf(name))
        {
            if (!byLook.TryGetValue(key, out var names))
                continue;
            for (int i = names.Count - 1; i >= 0; i--)
            {
                int? holder = ownerOf(db, names[i]);
                if (holder is null)
                    names.RemoveAt(i);
                else if (holder != owner)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Notes a name that has just been taken.</summary>
    public void Learn(Transaction db, string name)
    {
        byLook ??= Read(db);
        Note(byLook, NameLikeness.KeysOf(name), name);
    }

    Dictionary<string, List<string>> Read(Transaction db)
    {
        Dictionary<string, List<string>> book = [];
        foreach (string name in all(db))
            Note(book, NameLikeness.KeysOf(name), name);
        return book;
    }

    static void Note(Dictionary<string, List<string>> book, string[] keys, string name)
    {
        foreach (string key in keys)
        {
            if (!book.TryGetValue(key, out var names))
                book[key] = names = [];
            if (!names.Contains(name))
                names.Add(name);
        }
    }
}
