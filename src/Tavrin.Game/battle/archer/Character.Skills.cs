/*
 * Carries out a skill by its template's type, through Perform, for the player's own buttons and
 * for the opponent's relayed skills alike. Jumps, flashes and pushes act at once, while Multi and
 * Continue only raise a flag that the next fitting release of the bow uses up. A dash or roll
 * stays in m_templateSkill while it lasts, and the online movement code reads that field to ignore
 * relayed positions.
 */
namespace Tavrin.Game;

// What each skill does to the archer. Buttons and cooldowns are the scene's.
public partial class Character
{
    /// <summary>The push skill fades to nothing over this distance.</summary>
    const float PushReach = 20;

    /// <summary>The dash or roll that is under way; no other skill lasts.</summary>
    TemplateSkill? m_templateSkill;

    SceneObject? m_effectUseSkill;
    bool m_isMultiArrow, m_isContinueArrow;

    public bool IsMultiArrow() => m_isMultiArrow;
    public void SetMultiArrow(bool value) => m_isMultiArrow = value;
    public bool IsContinueArrow() => m_isContinueArrow;
    public void SetContinueArrow(bool value) => m_isContinueArrow = value;
    public bool IsBackDashSkill() => m_templateSkill?.skill_type == SkillType.BackDash;
    public bool IsRollingSkill() => m_templateSkill?.skill_type == SkillType.Rolling;
    public bool IsHighJumpSkill() => m_templateSkill?.skill_type == SkillType.HighJump;
    public bool IsFlashingSkill() => m_templateSkill?.skill_type == SkillType.Flashing;

    public void ShowUseSkill() => EffectManager.Restart(m_effectUseSkill);
    public void HideUseSkill() => m_effectUseSkill?.SetActive(false);

    public void UseSkill(uint skillID) => Perform(skillID, m_curMoveDir, isNotified: false);

    /// <summary>The opponent's skill; the two values are that player's move stick.</summary>
    public void NotifyUseSkill(uint skillID, float value1, float value2) =>
        Perform(skillID, new Vector2(value1, value2), isNotified: true);

    public void PushSkill(float pushForce, float pushDuration)
    {
        // Offline the only target is the monster.
        var target = Battle.IsOnlineBattle() ? Opponent : Registry.m_monster;
        // A missing target gives null, which also differs from false, so this one test covers both
        // no target and a dead one.
        if (target?.IsDie() != false)
            return;
        float distance = Vector2.Distance(GetPosition(), target.GetPosition());
        // The force falls off in a straight line: at distance 5 the target gets 75% of it, at 10
        // half, and from 20 on none.
        target.StartPush(pushForce * Maths.Clamp01(1 - distance / PushReach), pushDuration);
    }

    void Perform(uint skillID, Vector2 stick, bool isNotified)
    {
        // Comes before the lookup, so the effect shows even for an id without a template.
        ShowUseSkill();
        if (Tables.FindSkillTemplate((int)skillID) is not { } skill)
            return;

        switch (skill.skill_type)
        {
            case SkillType.BackDash:
                Dodge(skill, AniType.BackDash, skill.value1, isLoop: true);
                break;
            case SkillType.Rolling:
                Dodge(skill, AniType.Rolling, -skill.value1, isLoop: isNotified);
                break;
            case SkillType.HighJump:
                Jump(isHighJump: true, skill.value1);
                break;
            case SkillType.Flashing:
                // The move stick sets direction and share of the reach: from (2, 0) with stick (1,
                // -0.5) and value1 at 4 the landing is (6, -2), raised to (6, 0) so that it is not
                // below the ground. Teleport also moves the relayed target, or the opponent's
                // archer would glide back to its old place.
                var landing = GetPosition() + stick * skill.value1;
                Teleport(landing with { Y = MathF.Max(landing.Y, 0) });
                break;
            case SkillType.Multi:
                m_isMultiArrow = true;
                // A release under way is left to play out; any other upper animation is mixed
                // again now that the flag is set.
                if (m_curUpperAniType != AniType.ShootUpperBow)
                    MixAni(m_curUpperAniType);
                RefreshCurArrow();
                break;
            case SkillType.Continue:
                m_isContinueArrow = true;
                break;
            case SkillType.Push:
                PushSkill(skill.value1, skill.value2);
                break;
        }
    }

    void Dodge(TemplateSkill skill, AniType animation, float power, bool isLoop)
    {
        PlayAni(animation, isLoop, isForce: true);
        m_templateSkill = skill;
        // The same value1 pushes a back dash and a roll in opposite directions, since Perform
        // negates it for the roll.
        StartPush(power, skill.value2);
    }
}
