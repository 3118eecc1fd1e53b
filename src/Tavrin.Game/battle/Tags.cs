namespace Tavrin.Game;

/// <summary>The tags that arrows react to, besides those of the hit zones (see <see cref="GameManager.GetTag"/>).</summary>
public static class Tags
{
    public const string Protect = "Protect";
    public const string Scarecrow = "Scarecrow";
    public const string Target = "Target";
    public const string Object = "Object";
}
