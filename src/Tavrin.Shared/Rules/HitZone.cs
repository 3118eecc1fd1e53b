namespace Tavrin.Shared.Rules;

/// <summary>Where an arrow struck, numbered as hit reports carry it.</summary>
public enum HitZone
{
    None,
    Face,
    Body,
    BodyBottom,
    Leg,
    LegBottom,
}
