/*
 * Turns the monster's state into what its body shows, and the body's events into blows. SetState
 * passes each change to the skeleton as an animation's name and to the animator as a number. The
 * answers come back by two routes: OnAniEvent and OnAniComplete for a skeleton, Event for an
 * animator. Both lead to Impact at the moment of the blow and to EndAttack when the attack is
 * over, without which the monster would not act again.
 */
namespace Tavrin.Game;

// What its body shows of each state, and the events that come back from it.
public sealed partial class Monster
{
    /// <summary>
    /// The numbers are those the skeleton's events carry, so they must match its data. The names of
    /// the two dusts also complete a resource path in PlayBossEffect.
    /// </summary>
    enum BossEffect { Dust1, Dust2, Gore, Shockwave = 4 }

    static readonly Vector2 FlinchSquash = new(0.88f, 1.08f);

    /// <summary>These four are for a body of plain sprites.</summary>
    public Animator? BodyAnimator;
    public SpriteView? Head;
    public List<Sprite> HeadSprites = [];

    public override IEnumerable<Sprite> Shows => HeadSprites;
    public bool Variations;

    SceneObject? m_attackEffect, m_effect1;
    float m_roarTime;

    /// <summary>Hears every event of the <see cref="BodyAnimator"/>.</summary>
    public event Action<string>? OnEvent;

    public static string GetAniName(MonsterState state) => state switch
    {
        MonsterState.Walk or MonsterState.Patrol => "walk",
        MonsterState.Run or MonsterState.ChaseTarget => "run",
        MonsterState.Roar => "roar",
        MonsterState.Roar2 => "roar2",
        MonsterState.Death => "death",
        MonsterState.Attack => "attack",
        MonsterState.Attack2 => "attack2",
        MonsterState.Attack3 => "attack3",
        _ => "idle",
    };

    /// <summary>
    /// A state whose animation loops gets no answer from OnAniComplete, so something else must end
    /// it.
    /// </summary>
    public static bool IsAniLoop(MonsterState state) => GetAniName(state) is "idle" or "walk" or "run";

    public void SetState(MonsterState state)
    {
        // Callers may ask for the same state every frame, as Act does without prey; going on would
        // restart the animation each time.
        if (state == m_state)
            return;
        m_state = state;
        m_skeletonModel?.Play(GetAniName(state), IsAniLoop(state));
        // The animator has no chase of its own and shows it as a run, as it does the walk or
        // patrol of an angry monster. The skeleton's name for a walk stays "walk", angry or not.
        BodyAnimator?.Set("State", (int)(state switch
        {
            MonsterState.Walk or MonsterState.Patrol => m_isAngry ? MonsterState.Run : MonsterState.Walk,
            MonsterState.ChaseTarget => MonsterState.Run,
            _ => state,
        }));
    }

    public void Event(string eventName)
    {
        if (eventName == "Attack")
            Impact();
        else if (eventName == "AttackEnd")
            EndAttack();
        OnEvent?.Invoke(eventName);
    }

    public void StartRoar()
    {
        m_roarTime = m_templateMonster.roar_time + Dice.Range(0f, 1f);
        Roar(Dice.Range(0, 2) == 0 ? MonsterState.Roar : MonsterState.Roar2);
    }

    public void Roar1() => Roar(MonsterState.Roar);
    public void Roar2() => Roar(MonsterState.Roar2);
    public void UpdateRoar() => Countdowns.Run(ref m_roarTime);
    /// <summary>
    /// An index outside the list leaves the present head in place.
    /// </summary>
    public void SetHead(int index) => Head?.Sprite = HeadSprites.ElementAtOrDefault(index) ?? Head.Sprite;
    public void Spring() => Object.SpringScale(Object.LocalScale, Object.LocalScale * 1.1f, speed: 40, damping: 2);
    public void ShowAttackEffect() => EffectManager.Restart(m_attackEffect);
    public void HideAttackEffect() => m_attackEffect?.SetActive(false);
    public void ShowEffect1() => EffectManager.Restart(m_effect1);
    public void HideEffect1() => m_effect1?.SetActive(false);

    public override void PauseAni()
    {
        base.PauseAni();
        BodyAnimator?.Speed = 0;
    }

    public override void ResumeAni()
    {
        base.ResumeAni();
        BodyAnimator?.Speed = 1;
    }

    protected override void Flinch()
    {
        m_skeletonModel?.Flash();
        m_skeletonModel?.Object.SpringScale(FlinchSquash, Vector2.One, speed: 28, damping: 14);
    }

    void Roar(MonsterState roar)
    {
        // Only a skeleton reports that its animation is complete. A sprite body would stay in the
        // roar, for which Act has no case.
        if (m_skeletonModel is not null)
            SetState(roar);
    }

    void OnAniEvent(SkeletonEvent raised)
    {
        if (!Battle.IsPlay())
            return;
        // A blow whose moment comes after the monster's death is dropped.
        if (raised.Name == "attack" && !IsDie())
            Impact();
        else if (raised.Name == "effect" && IsBossBuffalo())
            PlayBossEffect((BossEffect)raised.Number, raised.Text);
    }

    void OnAniComplete(string animation)
    {
        // A completion that names another animation than the present state's is stale, and must
        // not end an attack that has since begun.
        if (IsAniLoop(m_state) || animation != GetAniName(m_state))
            return;
        // In death neither path changes the state: EndAttack rests only the living, so the body
        // stays as the animation left it.
        if (m_isAttack)
            EndAttack();
        else if (!IsDie())
            SetState(MonsterState.Idle);
    }

    void PlayBossEffect(BossEffect effect, string bone)
    {
        if (effect is BossEffect.Dust1 or BossEffect.Dust2)
            PlayEffect($"Prefabs/Effect/{effect}", UtilSkeleton.GetBoneWorldPos(Object, m_skeletonModel, bone));
        else if (effect == BossEffect.Gore)
            ShowAttackEffect();
        else if (effect == BossEffect.Shockwave)
            ShowEffect1();
    }
}
