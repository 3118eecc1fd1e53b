namespace Tavrin.Game;

// What the arrows have left on the field.
public sealed partial class CharacterManager
{
    readonly List<WorldObject> m_listWorldObject = [];

    public IReadOnlyList<WorldObject> WorldObjects => m_listWorldObject;

    public void CreateWorldObject(
        uint worldObjectUID, uint worldObjectID, float posX, float posY, bool isMy, int damage, int arrowLevel)
    {
        if (!GameManager.instance.IsPlay() || TemplateManager.instance.FindWorldObjectTemplate((int)worldObjectID) is not { } row)
            return;
        if (Resources.Spawn<WorldObject>(row.prefab) is not { } made)
            return;
        made.InitWorldObject(worldObjectUID, worldObjectID, posX, posY, isMy, damage, arrowLevel);
        m_listWorldObject.Add(made);
    }

    public WorldObject? FindWorldObject(uint worldObjectUID) =>
        m_listWorldObject.Find(listed => listed.Exists() && listed.GetWorldObjectUID() == worldObjectUID);

    public void DestroyWorldObject(uint worldObjectUID)
    {
        if (FindWorldObject(worldObjectUID) is not { } found)
            return;
        found.DestroyWorldObject();
        m_listWorldObject.Remove(found);
    }
}
