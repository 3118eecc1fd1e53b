using RevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using SolverSettings = nkast.Aether.Physics2D.Settings;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tavrin.Engine.Physics;

/// <summary>
/// A world's physics. The scene objects hold the truth: each step copies it into the solver and the result back, and only then
/// calls scripts, which may therefore change anything.
/// </summary>
sealed class Simulation
{
    /// <summary>Projectiles in flight at once that need no list to grow: a busy battle's arrows, with room to spare.</summary>
    const int ProjectileRoom = 64;

    /// <summary>The same for bodies, with every limb of two fallen ragdolls, their joints, colliders and what they meet.</summary>
    const int BodyRoom = 64, HingeRoom = 32, ColliderRoom = 256, MeetingRoom = 64;

    readonly List<Body> bodies = new(BodyRoom);
    readonly List<Projectile> flying = new(ProjectileRoom);
    readonly List<Meeting> meetings = new(MeetingRoom);
    readonly Predicate<(Collider Trigger, Collider Visitor)> involvesLeaving;
    HashSet<(Collider Trigger, Collider Visitor)> visits = new(MeetingRoom), earlierVisits = new(MeetingRoom);
    Collider? leaving;

    // The solver's own guard against tunnelling allocates; bodies and projectiles have theirs.
    static Simulation() => SolverSettings.ContinuousPhysics = false;

    public Simulation()
    {
        Scenery = Solver.CreateBody();
        Solver.ContactManager.BeginContact = NoteContact;
        involvesLeaving = visit => visit.Trigger == leaving || visit.Visitor == leaving;
    }

    public Vector2 Gravity { get; set; } = new(0, -9.81f);
    public LayerTable Layers { get; set; } = LayerTable.AllTouching();
    public List<Collider> Colliders { get; } = new(ColliderRoom);
    public List<Projectile> Projectiles { get; } = new(ProjectileRoom);
    public List<Hinge> Hinges { get; } = new(HingeRoom);
    public ColliderTree Tree { get; } = new(ColliderRoom);

    /// <summary>It has no gravity of its own: each body adds its share.</summary>
    public SolverWorld Solver { get; } = new(Vector2.Zero.ToSolver());

    /// <summary>Carries the colliders that belong to no body.</summary>
    public SolverBody Scenery { get; }

    /// <summary>A body brings the twin that it made with its object, since making one allocates.</summary>
    public SolverBody Add(Body body, SolverBody twin)
    {
        bodies.Add(body);
        Solver.Add(twin);
        twin.SleepingAllowed = false;
        return twin;
    }

    public void Remove(Body body)
    {
        foreach (var hinge in Hinges)
            if (hinge.Holds(body))
                hinge.Release();
        while (body.Twin.FixtureList.Count > 0)
            ((Collider)body.Twin.FixtureList[0].Tag).Detach();
        Solver.Remove(body.Twin);
        bodies.Remove(body);
    }

    public void Add(Collider collider)
    {
        Colliders.Add(collider);
        Tree.Add(collider);
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        Tree.Remove(collider);
        leaving = collider;
        visits.RemoveWhere(involvesLeaving);
        leaving = null;
    }

    /// <summary>
    /// For the engine's own queries, made while no script runs: the colliders whose boxes reach into this one, and perhaps a few
    /// more, in the order of <see cref="Colliders"/>.
    /// </summary>
    public List<Collider> Near(Vector2 min, Vector2 max)
    {
        if (Tree.IsStale)
            Tree.Refresh(Colliders);
        return Tree.Near(min, max);
    }

    public void Step()
    {
        // The scripts of the step have just run.
        Tree.IsStale = true;
        if (bodies.Count > 0)
            StepBodies();

        // A copy, since handlers launch and remove projectiles.
        flying.AddRange(Projectiles);
        foreach (var projectile in flying)
            if (projectile.IsRunning)
                projectile.Step();
        flying.Clear();
    }

    public void Glide(float stepFraction)
    {
        foreach (var body in bodies)
            body.Glide(stepFraction);
        foreach (var projectile in Projectiles)
            projectile.Glide(stepFraction);
    }

    /// <summary>Runs every frame rather than every step, so that a trigger shown for a single frame still acts.</summary>
    public void CheckTriggers()
    {
        (visits, earlierVisits) = (earlierVisits, visits);
        visits.Clear();
        Tree.IsStale = true;
        foreach (var collider in Colliders)
            if (collider.IsTrigger)
                FindVisitors(collider);
        AnnounceMeetings();
    }

    void StepBodies()
    {
        LayerMask solidLayers = default;
        foreach (var collider in Colliders)
            if (!collider.IsTrigger)
                solidLayers |= LayerMask.Of(collider.Object.Layer);

        foreach (var body in bodies)
            body.PushPose();
        foreach (var collider in Colliders)
            collider.Push(this, solidLayers);
        foreach (var body in bodies)
            body.PushMotion();
        foreach (var hinge in Hinges)
            hinge.Push(this);

        // Fixed obstacles stay where the solver found them, and bodies look for them as they land.
        Tree.Refresh(Colliders);
        Solver.Step(Time.Step);
        foreach (var body in bodies)
            body.Pull();
        Tree.IsStale = true;
        AnnounceMeetings();
    }

    /// <summary>
    /// Steps a busy field once and takes it away again: the solver's lists and arrays grow to what a battle holds at most, and
    /// its contacts wait in its pool, where they would otherwise grow or be made in play.
    /// </summary>
    internal void Rehearse()
    {
        var (solver, noted) = (Solver, Solver.ContactManager.BeginContact);
        solver.ContactManager.BeginContact = null;
        var chain = new SolverBody[BodyRoom];
        for (int i = 0; i < chain.Length; i++)
        {
            // Each overlaps the eight on either side, as in a heap of arrows and drops, so that all make one island and the broad
            // phase's list of pairs grows to such a heap's.
            chain[i] = solver.CreateBody(new(i * 0.1f, 0), 0, SolverBodyType.Dynamic);
            chain[i].CreateCircle(0.4f, 1);
            if (i > 0 && i <= HingeRoom)
                solver.Add(new RevoluteJoint(chain[i - 1], chain[i], chain[i].Position, chain[i].Position));
        }
        solver.Step(1 / 60f);
        foreach (var body in chain)
            solver.Remove(body);
        solver.ContactManager.BeginContact = noted;
    }

    void FindVisitors(Collider trigger)
    {
        var (touched, area) = (Layers[trigger.Object.Layer], trigger.Outline);
        var (min, max) = area.Bounds;
        foreach (var visitor in Near(min, max))
        {
            if (visitor.IsTrigger || !touched.Has(visitor.Object.Layer))
                continue;
            var outline = visitor.Outline;
            if (!area.Overlaps(outline) || visitor.Owner == trigger.Owner)
                continue;

            visits.Add((trigger, visitor));
            var outward = (outline.Center - area.Center).Normalized();
            if (!earlierVisits.Contains((trigger, visitor)))
                meetings.Add(Meeting.Of(trigger, visitor, area.Nearest(outline.Center), outward));
        }
    }

    bool NoteContact(SolverContact contact)
    {
        contact.GetWorldManifold(out var normal, out var points);
        var (first, second) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        meetings.Add(Meeting.Of(first, second, points[0].FromSolver(), normal.FromSolver()));
        return true;
    }

    void AnnounceMeetings()
    {
        if (meetings.Count > 0)
            Tree.IsStale = true;
        foreach (var meeting in meetings)
            meeting.Announce();
        meetings.Clear();
    }
}
