namespace Tavrin.Engine.Physics;

/// <summary>What a script or a ray has run into.</summary>
/// <param name="Other">The object of the collider that was touched, or the projectile that struck.</param>
/// <param name="Owner">The object of the body that carries it; the same object if none does.</param>
/// <param name="Normal">Points out of the other's surface.</param>
public readonly record struct Contact(SceneObject Other, SceneObject Owner, Vector2 Point, Vector2 Normal)
{
    public string Tag => Other.Tag;
}

/// <summary>Two things that have just met; each contact describes one of them to the other.</summary>
readonly record struct Meeting(Contact First, Contact Second, bool IsTrigger)
{
    public static Meeting Of(Collider first, Collider second, Vector2 point, Vector2 outOfFirst) =>
        new(first.Describe(point, outOfFirst), second.Describe(point, -outOfFirst), first.IsTrigger || second.IsTrigger);

    public void Announce()
    {
        // An earlier handler may have taken either away.
        if (!First.Other.IsActive || !Second.Other.IsActive)
            return;
        Tell(First, about: Second);
        Tell(Second, about: First);
    }

    void Tell(Contact listener, Contact about)
    {
        Tell(listener.Other, about);
        if (listener.Owner != listener.Other)
            Tell(listener.Owner, about);
    }

    void Tell(SceneObject listener, Contact contact)
    {
        for (int i = 0; i < listener.Components.Count; i++)
        {
            var script = listener.Components[i];
            if (!script.IsRunning)
                continue;
            try
            {
                if (IsTrigger)
                    script.OnTrigger(contact);
                else
                    script.OnContact(contact);
            }
            catch (Exception failure)
            {
                script.Report(failure);
            }
        }
    }
}
