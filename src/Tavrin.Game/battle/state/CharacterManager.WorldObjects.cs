namespace Tavrin.Game;

// What the arrows have left on the field.
public sealed partial class CharacterManager
{
    readonly List<WorldObject> m_listWorldObject = new(32);

    public IReadOnlyList<WorldObject> WorldObjects => m_listWorldObject;

    public void CreateWorldObject(
        uint worldObjectUID, uint worldObjectID, float posX, float posY, bool isMy, int damage, int arrowLevel)
    {
        if (!GameManager.instance.IsPlay() || TemplateManager.instance.FindWorldObjectTemplate((int)worldObjectID) is not { } row)
            return;
        if ((Reuse(row.prefab, new Vector2(posX, posY)) ?? Resources.Spawn<WorldObject>(row.prefab)) is not { } made)
            return;
        made.InitWorldObject(worldObjectUID, worldObjectID, posX, posY, isMy, damage, arrowLevel);
        m_listWorldObject.Add(made);
    }

    // Where the battle keeps a pool, a used object comes back clean; elsewhere each is built anew.
    static WorldObject? Reuse(string prefab, Vector2 pos)
    {
        if (ObjectPoolManager.instance.GetObject(prefab, autoActive: false) is not { } idle || idle.Get<WorldObject>() is not { } reused)
            return null;
        reused.Reuse();
        idle.Position = pos;
        idle.SetActive(true);
        return reused;
    }

    // Spelt out, as a message may bring the first look-up of a battle, where a predicate would be made.
    public WorldObject? FindWorldObject(uint worldObjectUID)
    {
        foreach (var listed in m_listWorldObject)
            if (listed.Exists() && listed.GetWorldObjectUID() == worldObjectUID)
                return listed;
        return null;
    }

    public void DestroyWorldObject(uint worldObjectUID)
    {
        if (FindWorldObject(worldObjectUID) is not { } found)
            return;
        found.DestroyWorldObject();
        m_listWorldObject.Remove(found);
    }
}
