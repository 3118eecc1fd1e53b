/*
 * Adds tests against the player's data to a skill template. They are evaluated at each use, so no
 * result goes stale.
 */
namespace Tavrin.Game;

/// <summary>How the player stands with a skill.</summary>
public static class SkillStanding
{
    extension(TemplateSkill skill)
    {
        public bool IsOwned => GameDataManager.instance.HasSkill((uint)skill.id);

        public bool IsLevelTooLow => GameDataManager.instance.GetMyLevel() < skill.require_level;

        // A parent_skill of 0 means that no parent is needed.
        public bool IsParentMissing => skill.parent_skill > 0 && !GameDataManager.instance.HasSkill((uint)skill.parent_skill);
    }
}
