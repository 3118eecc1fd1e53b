using nkast.Aether.Physics2D.Collision;

namespace Tavrin.Engine.Physics;

/// <summary>
/// The colliders' boxes in the physics library's own tree, so that a query looks at what is near rather than at all. Scripts and
/// bones move colliders at any time, so the boxes are brought up to date before each round of queries.
/// </summary>
sealed class ColliderTree
{
    readonly DynamicTree<Collider> tree = new();
    readonly List<Collider> near = new(64);
    readonly BroadPhaseQueryCallback collect;
    long enabled;

    /// <param name="room">The most colliders that it holds in play: room for their nodes is made now, not as they come.</param>
    public ColliderTree(int room)
    {
        collect = Collect;
        var box = new AABB(new(0, 0), new(1, 1));
        int[] proxies = [.. Enumerable.Range(0, room).Select(_ => tree.AddProxy(ref box))];
        foreach (int proxy in proxies)
            tree.RemoveProxy(proxy);
    }

    /// <summary>Whether a script may have moved a collider since the last <see cref="Refresh"/>.</summary>
    public bool IsStale { get; set; } = true;

    public void Add(Collider collider)
    {
        var box = Box(collider.Outline);
        collider.Proxy = tree.AddProxy(ref box);
        collider.Sequence = enabled++;
        tree.SetUserData(collider.Proxy, collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Proxy < 0)
            return;
        tree.RemoveProxy(collider.Proxy);
        collider.Proxy = -1;
    }

    /// <summary>Each box is moved only once it leaves the fattened one that the tree keeps for it.</summary>
    public void Refresh(List<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            var box = Box(collider.Outline);
            tree.MoveProxy(collider.Proxy, ref box, default);
        }
        IsStale = false;
    }

    /// <summary>
    /// The colliders whose boxes reach into the one from <paramref name="min"/> to <paramref name="max"/>, and perhaps a few
    /// more, in the order in which they were switched on, as a search of them all meets them. Good until the next query.
    /// </summary>
    public List<Collider> Near(Vector2 min, Vector2 max)
    {
        near.Clear();
        var box = new AABB(min.ToSolver(), max.ToSolver());
        tree.Query(collect, ref box);
        for (int i = 1; i < near.Count; i++)
        {
            var (collider, place) = (near[i], i);
            for (; place > 0 && near[place - 1].Sequence > collider.Sequence; place--)
                near[place] = near[place - 1];
            near[place] = collider;
        }
        return near;
    }

    public List<Collider> Near(in Outline outline)
    {
        var (min, max) = outline.Bounds;
        return Near(min, max);
    }

    bool Collect(int proxy)
    {
        near.Add(tree.GetUserData(proxy));
        return true;
    }

    static AABB Box(in Outline outline)
    {
        var (min, max) = outline.Bounds;
        return new AABB(min.ToSolver(), max.ToSolver());
    }
}
