namespace Tavrin.Game;

/// <summary>Another set of heads that a monster of plain sprites may be born with.</summary>
public sealed class MonsterVariation : Component
{
    static readonly string[] HeadNames = ["HeadNormal", "HeadAngry", "HeadDead"];

    public List<Sprite> Sprites = [];

    /// <summary>Does nothing unless it has each of the three heads exactly once.</summary>
    public void Apply()
    {
        var heads = Array.ConvertAll(HeadNames, name => Sprites.FindAll(sprite => sprite.Path.Split('/', '#')[^1] == name));
        if (Array.TrueForAll(heads, found => found.Count == 1))
            Object.Get<Monster>()?.HeadSprites = [.. heads.Select(found => found[0])];
    }
}
