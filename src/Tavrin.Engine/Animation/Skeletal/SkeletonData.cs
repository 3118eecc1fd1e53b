namespace Tavrin.Engine.Animation;

/// <summary>What a skeleton file holds, shared by every figure made from it. Lengths are units, y is up.</summary>
public sealed class SkeletonData
{
    public required string Name { get; init; }

    /// <summary>The size at which the parts are drawn.</summary>
    public required float Scale { get; init; }

    /// <summary>Parents before their children; the first is the root.</summary>
    public required IReadOnlyList<BoneData> Bones { get; init; }

    /// <summary>Back to front.</summary>
    public required IReadOnlyList<SlotData> Slots { get; init; }

    public required IReadOnlyDictionary<string, Skin> Skins { get; init; }
    public required IReadOnlyDictionary<string, Clip> Animations { get; init; }

    internal Constraint[] Constraints { get; init; } = [];

    // Figures change skins whenever an archer draws another arrow, so each combination is worked out once and kept.
    readonly List<Look> looks = [];
    readonly Dictionary<Skin, KeyValuePair<string, string>[]> spritePaths = new(ReferenceEqualityComparer.Instance);

    /// <summary>The look of these skins over the default one; names that it lacks add nothing.</summary>
    internal Look LookOf(ReadOnlySpan<string?> skinNames)
    {
        lock (looks)
        {
            foreach (var look in looks)
                if (look.Matches(this, skinNames))
                    return look;
            var made = Look.Make(this, skinNames);
            looks.Add(made);
            return made;
        }
    }

    /// <summary>A skin's <see cref="Skin.SpritePaths"/>, read once; a skin comes in many looks, and a sheet has many parts.</summary>
    internal KeyValuePair<string, string>[] SpritePathsOf(Skin skin)
    {
        lock (spritePaths)
        {
            if (!spritePaths.TryGetValue(skin, out var paths))
                spritePaths[skin] = paths = skin.SpritePaths(App.Host.Content);
            return paths;
        }
    }

    /// <summary>Reads the format that content/Skeletons/README.md describes.</summary>
    /// <exception cref="InvalidDataException">An entry is malformed or names something that does not exist.</exception>
    public static SkeletonData Parse(string json) => SkeletonReader.Read(json, "skeleton");

    /// <summary>The skeleton at a resource path such as "Skeletons/archer".</summary>
    public static SkeletonData Load(string path) => Find(App.Host.Content, path);

    /// <summary>The skeleton at a resource path of the content, on any thread.</summary>
    public static SkeletonData Find(ContentFolder content, string path) =>
        content.Load(path, static (content, path) => SkeletonReader.Read(content.ReadText(path + ".json"), path))!;
}

/// <summary>A bone's place in its parent's frame; the rotation is in degrees, counter-clockwise.</summary>
public readonly record struct BonePlacement(Vector2 Position, float Rotation, Vector2 Scale);

/// <param name="Parent">The parent's index; -1 for the root.</param>
public sealed record BoneData(string Name, int Parent, BonePlacement Rest);

/// <param name="InPlace">The part was drawn in the frame of the bone's parent, and only swings round the bone.</param>
public sealed record SlotData(string Name, int Bone, string Part, float Alpha, bool InPlace);

/// <summary>A bone's rest placement in a skin's build.</summary>
public readonly record struct BoneRest(int Bone, BonePlacement Placement);

/// <summary>The sprites of one look, and the bones whose rest pose differs for its build.</summary>
/// <param name="Sheet">A sheet whose symbols are parts, under their ids.</param>
/// <param name="Parts">Sprite paths by part name; these win over the sheet.</param>
/// <param name="Bones">One a bone at most.</param>
public sealed record Skin(string? Sheet, IReadOnlyDictionary<string, string> Parts, BoneRest[] Bones)
{
    /// <summary>The skin that is always worn under the others.</summary>
    public const string Default = "default";

    /// <summary>Each part with the path of its sprite; of two with one name the later holds.</summary>
    public KeyValuePair<string, string>[] SpritePaths(ContentFolder content)
    {
        var symbols = Sheet is null ? [] : Sprite.Symbols(content, Sheet);
        if (Sheet is not null && symbols.Length == 0)
            Log.Error($"There is no sheet \"{Sheet}\".");
        var paths = new KeyValuePair<string, string>[symbols.Length + Parts.Count];
        for (int i = 0; i < symbols.Length; i++)
            paths[i] = new(symbols[i], $"{Sheet}#{symbols[i]}");
        int next = symbols.Length;
        foreach (var part in Parts)
            paths[next++] = part;
        return paths;
    }
}
