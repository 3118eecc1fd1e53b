namespace Tavrin.Game;

/// <summary>Something that has been shot.</summary>
public abstract class MissileBase : GameObjectBase
{
    public abstract uint GetArrowUID();

    /// <summary>Takes it out of sight; <see cref="MissileManager"/> keeps its own list.</summary>
    public abstract void RemoveMissile();
}
