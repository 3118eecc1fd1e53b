namespace Tavrin.Game;

// The drop items on the field, oldest first. Only the server and the tutorial drop any.
public sealed partial class GameManager
{
    const float DropSearchRadius = 1000;
    const int DeviceDropGroup = 1;

    /// <summary>The next drop, were a local battle to have any.</summary>
    public float m_dropItemTime, m_dropItemPosX;

    public int m_dropItemID;

    readonly List<DropItem> m_listDropItems = new(16);

    /// <summary>The list outlives each battle; what it holds does not.</summary>
    /// <remarks>These look-ups are spelt out: the first drop of a battle would otherwise make their predicates.</remarks>
    public List<DropItem> DropItems
    {
        get
        {
            int kept = 0;
            for (int i = 0; i < m_listDropItems.Count; i++)
                if (m_listDropItems[i] is var item && item.Exists() && item.Object.IsActiveSelf)
                    m_listDropItems[kept++] = item;
            m_listDropItems.RemoveRange(kept, m_listDropItems.Count - kept);
            return m_listDropItems;
        }
    }

    public void CreateDropItem(uint itemUID, int itemID, float posX)
    {
        if (Global.sceneManager.GetGameScene() is null || TemplateManager.instance.FindItemTemplate(itemID) is not { } row)
            return;
        if (ObjectPoolManager.instance.GetObject(row.prefab, autoActive: false)?.Get<DropItem>() is { } reused)
        {
            // Placed before it is switched on, so that it neither trails nor falls from where it was last taken.
            reused.InitDropItem(itemUID, row, posX, isPooled: true);
            reused.SetActive(true);
            m_listDropItems.Add(reused);
        }
        else if (Resources.Spawn<DropItem>(row.prefab) is { } item)
        {
            item.InitDropItem(itemUID, row, posX);
            m_listDropItems.Add(item);
        }
    }

    public DropItem? FindDropItem(uint uid)
    {
        foreach (var item in DropItems)
            if (item.GetItemUID() == uid)
                return item;
        return null;
    }

    public bool HasDropItem() => DropItems.Count > 0;

    public bool HasGroundedDropItem()
    {
        foreach (var item in DropItems)
            if (item.IsGrounded())
                return true;
        return false;
    }

    public DropItem? GetNearestDropItem(float x, float y)
    {
        (DropItem? Item, float Distance) nearest = (null, DropSearchRadius);
        foreach (var item in DropItems)
        {
            float distance = Vector2.Distance(item.GetPosition(), new Vector2(x, y));
            if (distance < nearest.Distance)
                nearest = (item, distance);
        }
        return nearest.Item;
    }

    public void RemoveDropItemByUID(uint uid)
    {
        if (FindDropItem(uid) is { } item)
            RemoveDropItem(item);
    }

    public void RemoveDropItem(DropItem item)
    {
        item.DestroyDropItem();
        m_listDropItems.Remove(item);
    }

    /// <summary>A crouching archer takes the items in reach: on the device at once, online by asking once for each.</summary>
    public void CheckPickUpDropItem(Character character)
    {
        if (!character.CanPickUp())
            return;

        var items = DropItems;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsGrounded() || item.IsRequest() || !item.IsInPoint(character.GetPosition()))
                continue;

            if (IsOnlineBattle())
            {
                item.SetRequest(true);
                Global.clientNetwork.RequestPvpDropItemGain(item.GetItemUID());
            }
            else
            {
                RemoveDropItem(items[i--]);
                character.PickUpDropItem(item.GetItemTemplate());
            }
        }
    }

    public void CalculateDropItemTime()
    {
        if (IsLocalBattle())
            m_dropItemTime = Dice.Range(ConstantValue.DropItemMinTime, ConstantValue.DropItemMaxTime);
    }

    public void CalculateDropItem()
    {
        int roll = Dice.Range(0, 100);
        var rows = TemplateManager.instance.GetDropItems(DeviceDropGroup);
        m_dropItemID = rows.Find(row => (roll -= row.ratio) < 0)?.item_id ?? m_dropItemID;

        var archers = CharacterManager.instance;
        float middle = (archers.GetMyPlayer()?.GetPosition().X + archers.GetOtherPlayer()?.GetPosition().X) / 2 ?? 0;
        m_dropItemPosX = middle + Dice.Range(ConstantValue.DropItemMinX, ConstantValue.DropItemMaxX);
    }
}
