using Tavrin.Engine.Physics;

namespace Tavrin.Engine.Tests.Physics;

/// <summary>Triggers and arrows look only at the colliders near them, and must still find whatever a search of all would.</summary>
public sealed class BroadPhaseTests : Playground
{
    // Where the colliders of a case wait at first, so that moving them into place leaves the tree's old boxes far behind.
    const float Away = 60;

    public BroadPhaseTests()
    {
        for (int i = 0; i < 30; i++)
            Zone("Decoy", Away + i * 3, 1 + i % 4, Collider.Box(1, 1)).OnLayer(Walkers).Spawn();
    }

    public static TheoryData<float, float, bool, int, bool, bool> Visitors => new()
    {
        { 0, 0, false, Walkers, false, true },
        { 0, 0, true, Walkers, false, true },
        // Within the box around the turned sensor, but clear of the sensor.
        { 1.2f, 0, false, Walkers, false, false },
        { 1.2f, 0, true, Walkers, false, false },
        // Beyond that box, touching the sensor's top corner.
        { 0.354f, 1.26f, false, Walkers, false, true },
        { 0.354f, 1.26f, true, Walkers, false, true },
        { 0, 0, false, Zones, false, false },
        { 0, 0, false, Walkers, true, false },
    };

    [Theory]
    [MemberData(nameof(Visitors))]
    public void A_sensor_meets_what_a_script_has_just_moved_into_it(float x, float y, bool mirrored, int layer, bool trigger, bool met)
    {
        var sensor = new SceneObject("Sensor").OnLayer(Triggers).At(0, 5).Turned(45)
            .With(Collider.Box(2, 1).AsTrigger(), new Probe()).Spawn();
        var collider = Collider.Circle(0.25f);
        collider.IsTrigger = trigger;
        var visitor = new SceneObject("Visitor").OnLayer(layer).At(Away, 0).With(collider);
        new SceneObject("Mirror").Scaled(mirrored ? -1 : 1, 1).With(visitor).Spawn();
        Run(2);

        // After the step, where only the frame's own round of queries can see it.
        var moved = false;
        new SceneObject("Script").With(new Probe { Updated = MoveIn }).Spawn();
        Run(1);

        Assert.Equal(met, sensor.Get<Probe>()!.Triggered.Exists(contact => contact.Other == visitor));

        void MoveIn()
        {
            if (!moved)
                visitor.LocalPosition = new Vector2(mirrored ? -x : x, 5 + y);
            moved = true;
        }
    }

    [Fact]
    public void An_arrow_meets_what_a_script_has_just_moved_into_its_way()
    {
        SceneObject[] way =
        [
            Zone("Sensor", Away, 0, Collider.Circle(0.3f).AsTrigger()).Spawn(),
            Zone("Untouched", Away, 0, Collider.Box(1, 3)).OnLayer(Walkers).Spawn(),
            Zone("Turned", Away, 0, Collider.Box(0.2f, 2)).Turned(30).Spawn(),
            Zone("Mirrored", Away, 0, Collider.Box(0.2f, 2, x: 1)),
        ];
        new SceneObject("Mirror").Scaled(-1, 1).With(way[^1]).Spawn();
        float[] places = [2, 4, 6, -9];
        Run(2);

        var arrow = Arrow(new Vector2(0, 5), new Vector2(100, 0));
        var probe = arrow.Object.Add(new Probe());
        var moved = false;
        new SceneObject("Script").With(new Probe { Stepped = MoveIn }).Spawn();
        Run(10);

        Assert.Equal(["Turned", "Mirrored"], probe.Names);
        Assert.Equal("Sensor", Assert.Single(probe.Triggered).Other.Name);

        void MoveIn()
        {
            for (int i = 0; i < way.Length && !moved; i++)
                way[i].LocalPosition = new Vector2(places[i], 5);
            moved = true;
        }
    }
}
