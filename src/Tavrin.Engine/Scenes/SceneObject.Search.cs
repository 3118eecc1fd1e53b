namespace Tavrin.Engine.Scenes;

// All searches include inactive objects.
public partial class SceneObject
{
    /// <summary>The descendant at a path of names such as "Canvas/Reload".</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
            if (first.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        return null;
    }

    /// <summary>The component of the descendant at a path.</summary>
    public T? Find<T>(ReadOnlySpan<char> path) where T : class => Find(path)?.Get<T>();

    /// <summary>The first match among this object and all below it, parents before their children.</summary>
    public SceneObject? First(Predicate<SceneObject> matches)
    {
        if (matches(this))
            return this;
        foreach (var child in children)
            if (child.First(matches) is { } match)
                return match;
        return null;
    }

    /// <summary>The first with this tag among this object and all below it, as <see cref="First"/> finds, without a predicate to make.</summary>
    public SceneObject? FirstTagged(string tag)
    {
        if (Tag == tag)
            return this;
        foreach (var child in children)
            if (child.FirstTagged(tag) is { } match)
                return match;
        return null;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>() where T : class
    {
        var match = Get<T>();
        for (int i = 0; match is null && i < children.Count; i++)
            match = children[i].GetInChildren<T>();
        return match;
    }

    /// <summary>Every such component on this object and below it, added to <paramref name="found"/> when that is given.</summary>
    public List<T> GetAll<T>(List<T>? found = null) where T : class
    {
        found ??= [];
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            child.GetAll(found);
        return found;
    }
}
