namespace Tavrin.Game;

public static class Ballistics
{
    /// <summary>Where something thrown is after so many seconds.</summary>
    public static Vector2 PositionAt(Vector2 start, Vector2 velocity, float seconds) => ArrowFlight.PositionAt(start, velocity, seconds);
}
