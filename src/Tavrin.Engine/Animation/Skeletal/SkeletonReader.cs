using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavrin.Engine.Animation;

/// <summary>Turns a skeleton file, measured as drawings are, into data measured as the game is.</summary>
sealed partial class SkeletonReader
{
    const string Root = "root";

    readonly JsonObject file;
    readonly float scale;
    readonly List<BoneData> bones = [new(Root, -1, new(Vector2.Zero, 0, Vector2.One))];
    readonly List<string> slotNames;
    readonly List<string> constraintNames;

    SkeletonReader(JsonObject file)
    {
        this.file = file;
        scale = (float?)file["scale"] ?? 1;
        slotNames = [.. Entries(file["slots"]).Select(entry => entry.Key)];
        constraintNames = [.. Entries(file["constraints"]).Select(entry => entry.Key)];
    }

    float UnitsPerPixel => scale / Sprite.PixelsPerUnit;

    public static SkeletonData Read(string json, string name) =>
        Within(name, () => new SkeletonReader(JsonNode.Parse(json)!.AsObject()).Read(name));

    SkeletonData Read(string name)
    {
        foreach (var (_, bone) in ReadEach(file["bones"], ReadBone))
            bones.Add(bone);

        return new()
        {
            Name = name,
            Scale = scale,
            Bones = bones,
            Slots = [.. ReadEach(file["slots"], ReadSlot).Select(entry => entry.Value)],
            Constraints = [.. ReadEach(file["constraints"], (_, node) => ReadConstraint(node)).Select(entry => entry.Value)],
            Skins = ReadEach(file["skins"], (_, node) => ReadSkin(node)).ToDictionary(),
            Animations = ReadEach(file["animations"], ReadClip).ToDictionary(),
        };
    }

    BoneData ReadBone(string name, JsonNode node) =>
        new(name, BoneIndex((string?)node["parent"] ?? Root), ReadPlacement(node, bones[0].Rest));

    BonePlacement ReadPlacement(JsonNode node, BonePlacement otherwise) => new(
        node["at"] is { } at ? ReadOffset(at) : otherwise.Position,
        -(float?)node["turn"] ?? otherwise.Rotation,
        node["scale"] switch
        {
            null => otherwise.Scale,
            JsonArray pair => new((float)pair[0]!, (float)pair[1]!),
            var uniform => new((float)uniform),
        });

    SlotData ReadSlot(string name, JsonNode node) => new(
        name,
        BoneIndex((string?)node["bone"] ?? name),
        (string?)node["show"] ?? name,
        (float?)node["alpha"] ?? 1,
        (bool?)node["inPlace"] ?? false);

    Constraint ReadConstraint(JsonNode node)
    {
        var (kind, boneName) = node.AsObject().First();
        var bone = BoneIndex((string)boneName!);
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
        return constraint with
        {
            BoneIndex = bone,
            TargetIndex = constraint is Sway or Floor ? bone : BoneIndex((string)Required(node, "to")!),
            RestMix = (float?)node["mix"] ?? 1,
        };
    }

    Skin ReadSkin(JsonNode node)
    {
        var skin = node as JsonObject ?? new() { ["sheet"] = (string?)node };
        return new(
            (string?)skin["sheet"],
            ReadEach(skin["parts"], (_, path) => (string)path!).ToDictionary(),
            ReadEach(skin["bones"], (name, bone) => ReadPlacement(bone, bones[BoneIndex(name)].Rest))
                .ToDictionary(entry => BoneIndex(entry.Name), entry => entry.Value));
    }

    Vector2 ReadOffset(JsonNode pair) => new Vector2((float)pair[0]!, -(float)pair[1]!) * UnitsPerPixel;

    int BoneIndex(string name) => Found(bones.FindIndex(bone => bone.Name == name), "bone", name);

    int SlotIndex(string name) => Found(slotNames.IndexOf(name), "slot", name);

    static int Found(int index, string kind, string name) =>
        index >= 0 ? index : throw new InvalidDataException($"there is no {kind} \"{name}\"");

    static JsonNode Required(JsonNode node, string name) =>
        node[name] ?? throw new InvalidDataException($"\"{name}\" is missing");

    static JsonObject Entries(JsonNode? section) => section?.AsObject() ?? [];

    static IEnumerable<(string Name, T Value)> ReadEach<T>(JsonNode? section, Func<string, JsonNode, T> read) =>
        Entries(section).Select(entry => (entry.Key, Within(entry.Key, () => read(entry.Key, entry.Value!))));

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
            throw new InvalidDataException($"{name}: {error.Message}", error);
        }
    }
}
