using Tavrin.Shared.Tables;

namespace Tavrin.Shared.Rules;

/// <summary>What equipment is worth at a level. The info screens show these numbers, and battles are fought with them.</summary>
public static class EquipmentStats
{
    const float Percent = 100;

    extension(TemplateCharacter character)
    {
        public int HitPointsAt(TemplateCharacterUpgrade level) => character.init_hp + level.hp_multiply;

        public int DefenseAt(TemplateCharacterUpgrade level) => character.init_def + level.def_add;
    }

    extension(TemplateBow bow)
    {
        public float ArrowSpeedAt(TemplateBowUpgrade level) => bow.add_speed + level.add_speed;

        public float CriticalRateAt(TemplateBowUpgrade level) => bow.add_cri_rate * level.cri_rate_multiply;

        public float CriticalMultiAt(TemplateBowUpgrade level) => bow.add_cri_multi * level.cri_multi_multiply;
    }

    extension(TemplateQuiver quiver)
    {
        public int StartingArrowsAt(TemplateQuiverUpgrade level) => quiver.init_arrow_count + level.add_init_arrow_count;

        public int CapacityAt(TemplateQuiverUpgrade level) => quiver.max_arrow_count + level.add_max_arrow_count;
    }

    extension(TemplatePet pet)
    {
        public int LivesAt(TemplatePetUpgrade level) => pet.init_life + level.add_life;

        public float SpeedAt(TemplatePetUpgrade level) => pet.speed * level.move_speed;
    }

    extension(TemplateArrow arrow)
    {
        /// <summary>The share of an <see cref="ArrowHit"/> that is the arrow's own.</summary>
        public int DamageAt(TemplateArrowUpgrade level) => (int)(arrow.add_damage * level.damage_multiply);

        public float AddedSpeedAt(TemplateArrowUpgrade level) => arrow.add_speed * level.add_speed_multiply;
    }

    extension(TemplateBuff buff)
    {
        /// <summary>How often it strikes before it ends; never, without an interval.</summary>
        public int TickCount => buff.interval > 0 ? (int)(buff.duration / buff.interval) : 0;

        /// <param name="strength">The <c>buff_multiply</c> of the arrow that brought it.</param>
        public int TickDamage(float strength) => (int)(buff.value * strength);
    }

    extension(TemplateWorldObject fieldObject)
    {
        public int DamageAt(TemplateArrowUpgrade? level) => (int)(fieldObject.value1 * (level?.wo_value1_multiply ?? 1));

        public float PushAt(TemplateArrowUpgrade? level) => fieldObject.value2 * (level?.wo_value2_multiply ?? 1);
    }

    extension(TemplateRune rune)
    {
        public float BonusAt(int level) => rune.upgrade_value * level;
    }

    /// <summary>The seconds that a time stat of so many percent takes off a wait.</summary>
    public static float TimeSaved(float seconds, float percent) => percent * seconds / Percent;
}
