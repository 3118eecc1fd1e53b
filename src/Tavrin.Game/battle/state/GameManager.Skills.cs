/*
 * Keeps the remaining time and the full length of each cooldown in two arrays with a common slot
 * index, the first counted down by GameManager.Update during play alone.
 */
namespace Tavrin.Game;

// The cooldowns of the two equipped skills, in seconds, by slot.
public sealed partial class GameManager
{
    public readonly float[] m_skillCooltime = new float[2];
    public readonly float[] m_skillCooltimeMax = new float[2];

    public bool IsSkillCooltime(uint skillID) => m_skillCooltime[SlotOf(skillID)] > 0;

    /// <summary>
    /// With 3 of 12 seconds left this is 0.25; a slot never set has a maximum of 0 and gives 0
    /// instead of dividing by it.
    /// </summary>
    public float GetSkillCooltimeRatio(int index) =>
        m_skillCooltimeMax[index] > 0 ? m_skillCooltime[index] / m_skillCooltimeMax[index] : 0;

    public void SetSkillCooltime(uint skillID, float remain, float max)
    {
        int slot = SlotOf(skillID);
        m_skillCooltime[slot] = remain;
        m_skillCooltimeMax[slot] = max;
    }

    /// <summary>Starts both skills on half of their cooldown, as a hunt does.</summary>
    public void InitSkillCooltime()
    {
        var data = GameDataManager.instance;
        foreach (uint skillID in (ReadOnlySpan<uint>)[data.m_equipSkillID1, data.m_equipSkillID2])
        {
            // The maximum is halved too, so a cooldown of 10 starts at 5 of 5, a ratio of 1. An id
            // without a row leaves the arrays untouched.
            if (TemplateManager.instance.FindSkillTemplate((int)skillID) is { } skill)
                SetSkillCooltime(skillID, skill.cooltime / 2, skill.cooltime / 2);
        }
    }

    public void ResetSkillCooltime() => Array.Clear(m_skillCooltime);

    static int SlotOf(uint skillID) => GameDataManager.instance.GetSkillPos(skillID);
}
