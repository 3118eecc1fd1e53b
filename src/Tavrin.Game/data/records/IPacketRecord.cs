using System.Globalization;

namespace Tavrin.Game.Net;

/// <summary>A run of fields that recurs in messages and reads itself, in wire order.</summary>
public interface IPacketRecord
{
    void ReadPacket(ReceivePacket packet);
}

/// <summary>What the records of other players share.</summary>
public static class PacketRecords
{
    /// <summary>Country codes travel as decimal digits; any other text counts as 0.</summary>
    public static int ParseCountryCode(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int code) ? code : 0;
}
