/*
 * Asks the physics space what a ray or a circle meets in one fixed scene. The constructor builds
 * that scene anew for each case, and the tests only query it through Space.Ray and Space.Overlap.
 * The two differ on triggers: a ray passes through the sensor, while an overlap reports it.
 */
using Tavrin.Engine.Physics;

namespace Tavrin.Engine.Tests.Physics;

public sealed class QueryTests : Playground
{
    public QueryTests()
    {
        // Two posts, 1 wide and 2 tall, standing at x = 3 and x = 6; a sensor between the first and the origin.
        Zone("Near", 3, 1, Collider.Box(1, 2)).Spawn();
        Zone("Far", 6, 1, Collider.Box(1, 2)).Spawn();
        Zone("Sensor", 1.5f, 1, Collider.Circle(0.5f).AsTrigger()).Spawn();
        // The parent's mirror puts this zone at x = -2, so its faces are at -2.5 and -1.5.
        new SceneObject("Mirror").Scaled(-1, 1).With(Zone("Mirrored", 2, 4, Collider.Box(1, 1))).Spawn();
        Run(1);
    }

    /// <summary>
    /// The fourth ray falls between the posts, whose facing sides are at 3.5 and 5.5, and so
    /// reaches the ground. The sixth ends at 2, short of Near at 2.5, after crossing nothing but
    /// the sensor.
    /// </summary>
    public static TheoryData<Vector2, Vector2, LayerMask, string?, Vector2, Vector2> Rays => new()
    {
        { new(0, 1), new(10, 1), LayerMask.Of(Zones), "Near", new(2.5f, 1), -Vector2.UnitX },
        { new(10, 1), new(0, 1), LayerMask.Of(Zones), "Far", new(6.5f, 1), Vector2.UnitX },
        { new(3, 5), new(3, -5), LayerMask.Of(Zones, Ground), "Near", new(3, 2), Vector2.UnitY },
        { new(4.5f, 5), new(4.5f, -5), LayerMask.Of(Zones, Ground), "Ground", new(4.5f, 0), Vector2.UnitY },
        { new(0, 4), new(-10, 4), LayerMask.Of(Zones), "Mirrored", new(-1.5f, 4), Vector2.UnitX },
        { new(0, 1), new(2, 1), LayerMask.Of(Zones), null, default, default },
        { new(0, 1), new(10, 1), LayerMask.Of(Walkers), null, default, default },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_stops_at_the_first_solid_surface_on_its_layers(
        Vector2 from, Vector2 to, LayerMask layers, string? expected, Vector2 point, Vector2 normal)
    {
        var hit = Space.Ray(from, to, layers);

        Assert.Equal(expected, hit?.Other.Name);
        if (hit is { } contact)
        {
            Assert.Equal(point.X, contact.Point.X, 0.001f);
            Assert.Equal(point.Y, contact.Point.Y, 0.001f);
            Assert.Equal(normal, contact.Normal);
        }
    }

    /// <summary>
    /// From 2.2 the circle reaches 2.4, short of Near's face at 2.5, and its other side only meets
    /// the sensor's rim at 2.0, so nothing is found. The pair at x = -2 and 2 shows that the
    /// mirrored zone is found where it appears and not at its unmirrored place.
    /// </summary>
    [Theory]
    [InlineData(2.6f, 1, "Near")]
    [InlineData(2.2f, 1, null)]
    [InlineData(1.5f, 1.3f, "Sensor")]
    [InlineData(-2, 4, "Mirrored")]
    [InlineData(2, 4, null)]
    public void An_overlap_finds_a_collider_that_reaches_into_the_circle(float x, float y, string? expected) =>
        Assert.Equal(expected, Space.Overlap(new Vector2(x, y), 0.2f, LayerMask.Of(Zones))?.Object.Name);

    [Fact]
    public void An_overlap_passes_over_the_object_that_asks_and_other_layers()
    {
        // The first query must find the post, or the nulls below would prove nothing.
        var near = Space.Overlap(new Vector2(3, 1), 0.2f, LayerMask.Of(Zones))!.Object;
        Assert.Null(Space.Overlap(new Vector2(3, 1), 0.2f, LayerMask.Of(Zones), except: near));
        Assert.Null(Space.Overlap(new Vector2(3, 1), 0.2f, LayerMask.Of(Walkers)));
    }
}
