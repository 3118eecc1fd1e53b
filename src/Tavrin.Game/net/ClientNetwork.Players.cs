/*
 * Holds one record for the local player and one for the opponent, and answers questions about them
 * straight from their fields. Both references are read-only, so the network code changes the
 * records in place and a record handed out by a getter stays current. Choosing a pet goes through
 * SetMyPetID, which also brings the pet's level into the local record.
 */
namespace Tavrin.Game;

// The records of the local player and of the opponent.
public sealed partial class ClientNetwork
{
    public readonly Player m_playerMe = new();
    public readonly Player m_playerOther = new();

    public Player GetMyPlayer() => m_playerMe;
    public Player GetPlayerMe() => m_playerMe;
    public uint GetMyPlayerID() => m_playerMe.playerID;
    public uint GetMyCharacterID() => m_playerMe.characterID;
    public ushort GetMyLevel() => m_playerMe.level;
    public uint GetMyExp() => m_playerMe.exp;
    public uint GetMyRank() => m_playerMe.rank;
    public uint GetMyRankPoint() => m_playerMe.rankPoint;
    public byte GetMyPortraitID() => m_playerMe.portraitID;
    public byte GetMyArrowCount() => m_playerMe.initArrowCount;
    public uint GetMyPetID() => m_playerMe.selectedPetID;
    public uint GetMyPetLevel() => m_playerMe.selectedPetLevel;
    public int GetMyCountryCode() => m_playerMe.countryCode;
    public void SetMyCountryCode(int code) => m_playerMe.countryCode = code;
    public bool IsLeftMe() => m_playerMe.isLeft;

    public Player GetOtherPlayer() => m_playerOther;
    public Player GetPlayerOther() => m_playerOther;
    public uint GetOtherPlayerID() => m_playerOther.playerID;
    public uint GetOtherCharacterID() => m_playerOther.characterID;
    public uint GetOtherRank() => m_playerOther.rank;
    public uint GetOtherRankPoint() => m_playerOther.rankPoint;
    public byte GetOtherPortraitID() => m_playerOther.portraitID;
    public uint GetOtherSelectedPetID() => m_playerOther.selectedPetID;
    public int GetOtherCountryCode() => m_playerOther.countryCode;
    public void SetOtherCountryCode(int code) => m_playerOther.countryCode = code;

    public void SetMyPetID(uint petID)
    {
        // The id is stored first because FollowPetLevel compares the pet with the selected id; in
        // the other order the newly chosen pet's level would be passed over.
        m_playerMe.selectedPetID = petID;
        FollowPetLevel(Data.FindPetData(petID));
    }

    /// <summary>A battle builds the pet from the player record, which must keep up with the pet's level.</summary>
    void FollowPetLevel(PetData? pet)
    {
        // With a null pet, pet?.id is null and matches no id, so the old level stays, as it does
        // for a pet that is not the selected one.
        if (pet?.id == m_playerMe.selectedPetID)
            m_playerMe.selectedPetLevel = pet.level;
    }
}
