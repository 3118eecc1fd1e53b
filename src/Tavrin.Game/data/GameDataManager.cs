namespace Tavrin.Game;

/// <summary>
/// All that the server has told about the logged-in player, and the local save. It is a passive store: message handlers fill it
/// and raise UI events, screens read it. Lists are handed out live.
/// </summary>
public sealed partial class GameDataManager : Singleton<GameDataManager>
{
    public string m_nickname = "";
    public int m_gold;
    public int m_ruby;
    public int m_starPoint;
    public int m_clovaPoint;

    /// <summary>1 while the player holds the season pass.</summary>
    public byte m_goldenPass;

    /// <summary>Not 0 for an account that the autoplay bot plays.</summary>
    public byte m_aiLevel;

    /// <summary>0 until the server has been told that the tutorial is complete.</summary>
    public byte m_tutorial;

    public AccountType m_platformType;
    public string m_platformAccount = "";
    public readonly List<lobby_notice_type> m_listAlarm = [];

    /// <summary>Forgets one player before another takes their place. The local save and the local battle's score stay.</summary>
    public void ResetAccountData()
    {
        m_nickname = m_platformAccount = "";
        m_gold = m_ruby = m_starPoint = m_clovaPoint = 0;
        m_goldenPass = m_aiLevel = m_tutorial = 0;
        m_platformType = AccountType.Guest;
        m_listAlarm.Clear();

        ResetPossessions();
        ResetLoadout();
        ResetResults();
        ResetRankings();
        ResetRewards();
        ResetStages();
        ResetSocial();
        ResetClan();
    }

    public string GetNickname() => m_nickname;
    public void SetNickname(string nickname) => m_nickname = nickname;
    public int GetGold() => m_gold;
    public void SetGold(int gold) => m_gold = gold;
    public int GetRuby() => m_ruby;
    public void SetRuby(int ruby) => m_ruby = ruby;
    public int GetStarPoint() => m_starPoint;
    public void SetStarPoint(int starPoint) => m_starPoint = starPoint;
    public int GetClovaPoint() => m_clovaPoint;
    public void SetClovaPoint(int clovaPoint) => m_clovaPoint = clovaPoint;

    public bool IsGoldenPass() => m_goldenPass == 1;
    public void SetGoldenPass(byte goldenPass) => m_goldenPass = goldenPass;
    public bool IsAI() => m_aiLevel != 0;
    public byte GetAILevel() => m_aiLevel;
    public void SetAILevel(byte level) => m_aiLevel = level;
    public byte GetTutorial() => m_tutorial;
    public void SetTutorial(byte tutorial) => m_tutorial = tutorial;
    public void SetPlatformType(AccountType type) => m_platformType = type;
    public string GetPlatformAccount() => m_platformAccount;
    public void SetPlatformAccount(string account) => m_platformAccount = account;

    public List<lobby_notice_type> GetAlarmList() => m_listAlarm;
    public bool HasAlarm(lobby_notice_type code) => m_listAlarm.Contains(code);
    public void AddAlarm(lobby_notice_type code) => m_listAlarm.Add(code);
    public void ClearAlarmList() => m_listAlarm.Clear();

    /// <summary>The flag shown for a country code, which is the number of a player's system language.</summary>
    public string GetCountryIcon(int countryCode) => (SystemLanguage)countryCode switch
    {
        SystemLanguage.French => "Sprites/language_flag_fra",
        SystemLanguage.German => "Sprites/language_flag_deu",
        SystemLanguage.Japanese => "Sprites/language_flag_jpn",
        SystemLanguage.Korean => "Sprites/language_flag_kor",
        SystemLanguage.Russian => "Sprites/language_flag_rus",
        SystemLanguage.Turkish => "Sprites/language_flag_tur",
        SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => "Sprites/language_flag_chn",
        _ => "Sprites/language_flag_eng",
    };
}
