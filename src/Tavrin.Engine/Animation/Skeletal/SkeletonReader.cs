/*
 * Reads a skeleton's JSON into SkeletonData, turning pixels into units and flipping y and
 * rotations on the way. Read goes through the sections in a fixed order, bones, slots,
 * constraints, skins and animations, and the later ones look up names gathered by the earlier ones
 * to store indices instead. The lists of bones, slot names and constraint names are the state that
 * the lookups share. Each entry is read inside Within, so that a complaint carries the path to the
 * entry at fault.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavrin.Engine.Animation;

/// <summary>Turns a skeleton file, measured as drawings are, into data measured as the game is.</summary>
sealed partial class SkeletonReader
{
    /// <summary>
    /// The bone that others hang on when they name no parent.
    /// </summary>
    const string Root = "root";

    readonly JsonObject file;
    readonly float scale;
    /// <summary>
    /// Begins with a root that the file need not list. Its placement changes nothing, so it also
    /// serves as the default for bones that leave fields out.
    /// </summary>
    readonly List<BoneData> bones = [new(Root, -1, new(Vector2.Zero, 0, Vector2.One))];
    /// <summary>
    /// In the file's order, so that a name's index here is also its index in the finished list of
    /// slots; the same goes for the constraints.
    /// </summary>
    readonly List<string> slotNames;
    readonly List<string> constraintNames;

    SkeletonReader(JsonObject file)
    {
        this.file = file;
        scale = (float?)file["scale"] ?? 1;
        slotNames = NamesIn(file["slots"]);
        constraintNames = NamesIn(file["constraints"]);
    }

    /// <summary>
    /// At a scale of 0.5, a length of 40 in the file comes to what 20 pixels of a sprite measure.
    /// </summary>
    float UnitsPerPixel => scale / Sprite.PixelsPerUnit;

    public static SkeletonData Read(string json, string name) =>
        Within(name, () => new SkeletonReader(JsonNode.Parse(json)!.AsObject()).Read(name));

    // Loops, not queries: the queries' code for these types is compiled as the game starts, which took longer than the reading.
    SkeletonData Read(string name)
    {
        // Bones come first, and each is added before the next is read, as a parent is looked up
        // among those already in the list.
        foreach (var (boneName, node) in Entries(file["bones"]))
            bones.Add(Within(boneName, () => ReadBone(boneName, node!)));

        List<SlotData> slots = [];
        foreach (var (slotName, node) in Entries(file["slots"]))
            slots.Add(Within(slotName, () => ReadSlot(slotName, node!)));
        List<Constraint> constraints = [];
        foreach (var (constraintName, node) in Entries(file["constraints"]))
            constraints.Add(Within(constraintName, () => ReadConstraint(node!)));
        Dictionary<string, Skin> skins = [];
        foreach (var (skinName, node) in Entries(file["skins"]))
            skins.Add(skinName, Within(skinName, () => ReadSkin(node!)));
        // Last, as the pose numbers of a clip depend on how many bones, slots and constraints
        // there are. ReadClip stores its result itself, so what it returns is dropped here.
        foreach (var (clipName, node) in Entries(file["animations"]))
            Within(clipName, () => ReadClip(clipName, node!));

        return new()
        {
            Name = name,
            Scale = scale,
            Bones = bones,
            Slots = slots,
            Constraints = [.. constraints],
            Skins = skins,
            Animations = clips,
        };
    }

    BoneData ReadBone(string name, JsonNode node) =>
        new(name, BoneIndex((string?)node["parent"] ?? Root), ReadPlacement(node, bones[0].Rest));

    /// <summary>
    /// Fields that are left out keep the value of otherwise, which is in game measure already and
    /// so is not flipped again. A "turn" of 30 becomes -30, while a missing one stays null through
    /// the minus and falls back.
    /// </summary>
    BonePlacement ReadPlacement(JsonNode node, BonePlacement otherwise) => new(
        node["at"] is { } at ? ReadOffset(at) : otherwise.Position,
        -(float?)node["turn"] ?? otherwise.Rotation,
        node["scale"] switch
        {
            null => otherwise.Scale,
            JsonArray pair => new((float)pair[0]!, (float)pair[1]!),
            var uniform => new((float)uniform),
        });

    /// <summary>
    /// A slot named after its bone and its part can leave both out.
    /// </summary>
    SlotData ReadSlot(string name, JsonNode node) => new(
        name,
        BoneIndex((string?)node["bone"] ?? name),
        (string?)node["show"] ?? name,
        (float?)node["alpha"] ?? 1,
        (bool?)node["inPlace"] ?? false);

    Constraint ReadConstraint(JsonNode node)
    {
        // The first property gives the kind by its name and the bone by its value, so it must be
        // written before the others.
        var first = node.AsObject().GetAt(0);
        var (kind, bone) = (first.Key, BoneIndex((string)first.Value!));
        // For "reach", a parent of -1 means the root itself and 0 a bone with only the root above
        // it, so both are refused. In a chain of root, arm and hand, the hand's parent is 1 and it
        // passes.
        Constraint constraint = kind switch
        {
            "reach" when bones[bone].Parent <= 0 => throw new InvalidDataException("a limb needs two bones above its end"),
            "reach" => new Reach((float?)node["bend"] ?? 1),
            "point" => new PointAt((float?)node["lag"] ?? 0),
            "align" => new Align(),
            "share" => new Share(),
            "span" => new Stretch((float)Required(node, "length") * UnitsPerPixel),
            "floor" => new Floor((float)Required(node, "height") * UnitsPerPixel),
            "sway" => new Sway(
                ReadOffset(Required(node, "tip")),
                (float?)node["rate"] ?? 2.5f,
                (float?)node["damping"] ?? 0.35f,
                (float?)node["limit"] ?? 35),
            _ => throw new InvalidDataException($"there is no constraint of the kind \"{kind}\""),
        };
        // Sway and Floor have no "to". They take their own bone as target, because
        // Skeleton.Constrain looks up a target bone for each constraint, whatever its kind.
        return constraint with
        {
            BoneIndex = bone,
            TargetIndex = constraint is Sway or Floor ? bone : BoneIndex((string)Required(node, "to")!),
            RestMix = (float?)node["mix"] ?? 1,
        };
    }

    Skin ReadSkin(JsonNode node)
    {
        // A bare string is short for a skin with only a sheet. It is converted to a string first,
        // as a JsonNode that already has a parent cannot be put into another object.
        var skin = node as JsonObject ?? new() { ["sheet"] = (string?)node };
        Dictionary<string, string> parts = [];
        foreach (var (part, path) in Entries(skin["parts"]))
            parts.Add(part, Within(part, () => (string)path!));
        var changed = Entries(skin["bones"]);
        var rests = new BoneRest[changed.Count];
        for (int i = 0; i < rests.Length; i++)
        {
            var (boneName, bone) = changed.GetAt(i);
            // The bone's ordinary rest fills the gaps, so a skin that gives only "scale" keeps
            // position and rotation.
            rests[i] = Within(boneName, () =>
            {
                int index = BoneIndex(boneName);
                return new BoneRest(index, ReadPlacement(bone!, bones[index].Rest));
            });
        }
        return new((string?)skin["sheet"], parts, rests);
    }

    Vector2 ReadOffset(JsonNode pair) => new Vector2((float)pair[0]!, -(float)pair[1]!) * UnitsPerPixel;

    /// <summary>
    /// Searches only the bones read so far, so a parent that is listed later, or a bone that names
    /// itself, is refused. This keeps parents before their children, as Skeleton needs when it
    /// links them.
    /// </summary>
    int BoneIndex(string name)
    {
        for (int index = 0; index < bones.Count; index++)
            if (bones[index].Name == name)
                return index;
        return Found(-1, "bone", name);
    }

    int SlotIndex(string name) => Found(slotNames.IndexOf(name), "slot", name);

    static int Found(int index, string kind, string name) =>
        index >= 0 ? index : throw new InvalidDataException($"there is no {kind} \"{name}\"");

    /// <summary>
    /// A property written as null counts as missing too.
    /// </summary>
    static JsonNode Required(JsonNode node, string name) =>
        node[name] ?? throw new InvalidDataException($"\"{name}\" is missing");

    /// <summary>
    /// A section that is left out reads as empty, but one that is no object throws.
    /// </summary>
    static JsonObject Entries(JsonNode? section) => section?.AsObject() ?? [];

    static List<string> NamesIn(JsonNode? section)
    {
        List<string> names = [];
        foreach (var (name, _) in Entries(section))
            names.Add(name);
        return names;
    }

    /// <summary>Puts the entry's name before any complaint: the files are written by hand.</summary>
    static T Within<T>(string name, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error)
            when (error is InvalidDataException or InvalidOperationException or ArgumentException or JsonException)
        {
            // Nested calls each add their name in front, giving for example "archer: walk:
            // hip.turn: the keys' times must rise". Exceptions of other kinds pass through
            // unchanged.
            throw new InvalidDataException($"{name}: {error.Message}", error);
        }
    }
}
