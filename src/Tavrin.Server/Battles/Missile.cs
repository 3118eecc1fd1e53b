using Tavrin.Server.Equipment;

namespace Tavrin.Server.Battles;

/// <summary>An arrow that has been shot. A trident is three of them, one for each prong.</summary>
/// <param name="shot">The same for the prongs of one trident.</param>
sealed class Missile(Archer shooter, int shot, Arrow arrow, TemplateArrow row, byte charge, Flight flight)
{
    public Archer Shooter => shooter;
    public int Shot => shot;
    public Arrow Arrow => arrow;
    public TemplateArrow Row => row;
    public byte Charge => charge;
    public Flight Flight => flight;

    /// <summary>When its shooter saw it come to rest.</summary>
    public double? LandedAt { get; set; }

    /// <summary>Where its shooter saw it come to rest.</summary>
    public Vector2 LandedPlace { get; set; }

    /// <summary>It is stuck in something, broken or picked up.</summary>
    public bool IsGone { get; set; }

    public bool HasHit { get; set; }
    public bool HasLeftObject { get; set; }

    /// <summary>Bombs and tridents do not outlast their landing.</summary>
    public bool CanBeRecovered => !IsGone && row.type is not (ArrowType.Bomb or ArrowType.Trident);
}
