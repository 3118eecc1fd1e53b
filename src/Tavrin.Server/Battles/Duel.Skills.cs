namespace Tavrin.Server.Battles;

// Skills. The clients act out the dashes, leaps and pushes; the referee times them all and supplies the arrows.
sealed partial class Duel
{
    /// <summary>A client counts its cooldown in frames, which may add up to a little less than the clock's time.</summary>
    const double CooldownSlack = 0.1;

    /// <summary>How soon after the first arrow of a double shot the second must follow to share its charge.</summary>
    const double VolleySeconds = 1;

    public error_code UseSkill(Archer me, SkillUse use)
    {
        if (!me.Loadout.Skills.Contains(use.Skill) || tables.FindSkillTemplate(use.Skill) is not { } skill)
            return error_code.not_exist_item;
        if (agenda.Now + CooldownSlack < me.SkillsReadyAt.GetValueOrDefault(skill.id))
            return error_code.invalid_request;

        bool isVolley = skill.skill_type is SkillType.Multi or SkillType.Continue;
        bool isRefill = skill.skill_type == SkillType.ReReloaded;
        if (isVolley)
        {
            if (me.Quiver is not [var nocked, ..])
                return error_code.not_exist_arrow_id;
            me.Quiver.Insert(0, nocked);
            me.IsVolleyArmed = true;
            me.ExtraShots++;
        }
        if (isRefill)
            Refill(me, (int)me.Stats[StatType.MaxQuiverCapacity]);

        CarryBy(me, skill);
        me.SkillsReadyAt[skill.id] = agenda.Now + skill.cooltime;
        var values = use.Values.GetValueOrDefault();
        me.Confirm(Messages.skill_use, Messages.skill_use_ntf, new()
        {
            Skill = (uint)skill.id,
            Cooldown = ushort.CreateSaturating(Milliseconds(skill.cooltime)),
            Value1 = values.X,
            Value2 = values.Y,
            Value3 = values.Z,
            Quiver = isVolley || isRefill ? OnWire(me.Quiver) : [],
        });
        UpdateReload(me);
        return error_code.success;
    }

    /// <summary>The dashes and the flash carry their user, and a push its target, as far as their rows say.</summary>
    void CarryBy(Archer me, TemplateSkill skill)
    {
        switch (skill.skill_type)
        {
            case SkillType.BackDash or SkillType.Rolling: Carry(me, skill.value1 * skill.value2, skill.value2); break;
            case SkillType.Flashing: Carry(me, skill.value1 * LongestStick, 0); break;
            case SkillType.Push: Carry(me.Opponent, skill.value1 * skill.value2, skill.value2); break;
        }
    }
}
