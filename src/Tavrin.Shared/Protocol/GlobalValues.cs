namespace Tavrin.Shared.Protocol;

/// <summary>The fixed sizes of the protocol. A frame is its whole length (u16), its packet id (u16) and its body.</summary>
public static class GlobalValues
{
    /// <summary>The bytes of a frame's length field.</summary>
    public const int packet_size_size = sizeof(ushort);

    /// <summary>The bytes of length and id, and so the size of the shortest frame.</summary>
    public const int packet_header_size = packet_size_size + sizeof(pid);

    /// <summary>No ordinary message is longer.</summary>
    public const int expected_max_packet_size = 10240;

    /// <summary>The most that the length field can tell.</summary>
    public const int max_packet_size = ushort.MaxValue;

    public const uint protocol_version = 1;
    public const int default_port = 9999;
    public const int arrow_deck_count = 3;
    public const int arrow_deck_size = 5;

    /// <summary>The skills that an archer takes into battle.</summary>
    public const int skill_place_count = 2;
}
