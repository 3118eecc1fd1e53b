/*
 * Keeps the archer's buffs in a BuffManager and shows two of them at work: flames on the body and
 * the stagger of confusion. StartConfusion sets the timer and the number of the turn that will
 * fire; after that UpdateConfusion has to be called each frame, since it counts the timer down,
 * turns the archer, walks it and may call ShootConfused. EndConfusion zeroes the timer, which
 * makes further updates do nothing. Flames gather in a list until DestroyFireEffectAll clears it.
 */
namespace Tavrin.Game;

// The buffs that it carries, how they look, and the stagger of confusion.
public partial class Character
{
    const float ConfusionInterval = 0.3f;
    const string FirePath = "Prefabs/Effect_Fire";

    /// <summary>The battle's ready-made flames for a burning archer.</summary>
    public const string FirePool = "Fire";

    protected readonly BuffManager m_buffManager = new();
    protected SceneObject? m_effectProtect, m_effectPoison, m_effectIce, m_effectConfusion;
    protected float m_confusionDir;

    readonly List<SceneObject> m_listFireEffects = new(EffectManager.StuckArrowRoom);
    float m_confusionTime;
    int m_confusionCount, m_confusionShootCount;

    public void AddBuff(int buffID, int arrowLevel) => m_buffManager.AddBuff(buffID, arrowLevel);
    /// <summary>
    /// The remaining time comes in milliseconds and is handed on in seconds, so 1500 becomes 1.5.
    /// </summary>
    public void UpdateBuff(uint buffID, uint remainMilliSecond, byte count) =>
        m_buffManager.SetBuff(buffID, remainMilliSecond / 1000f, count);
    public void EndBuff(uint buffID) => m_buffManager.EndBuff(buffID);
    public void RemoveBuff(uint buffID) => EndBuff(buffID);
    public Buff? FindBuff(uint buffID) => m_buffManager.FindBuffByID(buffID);
    public bool HasBuff(BuffType type) => m_buffManager.FindBuffByType(type) is not null;
    public bool HasIceBuff() => HasBuff(BuffType.Ice);
    public bool HasConfusionBuff() => HasBuff(BuffType.Confusion);
    public float GetAttackUpBuffValue() => m_buffManager.GetValue(BuffType.AttackUp);

    public void ShowProtect() => m_effectProtect?.SetActive(true);
    public void HideProtect() => m_effectProtect?.SetActive(false);
    public virtual void ShowPoison() => EffectManager.Restart(m_effectPoison);
    public virtual void HidePoison() => m_effectPoison?.SetActive(false);
    public virtual void ShowConfusion() => EffectManager.Restart(m_effectConfusion);
    public virtual void HideConfusion() => m_effectConfusion?.SetActive(false);
    public virtual void ShowIce() => m_effectIce?.SetActive(true);
    public virtual void HideIce() => m_effectIce?.SetActive(false);

    /// <summary>Sets a part of the body alight until the flame buff ends.</summary>
    public void AddFireEffect(SceneObject bodyPart, Vector2 pos)
    {
        if ((ObjectPoolManager.instance.GetObject(FirePool) ?? Resources.Build(FirePath)) is not { } fire)
            return;
        // Placed first and parented second with its world pose kept, so the flame stays where the
        // arrow struck and then moves with the body part.
        fire.Position = pos;
        fire.SetParent(bodyPart, keepWorldPose: true);
        m_listFireEffects.Add(fire);
    }

    public void DestroyFireEffectAll()
    {
        // Switched off, a pooled flame goes back to its pool.
        bool pooled = ObjectPoolManager.instance.IsReservedPool(FirePool);
        foreach (var fire in m_listFireEffects)
        {
            if (pooled)
                fire.SetActive(false);
            else
                fire.Destroy();
        }
        // A pooled flame may be handed out again, so the list must forget it, or a later call
        // would switch off a flame in use elsewhere.
        m_listFireEffects.Clear();
    }

    public void StartConfusion()
    {
        (m_confusionTime, m_confusionCount) = (ConfusionInterval, 0);
        m_confusionDir = Dice.Range(0, 2) == 0 ? 1 : -1;
        m_confusionShootCount = Dice.Range(3, 6);
    }

    public void EndConfusion() => (m_confusionTime, m_confusionDir) = (0, 0);

    /// <summary>Staggers about and, once, lets an arrow slip. The opponent's stagger comes from the server.</summary>
    public virtual void UpdateConfusion()
    {
        if (m_confusionTime <= 0 || (Battle.IsOnlineBattle() && !IsMe()))
            return;
        // TurnConfused stands first because it runs the timer. The count equals the drawn number
        // on a single turn, so with a number of 3 the arrow slips at the third turn, about 0.9
        // seconds in, or not at all if HasArrows is false then.
        if (TurnConfused() && m_confusionCount == m_confusionShootCount && HasArrows())
            ShootConfused();
        Walk(m_confusionDir);
        UpdatePlayerState(m_confusionDir, 0);
    }

    /// <summary>Every so often picks a new direction, more often backward than forward, and tells when it has.</summary>
    protected bool TurnConfused()
    {
        if (!Countdowns.Run(ref m_confusionTime))
            return false;
        m_confusionTime = ConfusionInterval;
        m_confusionCount++;
        m_confusionDir = Dice.Range(0, 3) == 0 ? Forward : -Forward;
        return true;
    }

    void ShootConfused()
    {
        MixAni(AniType.ShootUpperBow, isLoop: false);
        m_bowDirection = new Vector2(Dice.Range(0.5f, 1) * Forward, 0);
        // The shot takes the charge with it, so it must be loosed before the reset below.
        if (Battle.IsOnlineBattle() || Battle.IsLocalBattle())
            Loose(new Shot(GetBonePos(ArrowBone), m_bowDirection, m_charging));
        if (Battle.IsLocalBattle())
            ResetCharging();
    }
}
