/*
 * Passes reads and writes on to the network client's records, so that no second copy can drift
 * from them. Me and Other are looked up on each call, and a record replaced in the client is seen
 * at once. The opponent's values can only be read here.
 */
namespace Tavrin.Game;

// What the network client's two player records hold.
public sealed partial class GameDataManager
{
    static Player Me => Global.clientNetwork.m_playerMe;
    static Player Other => Global.clientNetwork.m_playerOther;

    public ushort GetMyLevel() => Me.level;
    public void SetMyLevel(ushort level) => Me.level = level;
    public uint GetMyExp() => Me.exp;
    public void SetMyExp(uint exp) => Me.exp = exp;
    public uint GetMyRankPoint() => Me.rankPoint;
    /// <summary>
    /// The count is the current winning streak, not the total of wins.
    /// </summary>
    public uint GetMyWinCount() => Me.winningStreak;
    public void SetMyWinCount(uint count) => Me.winningStreak = count;
    public int GetMyCountryCode() => Me.countryCode;
    public void SetMyCountryCode(int code) => Me.countryCode = code;

    public uint GetSelectedBowID() => Me.selectedBowID;
    public void SetSelectedBowID(uint id) => Me.selectedBowID = id;
    public string GetBowSkin() => Me.GetBowSkin();
    public uint GetSelectedQuiverID() => Me.selectedQuiverID;
    public void SetSelectedQuiverID(uint id) => Me.selectedQuiverID = id;
    public uint GetSelectedPetID() => Me.selectedPetID;
    /// <summary>
    /// Goes through the client's method, where the bow and quiver setters write the record
    /// directly.
    /// </summary>
    public void SetSelectedPetID(uint id) => Global.clientNetwork.SetMyPetID(id);

    public string GetOtherNickname() => Other.nickname;
    public ushort GetOtherLevel() => Other.level;
    public uint GetOtherRankPoint() => Other.rankPoint;
    public uint GetOtherWinCount() => Other.winningStreak;
    public int GetOtherCountryCode() => Other.countryCode;
}
