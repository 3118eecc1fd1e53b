/*
 * Carries a skill from its button or key to its use, and keeps the two buttons up to date. Clicks
 * and keys both end in UseSkill, which checks that the skill is ready, then applies it on this
 * device or, in an online battle, asks the server for it, and starts the cooldown last.
 * RefreshSkill sets which skills the buttons offer and UpdateSkill shows their cooldowns.
 */
namespace Tavrin.Game;

// The two skill buttons and their keys.
public sealed partial class SceneGame
{
    SkillButton m_skill1 = null!, m_skill2 = null!;

    public void OnSkill1() => UseSkill(Data.m_equipSkillID1);

    public void OnSkill2()
    {
        if (IsSkillReady(Data.m_equipSkillID2))
            AudioSystem.PlayClick();
        UseSkill(Data.m_equipSkillID2);
    }

    /// <summary>The archery field allows no skills: its stars count arrows.</summary>
    public void RefreshSkill()
    {
        m_skill1.Show(Offered(Data.m_equipSkillID1));
        m_skill2.Show(Offered(Data.m_equipSkillID2));

        static TemplateSkill? Offered(uint skillID) =>
            Battle.IsStageArcheryField() ? null : TemplateManager.instance.FindSkillTemplate((int)skillID);
    }

    public void UpdateSkill()
    {
        m_skill1.SetCooltime(Battle.GetSkillCooltimeRatio(0), Battle.m_skillCooltime[0]);
        m_skill2.SetCooltime(Battle.GetSkillCooltimeRatio(1), Battle.m_skillCooltime[1]);
    }

    /// <summary>
    /// An ID of 0 is never ready, whatever its cooldown.
    /// </summary>
    static bool IsSkillReady(uint skillID) => Battle.IsPlay() && skillID != 0 && !Battle.IsSkillCooltime(skillID);

    static bool AddsArrow(TemplateSkill skill) => skill.skill_type is SkillType.Multi or SkillType.Continue;

    void ReadSkillKeys()
    {
        // The key of an inactive button does nothing, and one call uses one skill at most, the
        // first button's before the second's.
        if (Keyboard.WasPressed(Key.Digit1) && m_skill1.Object.IsActive)
            OnSkill1();
        else if (Keyboard.WasPressed(Key.Digit2) && m_skill2.Object.IsActive)
            OnSkill2();
    }

    void UseSkill(uint skillID)
    {
        if (!IsSkillReady(skillID) || TemplateManager.instance.FindSkillTemplate((int)skillID) is not { } skill)
            return;
        if (!Battle.IsOnlineBattle())
            UseSkillOnDevice(skill);
        else if (!TryRequestSkill(skill))
            return;
        // Starts as the request goes out, without waiting for an answer; a request that
        // TryRequestSkill turns down has returned by now and costs no cooldown.
        Battle.SetSkillCooltime(skillID, skill.cooltime, skill.cooltime);
    }

    void UseSkillOnDevice(TemplateSkill skill)
    {
        // Without a current arrow the skill is still used, only with no copy added.
        if (AddsArrow(skill) && m_myPlayer.GetCurArrow() is { } arrow)
            m_myPlayer.AddFirstArrow(arrow.Copy());
        m_myPlayer.UseSkill((uint)skill.id);
    }

    bool TryRequestSkill(TemplateSkill skill)
    {
        // An arrow-adding skill is not requested while a multi or continue arrow is active, or
        // with no arrows left.
        if (AddsArrow(skill) && (m_myPlayer.IsMultiArrow() || m_myPlayer.IsContinueArrow() || !m_myPlayer.HasArrows()))
            return false;
        // Only Flashing sends the archer's move direction; other types send zeros.
        var stick = skill.skill_type == SkillType.Flashing ? m_myPlayer.GetCurMoveDir() : Vector2.Zero;
        AudioSystem.PlayUseSkill();
        Global.clientNetwork.RequestSkillUse((uint)skill.id, stick.X, stick.Y, 0);
        return true;
    }
}
