using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavrin.Engine.Animation;

sealed partial class SkeletonReader
{
    readonly Dictionary<string, Clip> clips = [];

    PoseLayout Layout => new(bones.Count, slotNames.Count, constraintNames.Count);

    Clip ReadClip(string name, JsonNode node)
    {
        var like = (string?)node["like"] is { } original
            ? clips.GetValueOrDefault(original) ?? throw new InvalidDataException($"\"{original}\" must come first")
            : Clip.Empty;
        var length = (float?)node["length"] ?? like.Length;
        var curves = like.Curves.ToDictionary();
        var parts = like.Parts.ToDictionary(steps => steps.Slot);
        var order = like.Order.ToDictionary(steps => steps.Slot);

        foreach (var (key, timeline) in node.AsObject())
        {
            switch (key.Split('.'))
            {
                case ["length" or "fade" or "like" or "events"]:
                    break;
                case [var slot, "show"]:
                    parts[SlotIndex(slot)] = Within(key, () => ReadSteps(slot, timeline!, part => part));
                    break;
                case [var slot, "over"]:
                    order[SlotIndex(slot)] = Within(key, () => ReadSteps<int?>(slot, timeline!, other => SlotIndex(other)));
                    break;
                case [var owner, var property]:
                    var channels = Channels(owner, property);
                    foreach (var (column, (index, factor)) in channels.Index())
                        curves[index] = Within(key, () => ReadCurve(timeline!, column, channels.Length, factor, length));
                    break;
                default:
                    throw new InvalidDataException($"\"{key}\" is no entry of an animation");
            }
        }

        return clips[name] = new()
        {
            Name = name,
            Length = length,
            Fade = (float?)node["fade"] ?? like.Fade,
            Events = node["events"] is JsonArray events ? [.. events.Select(ReadEvent).OrderBy(e => e.Time)] : like.Events,
            Curves = [.. curves.Select(entry => (entry.Key, entry.Value))],
            Parts = [.. parts.Values],
            Order = [.. order.Values],
        };
    }

    /// <summary>The numbers of the pose that a property keys, each with its factor from file to game measure.</summary>
    (int Index, float Factor)[] Channels(string owner, string property) => property switch
    {
        "x" => [(PoseLayout.Of(BoneIndex(owner), BoneChannel.X), UnitsPerPixel)],
        "y" => [(PoseLayout.Of(BoneIndex(owner), BoneChannel.Y), -UnitsPerPixel)],
        "turn" => [(PoseLayout.Of(BoneIndex(owner), BoneChannel.Turn), -1)],
        "scaleX" => [(PoseLayout.Of(BoneIndex(owner), BoneChannel.ScaleX), 1)],
        "scaleY" => [(PoseLayout.Of(BoneIndex(owner), BoneChannel.ScaleY), 1)],
        "move" => [.. Channels(owner, "x"), .. Channels(owner, "y")],
        "scale" => [.. Channels(owner, "scaleX"), .. Channels(owner, "scaleY")],
        "alpha" => [(Layout.Alpha(SlotIndex(owner)), 1)],
        "mix" => [(Layout.Mix(Found(constraintNames.IndexOf(owner), "constraint", owner)), 1)],
        _ => throw new InvalidDataException($"\"{property}\" cannot be animated"),
    };

    static Curve ReadCurve(JsonNode timeline, int column, int columns, float factor, float length)
    {
        if (timeline is JsonObject)
        {
            return new WaveCurve(
                factor * ((float?)timeline["around"] ?? 0),
                factor * (float)Required(timeline, "wave"),
                length > 0 ? ((float?)timeline["cycles"] ?? 1) / length : throw new InvalidDataException("a wave needs a length"),
                (float?)timeline["phase"] ?? 0);
        }

        CurveKey[] keys = timeline switch
        {
            JsonArray { Count: > 0 } list when list[0] is JsonArray => [.. list.Select(key => ReadKey(key!.AsArray()))],
            JsonArray constants => [new(0, factor * (float)constants[column]!)],
            _ => [new(0, factor * (float)timeline)],
        };
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new InvalidDataException("the keys' times must rise");
        return new KeyCurve(keys, length);

        CurveKey ReadKey(JsonArray key) => new(
            (float)key[0]!,
            factor * (float)key[1 + column]!,
            key.Count > 1 + columns ? Enum.Parse<KeyEase>((string)key[^1]!, ignoreCase: true) : KeyEase.Smooth);
    }

    SlotSteps<T> ReadSteps<T>(string slot, JsonNode timeline, Func<string, T> read) => new(
        SlotIndex(slot),
        timeline.GetValueKind() == JsonValueKind.String
            ? [(0, read((string)timeline!))]
            : [.. timeline.AsArray().Select(key => ReadStep(key!.AsArray(), read))]);

    static (float, T?) ReadStep<T>(JsonArray key, Func<string, T> read) =>
        ((float)key[0]!, key is [_, { } value] ? read((string)value!) : default);

    static SkeletonEvent ReadEvent(JsonNode? node)
    {
        var fields = node!.AsArray();
        var (number, text) = (fields.ElementAtOrDefault(2), fields.ElementAtOrDefault(3));
        return new((float)fields[0]!, (string)fields[1]!, (int?)number ?? 0, (string?)text ?? "");
    }
}
