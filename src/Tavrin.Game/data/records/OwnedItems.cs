namespace Tavrin.Game.Net;

/// <summary>Something that the player owns and upgrades. The six kinds differ only in what they call these fields.</summary>
public abstract class OwnedItemData : IPacketRecord
{
    /// <summary>The row of the kind's table.</summary>
    public uint id;

    /// <summary>The copies held towards upgrades.</summary>
    public uint count;

    public ushort level;

    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new OwnedItem(id, count, level)));

    /// <summary>Takes the fields of a possession read as part of a message.</summary>
    public virtual void Take(OwnedItem item) => (id, count, level) = (item.Id, item.Count, item.Level);

    public static T From<T>(OwnedItem item) where T : OwnedItemData, new()
    {
        var record = new T();
        record.Take(item);
        return record;
    }
}

public sealed class CharacterData : OwnedItemData;

public sealed class BowData : OwnedItemData
{
    public ref uint BowID => ref id;
    public ref uint BowCount => ref count;
    public ref ushort BowLevel => ref level;
}

public sealed class QuiverData : OwnedItemData
{
    public ref uint QuiverID => ref id;
    public ref uint QuiverCount => ref count;
    public ref ushort QuiverLevel => ref level;
}

public sealed class PetData : OwnedItemData
{
    public ref uint PetID => ref id;
    public ref uint PetCount => ref count;
    public ref ushort PetLevel => ref level;
}

public sealed class RuneData : OwnedItemData
{
    public TemplateRune? m_templateRune;

    public ref uint runeID => ref id;
    public ref uint runeCount => ref count;
    public ref ushort runeLevel => ref level;

    public void InitRuneData() => m_templateRune = TemplateManager.instance.FindRuneTemplate((int)id);
}

public sealed class ArrowData : OwnedItemData
{
    public TemplateArrow? m_templateArrow;

    public ref uint arrowID => ref id;

    public void InitArrowData() => m_templateArrow = TemplateManager.instance.FindArrowTemplate((int)id);

    public override void Take(OwnedItem item)
    {
        base.Take(item);
        InitArrowData();
    }
}

/// <summary>What every list of possessions can do.</summary>
public static class OwnedItemLists
{
    /// <summary>The first entry with that id. It is 64 bits wide so that a negative id matches nothing.</summary>
    public static T? FindByID<T>(this List<T> owned, long id) where T : OwnedItemData
    {
        foreach (var item in owned)
        {
            if (item.id == id)
                return item;
        }

        return null;
    }

    public static void AddIfNew<T>(this List<T> owned, T item) where T : OwnedItemData
    {
        if (owned.FindByID(item.id) is null)
            owned.Add(item);
    }

    /// <summary>Copies count and level into the entries with that id, which screens may be holding. Adds nothing.</summary>
    public static void Refresh<T>(this List<T> owned, T latest) where T : OwnedItemData
    {
        foreach (var item in owned)
        {
            if (item.id == latest.id)
                (item.count, item.level) = (latest.count, latest.level);
        }
    }
}
