/*
 * Flies arrows through small physics scenes and checks what they strike, how they fall and that
 * loosing them allocates nothing. Each test builds its scene with Arrow, Walker and Zone, moves it
 * on with Run, and mostly reads the outcome from a Probe added to an object. Run counts frames of
 * a sixtieth of a second, while physics takes fifty steps a second, so an arrow at speed 100
 * covers 2 units in one step.
 */
using Tavrin.Engine.Physics;

namespace Tavrin.Engine.Tests.Physics;

public sealed class ProjectileTests : Playground
{
    /// <summary>
    /// The starts lie 0.02 apart over 2 units, the length of one step, so the 0.05 wide zone is met
    /// at every phase of a step. Its near face is at 10 - 0.025 = 9.975.
    /// </summary>
    [Fact]
    public void No_arrow_tunnels_through_a_thin_zone_or_pushes_its_body()
    {
        var body = Walker(10, 0);
        Zone("Shin", 0, 1, Collider.Box(0.05f, 2)).Spawn(body.Object);
        var probes = Enumerable.Range(0, 100)
            .Select(i => Arrow(new Vector2(i * 0.02f, 1), new Vector2(100, 0)).Object.Add(new Probe())).ToList();

        Run(10);

        Assert.All(probes, probe =>
        {
            var hit = Assert.Single(probe.Contacts);
            Assert.Equal((body.Object, -Vector2.UnitX), (hit.Owner, hit.Normal));
            Assert.Equal(9.975f, hit.Point.X, 0.001f);
        });
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_volley_of_waiting_arrows_is_loosed_and_flies_without_allocating()
    {
        var volley = Enumerable.Range(0, 30).Select(i => Arrow(new Vector2(0, 5 + i * 0.1f), new Vector2(10, 5))).ToList();
        foreach (var arrow in volley)
            arrow.SetActive(false);
        Run(1);

        var allocated = AllocationCount.Begin();
        foreach (var arrow in volley)
            arrow.SetActive(true);
        Run(5);
        Assert.Equal(0, allocated.Bytes);
        Assert.All(volley, arrow => Assert.True(arrow.Object.Position.X > 0));
    }

    /// <summary>
    /// Near and Far both lie within the first step of 2 units, so a reaction has to take effect
    /// inside that step. Far is spawned first, which shows that contacts come by distance and not
    /// by age.
    /// </summary>
    [Theory]
    [InlineData("nothing", "Near Far")]
    [InlineData("deactivate", "Near")]
    [InlineData("relayer", "Near")]
    [InlineData("bounce", "Near Behind")]
    public void What_the_first_handler_does_decides_the_rest_of_the_flight(string reaction, string expected)
    {
        Zone("Far", 1.5f, 5, Collider.Box(0.2f, 2)).Spawn();
        Zone("Near", 1, 5, Collider.Circle(0.3f)).Spawn();
        Zone("Behind", -3, 5, Collider.Box(0.2f, 4)).Spawn();
        var arrow = Arrow(new Vector2(0, 5), new Vector2(100, 0));
        var probe = arrow.Object.Add(new Probe { Touched = React });

        Run(6);

        Assert.Equal(expected.Split(' '), probe.Names);

        void React(Contact contact)
        {
            if (contact.Other.Name != "Near")
                return;
            Assert.Equal(100, arrow.VelocityX);
            // All three assignments run for each reaction, but at most one changes a value.
            // Writing the same value back must not disturb the flight.
            arrow.SetActive(reaction != "deactivate");
            arrow.Object.Layer = reaction == "relayer" ? Spent : Arrows;
            arrow.Velocity = reaction == "bounce" ? Vector2.Reflect(arrow.Velocity, contact.Normal) : arrow.Velocity;
        }
    }

    [Theory]
    [InlineData(20, -40, 0)]
    [InlineData(-20, -140, 180)]
    public void An_arrow_keeps_to_its_parabola_then_lands_and_lies_flat(float speed, float angle, float flat)
    {
        var arrow = Arrow(new Vector2(0, 1), new Vector2(speed, 15));
        arrow.Object.Rotation = angle;
        bool sawLanding = false;
        arrow.Object.Add(new Probe { Stepped = () => sawLanding |= arrow.VelocityY < 0 && arrow.Object.Position.Y < 0.01f });

        Run(60);
        // After one second the height is 1 + 15 - 4.905 = 11.095. Adding gravity to the speed
        // before each move would end about 0.1 lower, far outside the tolerance.
        Assert.Equal(0, Vector2.Distance(new Vector2(speed, 1 + 15 - 9.81f / 2), arrow.Object.Position), 0.001f);

        Run(180);
        Assert.True(sawLanding);
        Assert.Equal((Vector2.Zero, flat), (arrow.Velocity, arrow.Object.Rotation));
        Assert.Equal(0, arrow.Object.Position.Y, 0.01f);
    }

    [Fact]
    public void An_arrow_moved_by_script_strikes_mirrored_zones_and_triggers_and_surfaces_when_let_go()
    {
        // The mirrored parent puts the head at 5 - 2 = 3, its near side at 2.9. Moves of 0.7 go
        // from 2.8 to 3.5 and from 5.6 to 6.3, clean over the head and the shield.
        new SceneObject().At(5, 1).Scaled(-1, 1).With(Zone("Head", 2, 0, Collider.Circle(0.1f))).Spawn();
        var shield = Zone("Shield", 6, 1, Collider.Box(0.1f, 1).AsTrigger()).Spawn().Add(new Probe());
        var arrow = Arrow(new Vector2(0, 1), Vector2.Zero);
        arrow.Motion = Motion.Static;
        var probe = arrow.Object.Add(new Probe { Updated = () => arrow.Object.Position += new Vector2(0.7f, 0) });

        Run(12);
        Assert.Equal(2.9f, Assert.Single(probe.Contacts).Point.X, 0.001f);
        Assert.Equal(arrow.Object, Assert.Single(shield.Triggered).Other);

        (probe.Enabled, arrow.Motion, arrow.Object.Position) = (false, Motion.Dynamic, new Vector2(9, -0.3f));
        Run(3);
        Assert.Equal(0, arrow.Object.Position.Y, 0.01f);
    }
}
