namespace Tavrin.Engine.Animation;

/// <summary>Skins worn together: the sprite of each part, and the rest placements that they change.</summary>
sealed class Look
{
    Look(Skin[] skins, Dictionary<string, Sprite?> sprites, BoneRest[] bones) =>
        (Skins, Sprites, Bones) = (skins, sprites, bones);

    /// <summary>Later ones over earlier ones, the default first.</summary>
    public Skin[] Skins { get; }

    public Dictionary<string, Sprite?> Sprites { get; }

    /// <summary>In the order in which they apply; of two for one bone the later holds.</summary>
    public BoneRest[] Bones { get; }

    public static Look Make(SkeletonData data, ReadOnlySpan<string?> skinNames)
    {
        List<Skin> skins = [];
        Add(Skin.Default);
        foreach (var name in skinNames)
            Add(name);

        Dictionary<string, Sprite?> sprites = [];
        int changed = 0;
        foreach (var skin in skins)
        {
            foreach (var (part, path) in data.SpritePathsOf(skin))
                sprites[part] = Sprite.Load(path);
            changed += skin.Bones.Length;
        }

        var bones = new BoneRest[changed];
        changed = 0;
        foreach (var skin in skins)
        {
            skin.Bones.CopyTo(bones, changed);
            changed += skin.Bones.Length;
        }
        return new([.. skins], sprites, bones);

        void Add(string? name)
        {
            if (data.Skins.TryGetValue(name ?? "", out var skin))
                skins.Add(skin);
        }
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
