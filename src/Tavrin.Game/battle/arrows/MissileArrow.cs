namespace Tavrin.Game;

/// <summary>An arrow in the air or lying on the ground. It points along its x axis, with its origin at the tip.</summary>
public sealed partial class MissileArrow : MissileBase
{
    /// <summary>How far behind its tip a lying arrow can be picked up.</summary>
    const float Width = 3;

    const float TipToCenter = 1.25f;

    const string OpenUmbrellaSprite = "Sprites/arrow_12_on", ShutUmbrellaSprite = "Sprites/arrow_12";

    public Character m_owner = null!;
    public bool m_isMy = true;
    public byte m_charging;

    /// <summary>What it sheds in flight, if anything.</summary>
    public SceneObject? m_particle;

    public SceneObject? m_effectCharging1, m_effectCharging2;

    Arrow? m_arrow;
    Projectile m_rigidbody = null!;
    SpriteView m_spriteArrow = null!;
    SceneObject? m_spriteTrail;
    SceneObject? m_umbrellaCollision;

    // A parasol's two pictures, found as it is built: a sprite's first lookup by name allocates.
    Sprite? m_umbrellaOpen, m_umbrellaShut;
    bool m_isGrounded;

    /// <summary>What it carries. Only a missile that has been launched carries anything.</summary>
    public Arrow Arrow => m_arrow!;

    public Arrow? GetArrow() => m_arrow;
    public override uint GetArrowUID() => m_arrow?.m_arrowUID ?? 0;
    public uint GetArrowTemplateID() => m_arrow?.GetArrowTemplateID() ?? 0;
    public List<uint>? GetArrowUIDList() => m_arrow?.m_listArrowUID;
    public TemplateArrow? GetArrowTemplate() => m_arrow?.GetArrowTemplate();
    public int GetWorldObjectID() => m_arrow?.GetWorldObjectID() ?? 0;
    public float GetAddDamage() => m_arrow?.GetAddDamage() ?? 0;
    public float GetDamageMultiply() => m_arrow?.GetDamageMultiply() ?? 0;
    public int GetArrowLevel() => m_arrow?.GetArrowLevel() ?? 1;
    public bool HasArrowUID(uint arrowUID) => m_arrow?.HasArrowUID(arrowUID) ?? false;
    public bool IsSameArrowUIDList(List<uint> list) => m_arrow?.IsSameArrowUIDList(list) ?? false;
    public bool IsStick() => m_arrow?.IsStick() ?? false;
    public bool IsBounce() => m_arrow?.IsBounce() ?? false;
    public bool IsWoodenArrow() => m_arrow?.IsWoodenArrow() ?? false;
    public bool IsTridentArrow() => m_arrow?.IsTridentArrow() ?? false;
    public bool IsTridentSubArrow() => m_arrow?.IsTridentSubArrow() ?? false;
    public bool IsBombArrow() => m_arrow?.IsBombArrow() ?? false;
    public bool IsCardArrow() => m_arrow?.IsCardArrow() ?? false;
    public bool IsTransparentArrow() => m_arrow?.IsTransparentArrow() ?? false;
    public bool IsIceArrow() => m_arrow?.IsIceArrow() ?? false;
    public bool IsPenetrationArrow() => m_arrow?.IsPenetrationArrow() ?? false;
    public bool IsBloodsuckingArrow() => m_arrow?.IsBloodsuckingArrow() ?? false;
    public bool IsSlowArrow() => m_arrow?.IsSlowArrow() ?? false;
    public bool IsThiefArrow() => m_arrow?.IsThiefArrow() ?? false;
    public bool IsUmbrellaArrow() => m_arrow?.IsUmbrellaArrow() ?? false;

    public bool IsMyMissile() => m_isMy;
    public bool IsGrounded() => m_isGrounded;
    public bool IsActiveMissile() => Object.IsActive;

    public Vector2 GetPosition() => Object.Position;
    public void SetPosition(Vector2 pos) => Object.Position = pos;
    public Vector2 GetVelocity() => m_rigidbody.Velocity;
    public void SetVelocity(Vector2 velocity) => m_rigidbody.Velocity = velocity;

    /// <summary>Degrees from 0 to 360.</summary>
    public float GetAngle() => (Object.LocalRotation % 360 + 360) % 360;

    public void SetAngle(float degrees) => Object.LocalRotation = degrees;
    public bool IsRight() => GetAngle() <= 90;

    /// <summary>The server says where it came to rest on the shooter's device.</summary>
    public void NotifyStop(Vector2 stopPos) => SetPosition(stopPos);

    public float GetWidth() => Width;
    public float GetCenterPosX() => GetPosition().X - Width / 2;

    /// <summary>Whether someone standing at <paramref name="point"/> can reach it; the height does not matter.</summary>
    public bool IsInPoint(Vector2 point)
    {
        float left = GetPosition().X - (GetAngle() < 180 ? Width : 0);
        return point.X >= left && point.X <= left + Width;
    }

    public Vector2 GetCenterPosition()
    {
        float angle = GetAngle();
        return GetPosition() + new Vector2((IsRight() ? (angle - 90) / 90 : (360 - angle) / 180) * TipToCenter, 0);
    }

    public override void RemoveMissile() => SetActive(false);

    /// <summary>Ends its part in the battle. Hunting arrows share one id, so the device never removes its own by id.</summary>
    public void LeaveField()
    {
        RemoveMissile();
        MissileManager.instance.RemoveMissile(this);
    }

    public void ShowSpriteArrow() => m_spriteArrow.SetActive(true);
    public void HideSpriteArrow() => m_spriteArrow.SetActive(false);
    public void ShowSpriteTrail() => m_spriteTrail?.SetActive(true);
    public void HideSpriteTrail() => m_spriteTrail?.SetActive(false);
    public void ShowParticle() => m_particle?.SetActive(true);
    public void HideParticle() => m_particle?.SetActive(false);
    public override IEnumerable<Sprite> Shows => new[] { Sprite.Load(OpenUmbrellaSprite), Sprite.Load(ShutUmbrellaSprite) }.OfType<Sprite>();

    public void ChangeOpenUmbrellaSprite() => m_spriteArrow.Sprite = m_umbrellaOpen ??= Sprite.Load(OpenUmbrellaSprite);
    public void ChangeUmbrellaSprite() => m_spriteArrow.Sprite = m_umbrellaShut ??= Sprite.Load(ShutUmbrellaSprite);
    public void DestoryParticle() => Discard(ref m_particle);
    public void DestroySpriteTrail() => Discard(ref m_spriteTrail);
    public void RrefreshChargingEffect() => ShowChargingEffect(m_charging);
    public void HideChargingEffect() => ShowChargingEffect(0);

    static void Discard(ref SceneObject? part)
    {
        part?.DestroyNow();
        part = null;
    }

    void ShowChargingEffect(int level)
    {
        m_effectCharging1?.SetActive(level == 1);
        m_effectCharging2?.SetActive(level == 2);
    }
}
