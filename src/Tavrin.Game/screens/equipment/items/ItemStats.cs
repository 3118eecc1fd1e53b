/*
 * Turns an item's numbers into texts with an icon and a name. Of picks the level and hands over to
 * At, which finds the upgrade row and lets the ValueOf overloads choose a formula by stat type and
 * kind of equipment. The template rows do most of the arithmetic, and Number writes the results
 * the same way in every culture. Nothing is kept between calls.
 */
using static System.FormattableString;

namespace Tavrin.Game;

/// <summary>One stat as a screen writes it.</summary>
public readonly record struct ShownStat(string Icon, int NameText, string Value);

/// <summary>Words the numbers of <see cref="EquipmentStats"/>. A stat whose rows are missing has no value.</summary>
public static class ItemStats
{
    const int BuffText = 88;
    const int PercentText = 90;
    const int TimeSavedText = 155;

    /// <summary>
    /// These are compared with a stat row's value_type and decide how a rune's bonus is worded.
    /// </summary>
    const int PlainValue = 1;
    const int PercentValue = 2;
    const int FactorValue = 3;
    const int TimeValue = 4;

    static TemplateManager Tables => TemplateManager.instance;

    /// <summary>The stats at the owned level. What is not owned shows those of level 1, but a rune adds nothing.</summary>
    public static IEnumerable<ShownStat> Of(ItemEntry item) =>
        At(item, item.Row is TemplateRune || item.IsOwned ? item.Level : 1);

    /// <summary>The stats as they would read at a level, owned or not.</summary>
    public static IEnumerable<ShownStat> At(ItemEntry item, int levelNumber)
    {
        // Runes have a single stat and no slots to go through, and they compute their bonus from
        // the level number itself. They have to leave here, before the cast to TemplateEquipment.
        if (item.Row is TemplateRune rune)
            return [new(rune.stat_icon, rune.stat_name, ValueOf(rune, rune.BonusAt(levelNumber)))];

        var row = (TemplateEquipment)item.Row;
        // This is null if the table has no row for the level. The stats are then still listed,
        // with their icons and names but empty values.
        var level = item.Kind.Upgrades.FindByLevel(levelNumber);
        // A slot whose text id is below 1 is unused and left out, so an item may show fewer stats
        // than StatCount.
        return from index in Enumerable.Range(0, TemplateEquipment.StatCount)
               let stat = row.GetStat(index)
               where stat.Text >= 1
               select new ShownStat(stat.Icon, stat.Text, ValueOf(stat.Type, row, level));
    }

    /// <summary>
    /// The type patterns do not match null, so a missing upgrade row falls through to the empty
    /// text, as does a stat that the kind of equipment does not have. The first arm takes every
    /// arrow whatever the stat, because arrows also need their buff and world object.
    /// </summary>
    static string ValueOf(UIStatType type, TemplateEquipment row, TemplateUpgrade? level) => (type, row, level) switch
    {
        (_, TemplateArrow arrow, TemplateArrowUpgrade at) => ValueOf(type, arrow, at),
        (UIStatType.ArrowSpeed, TemplateBow bow, TemplateBowUpgrade at) => $"+{Number(bow.ArrowSpeedAt(at))}",
        (UIStatType.CriRate, TemplateBow bow, TemplateBowUpgrade at) => $"+{Number(bow.CriticalRateAt(at))}%",
        (UIStatType.CriMulti, TemplateBow bow, TemplateBowUpgrade at) => $"+{Number(bow.CriticalMultiAt(at))}%",
        (UIStatType.InitArrowCount, TemplateQuiver quiver, TemplateQuiverUpgrade at) => Number(quiver.StartingArrowsAt(at)),
        (UIStatType.MaxArrowCount, TemplateQuiver quiver, TemplateQuiverUpgrade at) => Number(quiver.CapacityAt(at)),
        (UIStatType.HP, TemplateCharacter character, TemplateCharacterUpgrade at) => Number(character.HitPointsAt(at)),
        (UIStatType.Def, TemplateCharacter character, TemplateCharacterUpgrade at) => $"+{Number(character.DefenseAt(at))}%",
        (UIStatType.LifeCount, TemplatePet pet, TemplatePetUpgrade at) => Number(pet.LivesAt(at)),
        (UIStatType.MoveSpeed, TemplatePet pet, TemplatePetUpgrade at) => Number(pet.SpeedAt(at)),
        _ => "",
    };

    static string ValueOf(UIStatType type, TemplateArrow arrow, TemplateArrowUpgrade at)
    {
        var buff = Tables.FindBuffTemplate(arrow.buff_id);
        var fieldObject = Tables.FindWorldObjectTemplate(arrow.world_object_id);
        // A stat whose buff or world object was not found fails its guard and ends as an empty
        // text. The casts to int cut off the fraction, so an added speed of 12.7 reads +12. Buff
        // gives the plain duration and the damage of all ticks together, while BuffDuration gives
        // the multiplied duration: 3 seconds at 1.5 read 4.5. It fills the second place of the
        // same text with nothing, and TrimEnd removes any space left at the end.
        return type switch
        {
            UIStatType.Att => $"+{Number(arrow.DamageAt(at))}",
            UIStatType.ArrowSpeed => $"+{Number((int)arrow.AddedSpeedAt(at))}",
            UIStatType.Buff when buff is not null =>
                Texts.Format(BuffText, Number(buff.duration), buff.TickDamage(at.buff_multiply) * buff.TickCount).TrimEnd(),
            UIStatType.BuffDuration when buff is not null =>
                Texts.Format(BuffText, Number(buff.duration * at.buff_multiply), "").TrimEnd(),
            UIStatType.WorldObjectValue1 when fieldObject is not null => Number(fieldObject.DamageAt(at)),
            UIStatType.WorldObjectValue2 when fieldObject is not null => Number((int)fieldObject.PushAt(at)),
            _ => "",
        };
    }

    /// <summary>
    /// A missing stat row makes value_type null, which matches no constant and gives an empty text.
    /// A time bonus is not shown as it is: TimeSaved works out the saving from the wait that the
    /// rune's type shortens, and that wait is 0 for a type without one.
    /// </summary>
    static string ValueOf(TemplateRune rune, float bonus) => Tables.FindStatsTemplate(rune.stat_id)?.value_type switch
    {
        PlainValue => $"+{Number(bonus)}",
        PercentValue or FactorValue => Texts.Format(PercentText, Number(bonus)),
        TimeValue => Texts.Format(TimeSavedText, Number(EquipmentStats.TimeSaved(WaitOf(rune.rune_type), bonus))),
        _ => "",
    };

    /// <summary>The seconds that a time rune shortens.</summary>
    static float WaitOf(RuneType type) => type switch
    {
        RuneType.Charging1Time => Tables.m_charging1Time,
        RuneType.Charging2Time => Tables.m_charging2Time,
        RuneType.ArrowReloadedTime => Tables.m_reloadedTime,
        _ => 0,
    };

    // Seven digits are all that a float holds: an eighth would show its rounding, as in 13.200001.
    static string Number(float value) => Invariant($"{value:G7}");
}
