/*
 * Turns the contents of a received packet into tuples, lists and dictionaries that tests can
 * compare. Reads move through the packet, so calls must come in the order in which the fields lie
 * there. The list readers take a count and hand the same packet to a callback for each element,
 * which lets one record reader serve inside another. LoginAnswer chains these helpers through a
 * whole login answer and keeps the results in fields.
 */
namespace Tavrin.Server.Tests;

/// <summary>The protocol's recurring records, read independently of how the server writes them.</summary>
public static class Reading
{
    extension(ReceivePacket packet)
    {
        // The count is an argument, so it is read before the first element.
        public List<T> List<T>(Func<ReceivePacket, T> read) => packet.Many(packet.ReadByte(), read);

        public List<T> LongList<T>(Func<ReceivePacket, T> read) => packet.Many(packet.ReadU16(), read);

        // The spread runs the query at once, so the packet stands behind the last element on
        // return. A count of 0 reads nothing.
        public List<T> Many<T>(int count, Func<ReceivePacket, T> read) =>
            [.. Enumerable.Range(0, count).Select(_ => read(packet))];

        // Returns the same packet, so that a read can be chained, as in Skip(4).ReadI32().
        public ReceivePacket Skip(int bytes)
        {
            packet.Many(bytes, rest => rest.ReadByte());
            return packet;
        }

        /// <summary>Gives the last thing read, having made sure that nothing follows it.</summary>
        public T Last<T>(Func<ReceivePacket, T> read)
        {
            var value = read(packet);
            // A leftover byte means that the layout read here and the one sent differ.
            Assert.Equal(0, packet.Remaining);
            return value;
        }

        public (int Id, int Count, int Level) Piece() => (packet.ReadI32(), packet.ReadI32(), packet.ReadU16());

        public (int Rubies, int Gold) Wallet() => packet.Last(rest => (rest.ReadI32(), rest.ReadI32()));

        public List<(GachaRewardType Type, int Id, int Count)> Prizes() =>
            packet.List(rest => ((GachaRewardType)rest.ReadU16(), rest.ReadI32(), rest.ReadI32()));

        // Stats come without keys: a value's place gives its type, counted from 1, so the float at
        // index 0 belongs to (StatType)1.
        public Dictionary<StatType, float> Stats() =>
            packet.List(rest => rest.ReadF32()).Index().ToDictionary(stat => (StatType)(stat.Index + 1), stat => stat.Item);

        public (int Id, int Level) Arrow() => (packet.ReadI32(), packet.ReadU16());

        // The level is dropped, but must be read to reach the next id.
        public List<int> Quiver() => packet.List(rest => rest.Arrow().Id);

        public (string Nickname, int Level, int SecondsAway, byte Portrait, string Country) PlayerRow() =>
            (packet.ReadString(), packet.ReadU16(), packet.ReadI32(), packet.ReadByte(), packet.ReadString());

        public (int Id, int Progress, MissionStatus Status) Mission() =>
            (packet.ReadI32(), packet.ReadI32(), (MissionStatus)packet.ReadByte());

        public (long Id, MailType Type, int Item, int Count, DateTime SentAt, string Sender) Mail() =>
            ((long)packet.ReadU64(), (MailType)packet.ReadU16(), packet.ReadI32(), packet.ReadI32(), packet.ReadDateTime(),
                packet.ReadString());

        public (int Player, eInfoType Kind, float Value, float Change) InfoUpdate() =>
            (packet.ReadI32(), (eInfoType)packet.ReadByte(), packet.ReadF32(), packet.ReadF32());
    }
}

public sealed class LoginAnswer
{
    public readonly string AccountId, ServiceId, Nickname, Country;
    public readonly int Id, Streak, Gold, Rubies, MonthlyPoints, Level, Experience, StarPoints, Clovers, DailyRank, DailyPoints;
    public readonly int Character, Bow, Quiver, Pet, Portrait, AiLevel;
    public readonly (int, int) Skills;
    public readonly bool HasSeasonPass, IsTutorialDone;
    public readonly Dictionary<StatType, float> Stats;

    /// <summary>
    /// C# evaluates the elements of a tuple from left to right, so each right-hand side lists its
    /// reads in packet order; reordering them shifts every later field.
    /// </summary>
    public LoginAnswer(ReceivePacket answer)
    {
        (AccountId, ServiceId) = (answer.ReadString(), answer.ReadBool() ? answer.ReadString() : "");
        (Nickname, Id, Streak) = (answer.ReadString(), answer.ReadI32(), answer.Skip(1).ReadI32());
        (Gold, Rubies, Character, Stats) = (answer.ReadI32(), answer.ReadI32(), answer.Piece().Id, answer.Stats());
        (MonthlyPoints, Level, Experience) = (answer.Skip(4).ReadI32(), answer.ReadU16(), answer.ReadI32());
        (HasSeasonPass, Portrait, StarPoints, Country) =
            (answer.ReadBool(), answer.ReadByte(), answer.ReadI32(), answer.ReadString());
        (Bow, Quiver, Pet, AiLevel) = (answer.ReadI32(), answer.ReadI32(), answer.Piece().Id, answer.ReadByte());
        (DailyRank, DailyPoints, Clovers) = (answer.ReadI32(), answer.ReadI32(), answer.ReadI32());
        (Skills, IsTutorialDone) = ((answer.ReadI32(), answer.ReadI32()), answer.ReadBool());
        // Exactly one byte stays unread.
        Assert.Equal(1, answer.Remaining);
    }
}
