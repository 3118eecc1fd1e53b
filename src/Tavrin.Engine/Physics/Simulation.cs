using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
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
    readonly List<Body> bodies = [];
    readonly List<Projectile> flying = [];
    readonly List<Meeting> meetings = [];
    List<(Collider Trigger, Collider Visitor)> visits = [], earlierVisits = [];

    // The solver's own guard against tunnelling allocates; bodies and projectiles have theirs.
    static Simulation() => SolverSettings.ContinuousPhysics = false;

    public Simulation()
    {
        Scenery = Solver.CreateBody();
        Solver.ContactManager.BeginContact = NoteContact;
    }

    public Vector2 Gravity { get; set; } = new(0, -9.81f);
    public LayerTable Layers { get; set; } = LayerTable.AllTouching();
    public List<Collider> Colliders { get; } = [];
    public List<Projectile> Projectiles { get; } = [];
    public List<Hinge> Hinges { get; } = [];

    /// <summary>It has no gravity of its own: each body adds its share.</summary>
    public SolverWorld Solver { get; } = new(Vector2.Zero.ToSolver());

    /// <summary>Carries the colliders that belong to no body.</summary>
    public SolverBody Scenery { get; }

    public SolverBody Add(Body body)
    {
        bodies.Add(body);
        var twin = Solver.CreateBody();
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

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        for (int i = visits.Count - 1; i >= 0; i--)
            if (visits[i].Trigger == collider || visits[i].Visitor == collider)
                visits.RemoveAt(i);
    }

    public void Step()
    {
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

        Solver.Step(Time.Step);
        foreach (var body in bodies)
            body.Pull();
        AnnounceMeetings();
    }

    void FindVisitors(Collider trigger)
    {
        var (touched, area) = (Layers[trigger.Object.Layer], trigger.Outline);
        foreach (var visitor in Colliders)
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
        foreach (var meeting in meetings)
            meeting.Announce();
        meetings.Clear();
    }
}
