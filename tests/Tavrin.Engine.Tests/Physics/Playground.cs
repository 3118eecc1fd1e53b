/*
 * Sets up the world that physics tests share and offers helpers that make walkers, zones, arrows
 * and probes in it. The constructor makes the world and its layers before it spawns the floor, so
 * a derived test starts with both in place. Objects are spawned without naming a world, and Run
 * then ticks the one made here. Dispose fails a test that logged an error, even if its own checks
 * passed.
 */
using Tavrin.Engine.Physics;

namespace Tavrin.Engine.Tests.Physics;

/// <summary>A world with a floor at y = 0 and the kinds of things that a battle puts on it.</summary>
public abstract class Playground : IDisposable
{
    protected const int Ground = 1, Walkers = 2, Zones = 3, Arrows = 4, Spent = 5, Triggers = 6;

    readonly RecordingLogger log = new();
    readonly World world;

    protected Playground()
    {
        world = new World(new HeadlessHost { Logger = log });
        world.Prepare(typeof(Playground).Assembly);
        // Zones are paired with arrows but not with the ground, and arrows pass through walkers.
        Space.Layers = new LayerTable().Touch(Ground, Walkers, Arrows, Spent).Touch(Arrows, Zones).Touch(Triggers, Walkers);
        new SceneObject("Ground").OnLayer(Ground).With(Collider.Ground()).Spawn();
    }

    public void Dispose()
    {
        // Disposed before the log is read, so that errors logged while the world is taken down
        // count too.
        world.Dispose();
        Assert.Empty(log.Errors);
        GC.SuppressFinalize(this);
    }

    protected void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Tick();
    }

    /// <summary>
    /// The box is 2 high around y = 1, which puts the object's position at its feet.
    /// </summary>
    protected static Body Walker(float x, float y) =>
        new SceneObject("Walker").OnLayer(Walkers).At(x, y).With(Collider.Box(1, 2, y: 1)).Spawn().Add(new Body());

    /// <summary>
    /// Not spawned yet: the caller may still change its layer or turn, and chooses the parent.
    /// </summary>
    protected static SceneObject Zone(string name, float x, float y, Collider collider) =>
        new SceneObject(name).OnLayer(Zones).At(x, y).With(collider);

    protected static Projectile Arrow(Vector2 position, Vector2 velocity) =>
        new SceneObject("Arrow").OnLayer(Arrows).At(position.X, position.Y).Spawn()
            .Add(new Projectile(LayerMask.Of(Ground)) { Velocity = velocity });

    protected sealed class Probe : Component
    {
        public List<Contact> Contacts { get; } = [];
        public List<Contact> Triggered { get; } = [];
        public Action<Contact>? Touched { get; init; }
        public Action? Stepped { get; init; }
        public Action? Updated { get; init; }

        public IEnumerable<string> Names => Contacts.Select(contact => contact.Other.Name);

        protected override void OnStep() => Stepped?.Invoke();

        protected override void OnUpdate() => Updated?.Invoke();

        protected override void OnTrigger(Contact contact) => Triggered.Add(contact);

        protected override void OnContact(Contact contact)
        {
            // Recorded before the handler runs, as that may move or destroy the object.
            Contacts.Add(contact);
            Touched?.Invoke(contact);
        }
    }
}
