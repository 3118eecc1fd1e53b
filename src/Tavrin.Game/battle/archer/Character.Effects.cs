/*
 * Spawns the short-lived texts and effects around the archer and switches the fixed ones, such as
 * the aura and the emoticon, on and off. Numbers and named effects go through EffectManager, while
 * warning texts are built by ShowText on the UI canvas and placed at TextPos. AddArrowEffect
 * gathers what a hit shows: the stuck arrow, fire, blood and the arrow's own hit effect.
 * UpdateWarningText has to run every frame, as it counts down the lock that PlayWarningText sets.
 */
namespace Tavrin.Game;

// What pops up over the archer and around it.
public partial class Character
{
    const float TextLift = 0.5f;
    const float WarningLock = 1;
    const float QuiverFullSeconds = 1.5f;
    const int QuiverFullText = 59;

    /// <summary>By the numbers that the server relays, from 1.</summary>
    public static readonly string[] Emoticons =
    [
        "Sprites/Emoticon/emoticon_good", "Sprites/Emoticon/emoticon_happy",
        "Sprites/Emoticon/emoticon_angry", "Sprites/Emoticon/emoticon_crying",
    ];

    /// <summary>The top of the head.</summary>
    protected SceneObject? m_transformCeilingCheck;

    Element? m_canvas, m_emoticon;
    SceneObject? m_warningText;
    Image? m_imageEmoticon;
    float m_warningTextTime;

    static EffectManager Effects => EffectManager.instance;

    /// <summary>
    /// Uses the head marker if there is one, else the position raised by the height; from y 0 and a
    /// height of 2 the text starts at 2.5.
    /// </summary>
    Vector2 TextPos =>
        (m_transformCeilingCheck?.Position ?? GetPosition() + Vector2.UnitY * GetHeight()) + Vector2.UnitY * TextLift;

    public void UpdateWarningText() => Countdowns.Run(ref m_warningTextTime);

    public void PlayWarningText(int textID)
    {
        // A request within the lock is dropped, not queued, so a caller that asks in every frame
        // shows one text a second.
        if (m_warningTextTime > 0)
            return;
        m_warningTextTime = WarningLock;
        ShowText(Tables.GetText(textID));
    }

    public void PlayNoMoreCanHaveArrowText()
    {
        // Asks whether the object still exists, since the text destroys itself and the field keeps
        // pointing at it afterwards.
        if (m_warningText.Exists())
            return;
        m_warningText = ShowText(Tables.GetText(QuiverFullText));
        m_warningText?.Get<SelfDestroy>()?.m_duration = QuiverFullSeconds;
    }

    public void PlayMissText() => ShowText("Miss");

    public void PlayHealText(int addHP)
    {
        if (addHP > 0)
            Effects.PlayNumber("HealText", TextPos, addHP);
    }

    /// <summary>
    /// Critical is tested first, so a hit marked both critical and dodged shows the critical
    /// number.
    /// </summary>
    public void PlayDamageText(int damage, bool isCritical, bool isDodge) =>
        Effects.PlayNumber(isCritical ? "DamageText_Critical" : isDodge ? "DamageText_Miss" : "DamageText", TextPos, damage);

    public void PlayJumpEffect() => Effects.PlayEffect("Jump", GetPosition());
    public void PlayJumpLandingEffect() => Effects.PlayEffect("JumpLanding", GetPosition());
    public void PlayHealEffect() => Effects.PlayEffect("Heal", GetPosition() + Vector2.UnitY * GetHalfHeight());
    public void PlayBloodEffect(Vector2 pos) => Effects.PlayEffect("Blood", pos, isMirrored: IsFaceRight());

    public void PlayHealEffect(int addHP)
    {
        PlayHealText(addHP);
        PlayHealEffect();
    }

    /// <summary>Plays an effect that has no pool and destroys itself.</summary>
    public void PlayEffect(string path, Vector2 pos) => Resources.Build(path)?.At(pos.X, pos.Y).Spawn();

    public void PlayHitEffect(Arrow? arrow, Vector2 pos, bool isCritical)
    {
        if (arrow is not null)
            Effects.PlayEffect(isCritical ? arrow.GetHitCriticalEffect() : arrow.GetHitNormalEffect(), pos);
    }

    /// <summary>All that is seen of a hit on a part of the body.</summary>
    public void AddArrowEffect(Arrow arrow, SceneObject bodyPart, Vector2 pos, float angle)
    {
        if (arrow.IsStick())
            CreateHitArrow(arrow, bodyPart, pos, angle);
        // Only an arrow that stays in the body can keep burning there.
        if (arrow.IsStick() && arrow.IsFireArrow())
            AddFireEffect(bodyPart, pos);
        PlayBloodEffect(pos);
        PlayHitEffect(arrow, pos, isCritical: false);
    }

    /// <summary>
    /// Drawn one step below the figure, so an order of 10 gives the arrow 9; with no skeleton a
    /// fixed order serves. A bomb arrow leaves nothing in the body.
    /// </summary>
    public void CreateHitArrow(Arrow arrow, SceneObject bodyPart, Vector2 pos, float angle)
    {
        // Behind the figure, its point is hidden in the body rather than lying on it.
        if (!arrow.IsBombArrow())
            Effects.StickArrow(arrow, bodyPart, pos, angle, m_skeletonModel?.Order - 1 ?? SortingOrder.StuckArrow);
    }

    public SceneObject? FindTransformByTag(string tag) => m_skeletonModel?.Object.FirstTagged(tag);

    public void ShowAura() => m_aura?.SetActive(true);
    public void HideAura() => m_aura?.SetActive(false);
    public void ShowPoint() => m_point?.SetActive(true);
    public void HidePoint() => m_point?.SetActive(false);

    public bool IsShowEmoticon() => m_emoticon?.IsActiveSelf ?? false;
    public void ShowEmoticon() => EffectManager.Restart(m_emoticon);
    public void HideEmoticon() => m_emoticon?.SetActive(false);

    public void NotifyEmoticon(int emoticon)
    {
        // Numbers start at 1 and the array at 0, so 1 shows the first emoticon.
        m_imageEmoticon?.Show(Emoticons.GetValuet(emoticon - 1, ""));
        ShowEmoticon();
    }

    SceneObject? ShowText(string text)
    {
        var shown = Resources.Spawn("Prefabs/WarningText", ObjectPoolManager.instance.GetUICanvasTransform());
        shown?.Position = TextPos;
        shown?.GetInChildren<Label>()?.Text = text;
        return shown;
    }
}
