/*
 * Holds the monster's set-up, its figures from the table and its order of work in a frame.
 * InitMonster must run before play, and once: it fills in the template and subscribes to the
 * skeleton, and a second call would make each attack event count twice. OnUpdate then runs the
 * buffs and takes one path: falling if dead, straying if confused, or else facing the archer,
 * being pushed and acting.
 */
namespace Tavrin.Game;

/// <summary>
/// The quarry of a hunt, played wholly on the device. Its pictures face left. Its body is either a skeletal figure or plain
/// sprites under an animator.
/// </summary>
public sealed partial class Monster : Character
{
    const float StartX = 6, FlierStartY = 6;

    /// <summary>
    /// An empty row until InitMonster, so that the getters below have something to read.
    /// </summary>
    TemplateMonster m_templateMonster = new();
    MonsterState m_state;
    SceneObject? m_groundShadow;

    /// <summary>
    /// Null when there is no archer or he is dead, so callers test it each time instead of keeping
    /// him.
    /// </summary>
    static Character? Prey => Registry.GetMyPlayer() is { } archer && !archer.IsDie() ? archer : null;

    public TemplateMonster GetTemplate() => m_templateMonster;
    public MonsterState GetState() => m_state;
    public int GetMonsterID() => m_templateMonster.id;
    public string GetName() => Texts.Get(m_templateMonster.text_name);
    public float GetStiffTime() => m_templateMonster.stiff_time;
    /// <summary>
    /// Measured from the monster's centre; ChooseAction adds the archer's half width, as it
    /// compares centres.
    /// </summary>
    public float GetAttackRange() => GetHalfWidth() + m_templateMonster.att_range;
    public float GetScale() => m_templateMonster.scale;
    public bool IsFly() => m_templateMonster.is_fly == 1;
    public bool IsHornet() => m_templateMonster.type == MonsterType.Hornet;
    public bool IsBossBuffalo() => m_templateMonster.type == MonsterType.BossBuffalo;
    public bool isBoss() => IsBossBuffalo();

    public override string GetIconPath() => m_templateMonster.icon;
    public override float GetWidth() => m_templateMonster.width;
    public override float GetHeight() => m_templateMonster.height;
    public override float GetCriticalRate() => m_templateMonster.cri_rate;
    public override float GetCriticalMultiValue() => m_templateMonster.cri_multi;
    /// <summary>
    /// The pictures face left, so a mirrored, negative width means facing right.
    /// </summary>
    public override bool IsFaceRight() => Object.LocalScale.X < 0;

    public override void SetFaceRight(bool isFaceRight) =>
        Object.LocalScale = Object.LocalScale with { X = isFaceRight ? -GetScale() : GetScale() };

    public void InitMonster(SceneGame sceneGame, TemplateMonster templateMonster)
    {
        (m_sceneGame, m_templateMonster) = (sceneGame, templateMonster);
        m_curHP = m_maxHP = templateMonster.hp;
        m_buffManager.InitBuffManager(this);
        m_impactCollider = Object.Find("ImpactCollider");
        m_skeletonModel?.EventRaised += OnAniEvent;
        m_skeletonModel?.Completed += OnAniComplete;

        Object.LocalScale = new Vector2(GetScale());
        // A positive scale faces it left from its start at x = 6, and a flier begins 6 units up.
        SetCurPos(new Vector2(StartX, IsFly() ? FlierStartY : 0));
        // The first action waits for a random rest, like those between later ones.
        Rest();
    }

    protected override void OnCreate()
    {
        BodyAnimator?.Raised += Event;
        if (!Variations)
            return;

        // One lot more than there are variations: it may keep its own heads.
        var looks = Object.GetAll<MonsterVariation>();
        looks.ElementAtOrDefault(Dice.Range(0, looks.Count + 1))?.Apply();
    }

    protected override void OnUpdate()
    {
        if (Battle.IsGameOver())
        {
            // With its prey gone it would run on the spot.
            if (m_state is MonsterState.Walk or MonsterState.Run or MonsterState.Patrol or MonsterState.ChaseTarget)
                Rest();
            return;
        }

        // Comes before the tests of death and confusion, so that they see what the buffs changed
        // in this frame.
        m_buffManager.UpdateBuffList();
        if (IsDie())
        {
            Fall();
        }
        else if (HasConfusionBuff())
        {
            UpdateConfusion();
        }
        else
        {
            // Without a player it looks toward x = 0. An attacking monster still turns and can be
            // pushed; only its choices wait for EndAttack.
            SetFaceRight(GetPosition().X < (m_sceneGame?.GetPlayerPos().X ?? 0));
            UpdatePush();
            if (!m_isAttack)
                Act();
        }
    }

    /// <summary>
    /// Done after the frame's moves, which would otherwise carry a flier's shadow up with it.
    /// </summary>
    protected override void OnLateUpdate() => m_groundShadow?.Position = m_groundShadow.Position with { Y = 0 };
}
