namespace Tavrin.Game;

// The arrow decks and the two skill slots. A deck, place or slot that does not exist is ignored.
public sealed partial class GameDataManager
{
    public readonly ArrowDeckData[] m_arrowDeckData = [new(), new(), new()];
    public readonly List<uint> m_listSkill = [];

    /// <summary>0 is an empty slot.</summary>
    public uint m_equipSkillID1, m_equipSkillID2;

    public int m_selectedArrowDeck
    {
        get;
        set => field = IsDeck(value) ? value : field;
    }

    uint[] SelectedArrows => GetArrowDeckData().arrowID;

    public int GetSelectedArrowDeck() => m_selectedArrowDeck;
    public void SetSelectedArrowDeck(int index) => m_selectedArrowDeck = index;
    public ArrowDeckData GetArrowDeckData() => m_arrowDeckData[m_selectedArrowDeck];
    public uint GetArrowDeck(int index) => SelectedArrows.GetValuet(index, 0u);
    public bool IsArrowDeck(uint arrowID) => SelectedArrows.Contains(arrowID);
    public bool IsFullArrowDeck() => !IsArrowDeck(0);
    public string GetMaxArrowSkin() => Player.GetMaxArrowSkin(SelectedArrows);

    /// <summary>The first empty place of the selected deck; 0 when it is full.</summary>
    public byte GetEmptyArrowDeckPos() => (byte)Math.Max(SelectedArrows.IndexOf(0u), 0);

    public void SetArrowDeckData(int index, ArrowDeckData deck)
    {
        if (IsDeck(index))
            m_arrowDeckData[index] = deck;
    }

    public void SetArrowDeck(byte deckID, byte arrowPos, uint arrowID)
    {
        if (IsDeck(deckID) && arrowPos < GlobalValues.arrow_deck_size)
            m_arrowDeckData[deckID].arrowID[arrowPos] = arrowID;
    }

    public void ClearArrowDeckAll()
    {
        foreach (var deck in m_arrowDeckData)
            Array.Clear(deck.arrowID);
    }

    public bool HasSkill(uint skillID) => m_listSkill.Contains(skillID);
    public void ClearSkillList() => m_listSkill.Clear();
    public uint GetEquipSkillID1() => m_equipSkillID1;
    public uint GetEquipSkillID2() => m_equipSkillID2;
    public void SetEquipSkillID1(uint skillID) => m_equipSkillID1 = skillID;
    public void SetEquipSkillID2(uint skillID) => m_equipSkillID2 = skillID;
    public bool IsEquipSkill(uint skillID) => skillID == m_equipSkillID1 || skillID == m_equipSkillID2;

    /// <summary>1 for a skill that only the second slot holds; otherwise 0.</summary>
    public byte GetSkillPos(uint skillID) => (byte)(skillID == m_equipSkillID2 && skillID != m_equipSkillID1 ? 1 : 0);

    public void AddSkillID(uint skillID)
    {
        if (!HasSkill(skillID))
            m_listSkill.Add(skillID);
    }

    public void SetEquipSkill(int index, uint skillID)
    {
        if (index == 0)
            m_equipSkillID1 = skillID;
        else if (index == 1)
            m_equipSkillID2 = skillID;
    }

    /// <summary>Whether the skill may be equipped beside the equipped ones: two of one group exclude each other.</summary>
    public bool CheckEquipSkill(uint selectedSkillID)
    {
        int group = GroupOf(selectedSkillID);
        return group <= 0 || (group != GroupOf(m_equipSkillID1) && group != GroupOf(m_equipSkillID2));

        static int GroupOf(uint skillID) => TemplateManager.instance.FindSkillTemplate((int)skillID)?.group ?? 0;
    }

    static bool IsDeck(int index) => index is >= 0 and < GlobalValues.arrow_deck_count;

    void ResetLoadout()
    {
        ClearArrowDeckAll();
        ClearSkillList();
        m_selectedArrowDeck = 0;
        m_equipSkillID1 = m_equipSkillID2 = 0;
    }
}
