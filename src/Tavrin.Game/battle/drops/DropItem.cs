namespace Tavrin.Game;

/// <summary>A bonus that falls from the sky and waits for a crouching archer or a pet. Its origin is its middle.</summary>
public sealed partial class DropItem : GameObjectBase
{
    const float GroundedRadius = 0.2f;

    /// <summary>From the origin down to where it rests.</summary>
    const float HalfHeight = 2 * GroundedRadius;

    /// <summary>Of the stretch of ground on which an archer can pick it up.</summary>
    const float Width = 1;

    ItemType m_itemType;
    uint m_itemUID;
    TemplateItem m_templateItem = null!;
    Body m_rigidbody = null!;
    SpriteView m_sprite = null!;
    SceneObject? m_effect;
    bool m_isGrounded, m_isRequest, m_isPooled;

    public ItemType GetItemType() => m_itemType;
    public uint GetItemUID() => m_itemUID;
    public void SetItemUID(uint itemUID) => m_itemUID = itemUID;
    public TemplateItem GetItemTemplate() => m_templateItem;
    public string GetItemIcon() => m_templateItem.icon;
    public SpriteView GetSprite() => m_sprite;
    public Vector2 GetPosition() => Object.Position;
    public float GetWidth() => Width;
    public bool IsGrounded() => m_isGrounded;

    /// <summary>Whether the server has been asked for it, and has not answered yet.</summary>
    public bool IsRequest() => m_isRequest;

    public void SetRequest(bool isRequest) => m_isRequest = isRequest;

    /// <summary>The height does not matter.</summary>
    public bool IsInPoint(Vector2 point) => MathF.Abs(point.X - GetPosition().X) <= Width / 2;

    public void ShowEffect() => m_effect?.SetActive(true);
    public void HideEffect() => m_effect?.SetActive(false);
    public void DestroyEffect() => m_effect?.Destroy();

    /// <summary>A pooled item is switched off, which gives it back; any other is destroyed.</summary>
    public void DestroyDropItem()
    {
        if (m_isPooled)
            SetActive(false);
        else
            Object.Destroy();
    }

    public void PlayFlashExplosion() => EffectManager.instance.PlayEffect("FlashExplosion", Foot);

    public void InitDropItem(uint itemUID, TemplateItem templateItem, float posX, bool isPooled = false)
    {
        (m_itemUID, m_templateItem, m_isPooled) = (itemUID, templateItem, isPooled);
        m_isGrounded = m_isRequest = false;
        Object.Position = new Vector2(posX, Camera.Main?.View.Max.Y ?? HalfHeight);
        (m_rigidbody.Velocity, m_sprite.Object.LocalPosition) = (Vector2.Zero, Vector2.Zero);
        HideEffect();
    }

    Vector2 Foot => GetPosition() - Vector2.UnitY * HalfHeight;

    protected override void OnStep()
    {
        if (m_isGrounded || m_rigidbody.VelocityY >= 0 || Space.Overlap(Foot, GroundedRadius, Layers.GroundMask) is null)
            return;
        m_isGrounded = true;
        PlayFlashExplosion();
        ShowEffect();
        Global.instance.Vibration(VibrationType.DropItem);
    }
}
