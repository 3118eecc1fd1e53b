/*
 * Turns one entry of a file's animations into a Clip. ReadClip starts from the curves and steps of
 * the clip named by "like", or of Clip.Empty, and spreads them over arrays indexed by pose number
 * and by slot. Each "owner.property" key then replaces its place there, by way of Channels and
 * ReadCurve for numbers and ReadSteps for slots, and the filled places are packed into the new
 * clip. Bones, slot names and constraint names must be complete beforehand, as they fix the pose
 * numbers.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavrin.Engine.Animation;

sealed partial class SkeletonReader
{
    /// <summary>
    /// Filled in the file's order, so "like" can only name an entry above its own; it ends up as
    /// the skeleton's Animations.
    /// </summary>
    readonly Dictionary<string, Clip> clips = [];

    /// <summary>
    /// Counted afresh at each use, so its numbers hold only once the last bone is read: with 3
    /// bones the first slot's alpha is number 15, with 4 it is 20.
    /// </summary>
    PoseLayout Layout => new(bones.Count, slotNames.Count, constraintNames.Count);

    Clip ReadClip(string name, JsonNode node)
    {
        var like = (string?)node["like"] is { } original
            ? clips.GetValueOrDefault(original) ?? throw new InvalidDataException($"\"{original}\" must come first")
            : Clip.Empty;
        // Settled before the loop, as the curves below are built for it wherever "length" stands
        // in the entry.
        var length = (float?)node["length"] ?? like.Length;
        // By the pose's number and by slot, each taken over from the original unless this clip keys it.
        var curves = new Curve?[Layout.Count];
        foreach (var (index, curve) in like.Curves)
            curves[index] = curve;
        var parts = BySlot(like.Parts);
        var order = BySlot(like.Order);

        foreach (var (key, timeline) in node.AsObject())
        {
            // A name with a dot in it cannot be keyed: "a.b.turn" splits into three and is
            // refused.
            switch (key.Split('.'))
            {
                case ["length" or "fade" or "like" or "events"]:
                    break;
                // This and "over" must stand before the general pair, which would pass them to
                // Channels and be refused there.
                case [var slot, "show"]:
                    parts[SlotIndex(slot)] = Within(key, () => ReadSteps(slot, timeline!, part => part));
                    break;
                case [var slot, "over"]:
                    // With int? a step that names no slot gives null, which leaves the slot in its
                    // own place; a plain int would give 0, the index of the first slot.
                    order[SlotIndex(slot)] = Within(key, () => ReadSteps<int?>(slot, timeline!, other => SlotIndex(other)));
                    break;
                case [var owner, var property]:
                    var channels = Channels(owner, property);
                    for (int column = 0; column < channels.Length; column++)
                    {
                        var channel = channels[column];
                        // Within calls the reader at once, so the captured column still has this
                        // round's value.
                        curves[channel.Index] = Within(key, () => ReadCurve(timeline!, column, channels.Length, channel.Factor, length));
                    }
                    break;
                default:
                    throw new InvalidDataException($"\"{key}\" is no entry of an animation");
            }
        }

        // Stored as well as returned, for later entries to borrow from. A list of events replaces
        // the original's as a whole, so an empty one drops them.
        return clips[name] = new()
        {
            Name = name,
            Length = length,
            Fade = (float?)node["fade"] ?? like.Fade,
            Events = node["events"] is JsonArray events ? ReadEvents(events) : like.Events,
            Curves = Keyed(curves),
            Parts = Present(parts),
            Order = Present(order),
        };
    }

    SlotSteps<T>?[] BySlot<T>(SlotSteps<T>[] steps)
    {
        var bySlot = new SlotSteps<T>?[slotNames.Count];
        foreach (var slotSteps in steps)
            bySlot[slotSteps.Slot] = slotSteps;
        return bySlot;
    }

    static SlotSteps<T>[] Present<T>(SlotSteps<T>?[] bySlot)
    {
        List<SlotSteps<T>> present = [];
        foreach (var steps in bySlot)
            if (steps is not null)
                present.Add(steps);
        return [.. present];
    }

    /// <summary>
    /// Counts first to size the array exactly; the pairs come out by rising pose number.
    /// </summary>
    static (int Index, Curve Curve)[] Keyed(Curve?[] curves)
    {
        int count = 0;
        foreach (var curve in curves)
            if (curve is not null)
                count++;
        var keyed = new (int Index, Curve Curve)[count];
        count = 0;
        for (int index = 0; index < curves.Length; index++)
            if (curves[index] is { } curve)
                keyed[count++] = (index, curve);
        return keyed;
    }

    /// <summary>
    /// The factor is negative for "y" and "turn", as the file measures down and clockwise, the game
    /// up and counter-clockwise.
    /// </summary>
    readonly record struct Channel(int Index, float Factor);

    /// <summary>The numbers of the pose that a property keys, each with its factor from file to game measure.</summary>
    Channel[] Channels(string owner, string property) => property switch
    {
        "x" => [new(PoseLayout.Of(BoneIndex(owner), BoneChannel.X), UnitsPerPixel)],
        "y" => [new(PoseLayout.Of(BoneIndex(owner), BoneChannel.Y), -UnitsPerPixel)],
        "turn" => [new(PoseLayout.Of(BoneIndex(owner), BoneChannel.Turn), -1)],
        "scaleX" => [new(PoseLayout.Of(BoneIndex(owner), BoneChannel.ScaleX), 1)],
        "scaleY" => [new(PoseLayout.Of(BoneIndex(owner), BoneChannel.ScaleY), 1)],
        "move" => [Channels(owner, "x")[0], Channels(owner, "y")[0]],
        "scale" => [Channels(owner, "scaleX")[0], Channels(owner, "scaleY")[0]],
        "alpha" => [new(Layout.Alpha(SlotIndex(owner)), 1)],
        "mix" => [new(Layout.Mix(Found(constraintNames.IndexOf(owner), "constraint", owner)), 1)],
        _ => throw new InvalidDataException($"\"{property}\" cannot be animated"),
    };

    static Curve ReadCurve(JsonNode timeline, int column, int columns, float factor, float length)
    {
        // A wave has no columns: under "move" both axes swing by the same numbers, each times its
        // own factor. Two cycles in a length of 0.5 make a rate of 4; a length of zero would
        // divide by zero, so it is refused.
        if (timeline is JsonObject)
        {
            return new WaveCurve(
                factor * ((float?)timeline["around"] ?? 0),
                factor * (float)Required(timeline, "wave"),
                length > 0 ? ((float?)timeline["cycles"] ?? 1) / length : throw new InvalidDataException("a wave needs a length"),
                (float?)timeline["phase"] ?? 0);
        }

        CurveKey[] keys;
        // Only a list whose first item is itself a list holds keys; [3, 4] is one constant for
        // each column.
        if (timeline is JsonArray { Count: > 0 } list && list[0] is JsonArray)
        {
            keys = new CurveKey[list.Count];
            for (int i = 0; i < keys.Length; i++)
                keys[i] = ReadKey(list[i]!.AsArray());
        }
        else
        {
            // A bare number serves each column, so "scale": 2 sets both axes. Either way it
            // becomes a single key at time 0.
            keys = [new(0, factor * (float)(timeline is JsonArray constants ? constants[column] : timeline)!)];
        }
        // Equal times are refused too, so no two keys share a moment.
        for (int i = 1; i < keys.Length; i++)
            if (keys[i - 1].Time >= keys[i].Time)
                throw new InvalidDataException("the keys' times must rise");
        return new KeyCurve(keys, length);

        // A key is a time, one number for each column and perhaps an ease. For "move" there are
        // two columns, so a fourth item is the ease; without it the key is Smooth.
        CurveKey ReadKey(JsonArray key) => new(
            (float)key[0]!,
            factor * (float)key[1 + column]!,
            key.Count > 1 + columns ? (KeyEase)Enum.Parse(typeof(KeyEase), (string)key[^1]!, ignoreCase: true) : KeyEase.Smooth);
    }

    SlotSteps<T> ReadSteps<T>(string slot, JsonNode timeline, Func<string, T> read)
    {
        // A bare name is short for one step at time 0.
        if (timeline.GetValueKind() == JsonValueKind.String)
            return new(SlotIndex(slot), [(0, read((string)timeline!))]);
        var list = timeline.AsArray();
        var keys = new (float, T?)[list.Count];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = ReadStep(list[i]!.AsArray(), read);
        return new(SlotIndex(slot), keys);
    }

    /// <summary>
    /// A key with only a time, or with null after it, gives the default, which is null for parts
    /// and slots alike.
    /// </summary>
    static (float, T?) ReadStep<T>(JsonArray key, Func<string, T> read) =>
        ((float)key[0]!, key is [_, { } value] ? read((string)value!) : default);

    /// <summary>In order of time; of two at one time, the one written first comes first.</summary>
    static SkeletonEvent[] ReadEvents(JsonArray list)
    {
        var events = new SkeletonEvent[list.Count];
        for (int i = 0; i < events.Length; i++)
        {
            var fields = list[i]!.AsArray();
            var made = new SkeletonEvent(
                (float)fields[0]!, (string)fields[1]!, (int?)At(fields, 2) ?? 0, (string?)At(fields, 3) ?? "");
            // An insertion sort, since Array.Sort may swap equal times. Of 0.4, 0.2 and 0.4 the
            // second moves to the front, and the third stays behind the first because only a later
            // time is passed.
            int at = i;
            for (; at > 0 && events[at - 1].Time > made.Time; at--)
                events[at] = events[at - 1];
            events[at] = made;
        }
        return events;

        static JsonNode? At(JsonArray fields, int index) => index < fields.Count ? fields[index] : null;
    }
}
