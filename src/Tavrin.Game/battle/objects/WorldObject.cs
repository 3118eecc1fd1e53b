namespace Tavrin.Game;

/// <summary>
/// What an arrow leaves on the field. On the device it times its own life and strikes its owner's opponent; online the server
/// does both, and it is only seen.
/// </summary>
public sealed partial class WorldObject : GameObjectBase
{
    /// <summary>The wait for a second strike that is never meant to come.</summary>
    const float Never = 1000;

    public const float CardSuspense = 0.5f;
    public const float PushSeconds = 0.5f;

    /// <summary>A blast is drawn at least this high, so that it stands on the ground and not half in it.</summary>
    const float BlastHeight = 0.8f;

    uint m_worldObjectUID;
    TemplateWorldObject m_templateWorldObject = null!;
    TemplateArrowUpgrade? m_templateArrowUpgrade;
    float m_duration, m_interval;
    bool m_isMy;

    /// <summary>Of the hit that left it.</summary>
    int m_damage;

    /// <summary>The way that its owner faced when it was left: 1 or -1.</summary>
    float m_forward = 1;

    SkeletonView? m_skeleton;
    SceneObject m_effect = null!;
    Animator? m_card;
    Label? m_cardText;
    SceneObject? m_cardFace, m_fanfare;

    public override IEnumerable<Sprite> Shows =>
        m_cardFace is null ? [] : new[] { Sprite.Load(Art + "card_back"), Sprite.Load(Art + "card_face") }.OfType<Sprite>();
    Vector2 m_cardScale;
    bool m_isStormHeard, m_isUsed, m_isPooled;

    public WorldObjectType Kind => m_templateWorldObject.type;

    Character? Owner => m_isMy ? Registry.GetMyPlayer() : Registry.GetOtherPlayer();

    Character? Target => m_isMy ? Global.sceneManager.GetGameScene()?.Rival : Registry.GetMyPlayer();

    public uint GetWorldObjectUID() => m_worldObjectUID;
    public Vector2 GetCurPos() => Object.Position;
    public void SetCurPos(Vector2 pos) => Object.Position = pos;

    /// <summary>A pooled object is switched off, which gives it back; any other is destroyed.</summary>
    public void DestroyWorldObject()
    {
        if (m_isPooled)
            Object.SetActive(false);
        else
            Object.Destroy();
    }

    /// <summary>Puts a pooled object back as its template built it, before it is switched on again.</summary>
    public void Reuse()
    {
        m_isPooled = true;
        if (!m_isUsed)
            return;
        m_effect.SetActive(false);
        (m_effect.LocalPosition, m_effect.LocalScale) = (Vector2.Zero, Vector2.One);
        (m_waitTime, m_speed, m_distance) = (0, 0, 0);
        m_skeleton?.SetActive(true);
        m_skeleton?.Reset();
        m_cardText?.Text = "?";
        m_cardText?.SetActive(true);
        m_fanfare?.SetActive(false);
        m_cardFace?.LocalScale = m_cardScale;
    }

    public void InitWorldObject(
        uint worldObjectUID, uint worldObjectID, float posX, float posY, bool isMy, int damage, int arrowLevel)
    {
        (m_worldObjectUID, m_isMy, m_damage, m_isUsed) = (worldObjectUID, isMy, damage, true);
        m_templateWorldObject = Tables.FindWorldObjectTemplate((int)worldObjectID)!;
        m_templateArrowUpgrade = Tables.FindArrowUpgradeTemplateByLevel(arrowLevel);
        (m_duration, m_interval) = (m_templateWorldObject.life_sec, m_templateWorldObject.interval_sec);
        m_forward = Owner?.IsFaceRight() == false ? -1 : 1;
        SetCurPos(new Vector2(posX, posY));

        // An arrow counts as landed a little above the ground, and a burning patch must not hover there.
        if (Kind is WorldObjectType.Flame or WorldObjectType.Thunder or WorldObjectType.Ice)
            m_effect.LocalPosition = new Vector2(0, -posY);

        switch (Kind)
        {
            case WorldObjectType.Flame:
                AudioSystem.PlayFlame();
                break;
            case WorldObjectType.Thunder:
                GatherStorm();
                AudioSystem.PlayThunder();
                return;
            case WorldObjectType.Ice:
                m_effect.LocalScale = new Vector2(m_forward, 1);
                AudioSystem.PlayIce();
                break;
            case WorldObjectType.Bloodsucking:
                PrepareFlight();
                AudioSystem.PlayBloodsucking();
                break;
            case WorldObjectType.Bomb:
                m_effect.LocalPosition = new Vector2(0, MathF.Max(BlastHeight - posY, 0));
                AudioSystem.PlayBomb();
                break;
            case WorldObjectType.Card:
                AudioSystem.PlayCard();
                break;
        }
        ShowEffect();
    }

    /// <summary>Turns the card over to show what it will deal.</summary>
    public void SetCardDamage(int damage)
    {
        m_card?.Play("CardOpen");
        Span<char> figures = stackalloc char[Figures.LongestNumber];
        m_cardText?.ShowFigures(Figures.Of(damage, figures));
    }

    protected override void OnUpdate()
    {
        if (Kind == WorldObjectType.Bloodsucking)
            FlyHome();
        if (!Battle.IsDeviceBattle() || m_duration <= 0)
            return;

        Countdowns.Run(ref m_interval);
        if (Countdowns.Run(ref m_duration))
            Registry.DestroyWorldObject(m_worldObjectUID);
        if (m_interval > 0)
            return;

        m_interval = m_templateWorldObject.interval_loop == 1 ? m_templateWorldObject.interval_sec : Never;
        if (Target is { } target && !target.IsDie())
            Strike(target);
    }

    // A bolt that ended itself on its last use must count its time again.
    void ShowEffect()
    {
        m_effect.SetActive(true);
        m_effect.Get<SelfDisable>()?.InitSelfDisable();
    }

    // The cloud's animation says when the bolt falls. Heard from the start, since a pooled bolt's first strike comes in play.
    protected override void OnCreate()
    {
        if (m_skeleton is not { } cloud || m_isStormHeard)
            return;
        m_isStormHeard = true;
        cloud.EventRaised += raised =>
        {
            if (raised.Name == "effect")
                ShowEffect();
        };
        cloud.Completed += _ => cloud.SetActive(false);
    }

    void GatherStorm() => m_skeleton?.Play("strike", loop: false);

    void Strike(Character target)
    {
        var row = m_templateWorldObject;
        if (Kind == WorldObjectType.Card)
        {
            int drawn = Dice.Range((int)row.value1, (int)row.value2 + 1);
            SetCardDamage(drawn);
            target.DamageDelay(null, drawn, CardSuspense);
        }
        else if (Reaches(target))
        {
            target.Damage(null, row.DamageAt(m_templateArrowUpgrade));
            if (Kind == WorldObjectType.Bomb)
                target.StartPush(row.PushAt(m_templateArrowUpgrade), PushSeconds);
        }
    }

    // Ice runs on in the arrow's direction only, so it reaches a target that faces it.
    bool Reaches(Character target)
    {
        float gap = GetCurPos().X - target.GetPosition().X;
        bool isFacing = target.IsFaceRight() ? gap >= 0 : gap <= 0;
        return MathF.Abs(gap) <= m_templateWorldObject.radius && (Kind != WorldObjectType.Ice || isFacing);
    }
}
