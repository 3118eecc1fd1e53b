namespace Tavrin.Game;

/// <summary>One line of the chat log.</summary>
public sealed class ChatData
{
    public ChatType m_type;
    public bool m_isMy;
    public string m_message = "";
    public string m_sender = "";

    /// <summary>Whom a whisper was sent to; the player's own nickname on every received line.</summary>
    public string m_receiver = "";

    public byte m_portraitID;
    public int m_countryType;

    /// <summary>The line was tapped and shows its buttons.</summary>
    public bool m_isClick;

    /// <summary>A whisper that came while another conversation was open, and is still unread.</summary>
    public bool m_isAlarm;
}

/// <summary>Another player's profile.</summary>
public sealed class OtherPlayerInfoData
{
    public string nickname = "";
    public uint selectedCharacterID;
    public byte portraitID;
    public int countryCode;
    public ushort level;
    public string guildName = "";
    public byte flag;
    public uint rank;
    public uint rankPoint;
    public uint selectedBowID;
    public uint selectedQuiverID;
    public uint selectedPetID;
    public uint[] arrayArrowID = new uint[GlobalValues.arrow_deck_size];
}

/// <summary>What an archer is set up from when a battle starts.</summary>
public sealed class CharacterInitData
{
    public uint m_playerID;
    public uint m_characterID;
    public bool m_isLeft = true;

    /// <summary>None for an archer that the server knows nothing of.</summary>
    public Player? m_player;
}

/// <summary>What a pet is set up from when a battle starts.</summary>
public sealed class PetInitData
{
    public uint m_petID;
    public uint m_petLevel = 1;
    public Vector2 m_pos;
    public required Character m_owner;
}

/// <summary>A number of one item, as a row of the inventory carries it.</summary>
public sealed class ClientItemData
{
    public int ItemID;
    public int ItemCount;
}
