/*
 * Turns game events into the host's haptic effects, provided that the player's vibration option is
 * on.
 */
namespace Tavrin.Game;

public enum VibrationType
{
    /// <summary>
    /// Keep the order: HapticOf matches DamageOther to DamageTarget as a range, so a value inserted
    /// between them becomes Medium.
    /// </summary>
    None, ShootArrowMy, ShootArrowOther, SeparateArrow,
    DamageMy, DamageOther, DamagePet, DamageMonster, DamageTarget, DamageTargetNo,
    DropItem, DropArrow, DieMy, DieOther, GiveUp, Max,
}

public sealed partial class Global
{
    public void Vibration(VibrationType type)
    {
        if (OptionManager.instance.IsVibration() && HapticOf(type) is { } haptic)
            App.Host.Play(haptic);
    }

    /// <summary>
    /// DamageTargetNo lies just past the Medium range and is Soft. None and Max reach the last arm,
    /// whose null makes Vibration play nothing.
    /// </summary>
    static Haptic? HapticOf(VibrationType type) => type switch
    {
        VibrationType.ShootArrowMy or VibrationType.SeparateArrow or VibrationType.DamageTargetNo => Haptic.Soft,
        VibrationType.ShootArrowOther or VibrationType.DropArrow => Haptic.Light,
        VibrationType.DamageMy => Haptic.Heavy,
        >= VibrationType.DamageOther and <= VibrationType.DamageTarget => Haptic.Medium,
        VibrationType.DropItem => Haptic.Rigid,
        VibrationType.DieMy or VibrationType.GiveUp => Haptic.Failure,
        VibrationType.DieOther => Haptic.Success,
        _ => null,
    };
}
