namespace Tavrin.Game.Net;

/// <summary>Another player as a row of a list shows them.</summary>
public abstract class ListedPlayerData : IPacketRecord
{
    public string nickname = "";
    public ushort level;

    /// <summary>Seconds since the player was last online; 0 while online.</summary>
    public uint elapsedSecOnline;

    public byte portrait;
    public string country = "";

    public int CountryCode => PacketRecords.ParseCountryCode(country);

    /// <summary>What the record holds, from which a row that a short frame cuts off keeps its fields.</summary>
    protected ListedPlayer Held => new(nickname, level, elapsedSecOnline, portrait, country);

    public virtual void ReadPacket(ReceivePacket packet) => Take(packet.Read(Held));

    /// <summary>Takes the fields of a player read as part of a message.</summary>
    public void Take(ListedPlayer player) =>
        (nickname, level, elapsedSecOnline, portrait, country) =
        (player.Nickname, player.Level, player.SecondsAway, player.Portrait, player.Country);

    public static T From<T>(ListedPlayer player) where T : ListedPlayerData, new()
    {
        var record = new T();
        record.Take(player);
        return record;
    }
}

/// <summary>A clan member, or a player who asks to join.</summary>
public sealed class GuildMemberData : ListedPlayerData;

/// <summary>The other side of a friend request, or a recommended player.</summary>
public sealed class FriendRequestAccept : ListedPlayerData;

public sealed class Friend : ListedPlayerData
{
    /// <summary>1 once the player has sent this friend today's gift.</summary>
    public byte clovaSend;

    public override void ReadPacket(ReceivePacket packet) => Take(packet.Read(new FriendRow(Held, clovaSend)));

    void Take(FriendRow row)
    {
        Take(row.Player);
        clovaSend = row.GiftSent;
    }

    public static Friend From(FriendRow row)
    {
        var record = new Friend();
        record.Take(row);
        return record;
    }
}
