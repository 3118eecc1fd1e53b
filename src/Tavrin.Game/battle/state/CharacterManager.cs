namespace Tavrin.Game;

/// <summary>Who takes part in the battle. The scene owns them; the next battle starts the registry afresh.</summary>
public sealed partial class CharacterManager : Singleton<CharacterManager>
{
    readonly List<Character> m_listCharacter = [];
    uint m_generateUID;

    /// <summary>Like every look-up here, none once the battle's scene is gone: a late message finds nobody.</summary>
    public Character? m_myCharacter { get => field.Exists() ? field : null; private set; }

    public Character? m_otherCharacter { get => field.Exists() ? field : null; private set; }

    public void InitCharacterManager()
    {
        m_listCharacter.Clear();
        m_listPet.Clear();
        m_listWorldObject.Clear();
        m_myCharacter = m_otherCharacter = m_monster = null;
        m_generateUID = 0;
    }

    public void SetMy(Character character) => m_listCharacter.Add(m_myCharacter = character);
    public void SetOther(Character character) => m_listCharacter.Add(m_otherCharacter = character);

    public Character? GetMyPlayer() => m_myCharacter;
    public Character? GetOtherPlayer() => m_otherCharacter;
    public Monster? m_monster;
    public Character? GetLeftPlayer() => m_myCharacter?.IsLeft() == true ? m_myCharacter : m_otherCharacter;
    public Character? GetRightPlayer() => m_myCharacter?.IsRight() == true ? m_myCharacter : m_otherCharacter;

    public Character? FindPlayer(uint playerID)
    {
        foreach (var character in m_listCharacter)
        {
            if (character.Exists() && character.GetPlayerID() == playerID)
                return character;
        }
        return null;
    }

    /// <summary>An id for an arrow or field object that the server knows nothing of. Never 0.</summary>
    public uint GenerateUID() => m_generateUID = m_generateUID % int.MaxValue + 1;
}
