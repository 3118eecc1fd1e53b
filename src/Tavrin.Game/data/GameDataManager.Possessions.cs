/*
 * Keeps a list for each kind of possession, along with the selected character and portrait. A list
 * is filled by clearing it and adding entries one by one; lookups then search it by ID, and the
 * Has methods for characters, pets, bows and quivers take a null result as not owned. The selected
 * bow, quiver and pet live in the network client's player record, so ResetPossessions leaves them
 * alone.
 */
namespace Tavrin.Game;

// What the player owns and upgrades.
public sealed partial class GameDataManager
{
    public readonly List<CharacterData> m_listCharacters = [];
    public readonly List<PetData> m_listPets = [];
    public readonly List<BowData> m_listBow = [];
    public readonly List<QuiverData> m_listQuiver = [];
    public readonly List<ArrowData> m_listArrow = [];
    public readonly List<RuneData> m_listRune = [];
    public int m_selectedCharacter;
    public readonly List<byte> m_listPortrait = [];
    public byte m_selectedPortraitID;

    public CharacterData? FindCharacterData(uint id) => m_listCharacters.FindByID(id);
    public bool HasCharacter(uint id) => FindCharacterData(id) is not null;
    public void AddCharacterData(CharacterData character) => m_listCharacters.AddIfNew(character);
    public void RefreshCharacterData(CharacterData character) => m_listCharacters.Refresh(character);
    public void ClearCharacterList() => m_listCharacters.Clear();
    public int GetSelectedCharacterID() => m_selectedCharacter;
    public void SetSelectedCharacter(int id) => m_selectedCharacter = id;

    public PetData? FindPetData(uint id) => m_listPets.FindByID(id);
    public bool HasPet(uint id) => FindPetData(id) is not null;
    public void AddPetData(PetData pet) => m_listPets.AddIfNew(pet);
    public void RefreshPetData(PetData pet) => m_listPets.Refresh(pet);
    public void ClearPetList() => m_listPets.Clear();

    public BowData? FindBowData(int id) => m_listBow.FindByID(id);
    public bool HasBow(int id) => FindBowData(id) is not null;
    /// <summary>
    /// A plain Add, unlike the one for characters and pets: a bow added twice is listed twice, so
    /// clear the list before filling it again.
    /// </summary>
    public void AddBowData(BowData bow) => m_listBow.Add(bow);
    public void RefreshBowData(BowData bow) => m_listBow.Refresh(bow);
    public void ClearBowDataList() => m_listBow.Clear();

    public QuiverData? FindQuiverData(int id) => m_listQuiver.FindByID(id);
    public bool HasQuiver(int id) => FindQuiverData(id) is not null;
    public void AddQuiverData(QuiverData quiver) => m_listQuiver.Add(quiver);
    public void RefreshQuiverData(QuiverData quiver) => m_listQuiver.Refresh(quiver);
    public void ClearQuiverataList() => m_listQuiver.Clear();

    public ArrowData? FindArrowData(int id) => m_listArrow.FindByID(id);
    public void AddArrowData(ArrowData arrow) => m_listArrow.Add(arrow);
    public void ClearArrowDataList() => m_listArrow.Clear();

    /// <summary>
    /// Gives the rune itself, or null when it is not owned, where the other Has methods give a
    /// bool.
    /// </summary>
    public RuneData? HasRune(int id) => m_listRune.FindByID(id);
    public void AddRuneData(RuneData rune) => m_listRune.Add(rune);
    public void ClearRuneDataList() => m_listRune.Clear();

    public bool HasPortrait(byte id) => m_listPortrait.Contains(id);
    public void AddPortrait(byte id) => m_listPortrait.Add(id);
    public void ClearPortraitList() => m_listPortrait.Clear();
    public byte GetSelectedPortraitID() => m_selectedPortraitID;
    public void SetSelectedPortraitID(byte id) => m_selectedPortraitID = id;
    /// <summary>
    /// Asks the template table and not the owned list, so it also serves portraits that the player
    /// lacks. A missing row gives an empty string.
    /// </summary>
    public string GetPortraitIcon(byte portraitID) => TemplateManager.instance.FindPortraitTemplate(portraitID)?.icon ?? "";

    void ResetPossessions()
    {
        // The lists are emptied in place, so whoever holds one of them sees it go empty too.
        ClearCharacterList();
        ClearPetList();
        ClearBowDataList();
        ClearQuiverataList();
        ClearArrowDataList();
        ClearRuneDataList();
        ClearPortraitList();
        // The order matters to the compiler: the byte takes the 0 and widens to int, while an int
        // would not convert back to a byte.
        m_selectedCharacter = m_selectedPortraitID = 0;
    }
}
