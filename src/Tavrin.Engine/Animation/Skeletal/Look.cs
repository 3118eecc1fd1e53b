namespace Tavrin.Engine.Animation;

/// <summary>Skins worn together: the sprite of each part, and the rest placements that they change.</summary>
sealed class Look
{
    Look(Skin[] skins, Dictionary<string, Sprite?> sprites, (int Bone, BonePlacement Placement)[] bones) =>
        (Skins, Sprites, Bones) = (skins, sprites, bones);

    /// <summary>Later ones over earlier ones, the default first.</summary>
    public Skin[] Skins { get; }

    public Dictionary<string, Sprite?> Sprites { get; }

    /// <summary>In the order in which they apply; of two for one bone the later holds.</summary>
    public (int Bone, BonePlacement Placement)[] Bones { get; }

    public static Look Make(SkeletonData data, ReadOnlySpan<string?> skinNames)
    {
        string?[] names = [Skin.Default, .. skinNames];
        Skin[] skins = [.. names.Select(name => data.Skins.GetValueOrDefault(name ?? "")).OfType<Skin>()];
        Dictionary<string, Sprite?> sprites = [];
        foreach (var (part, path) in skins.SelectMany(data.SpritePathsOf))
            sprites[part] = Sprite.Load(path);
        return new(skins, sprites, [.. skins.SelectMany(skin => skin.Bones).Select(bone => (bone.Key, bone.Value))]);
    }

    /// <summary>Whether these names come to the same skins, found without allocating.</summary>
    public bool Matches(SkeletonData data, ReadOnlySpan<string?> skinNames)
    {
        int at = 0;
        if (!Next(Skin.Default))
            return false;
        foreach (var name in skinNames)
            if (!Next(name))
                return false;
        return at == Skins.Length;

        bool Next(string? name)
        {
            if (!data.Skins.TryGetValue(name ?? "", out var skin))
                return true;
            return at < Skins.Length && ReferenceEquals(Skins[at++], skin);
        }
    }
}
