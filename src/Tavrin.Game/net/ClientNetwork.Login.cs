using System.Globalization;

namespace Tavrin.Game;

// The login in its two forms. The account id is the whole of a guest's credentials: it never goes into a log.
public sealed partial class ClientNetwork
{
    /// <summary>When not empty, the login uses this account in place of the saved one.</summary>
    public string m_accountID = App.Settings.Get("server.account");

    public uint m_serverVersion = GlobalValues.protocol_version;

    /// <summary>Logs in with this device's account, making up a guest's id the first time.</summary>
    public void RequestLogin(int countryCode, AccountType accountType, string platformID, string deviceName)
    {
        if (m_accountID == "" && Data.GetAccountID() == "")
        {
            Data.SetAccountID(Guid.NewGuid().ToString());
            Data.Save();
        }

        string accountID = m_accountID == "" ? Data.GetAccountID() : m_accountID;
        SendAndWait(Packet(Messages.login, Identity(m_serverVersion, accountID, countryCode, accountType, platformID, deviceName)));
    }

    /// <summary>Logs in as whoever a games-service account belongs to, whatever this device has saved.</summary>
    public void RequestReLogin(int countryCode, AccountType accountType, string platformID, string deviceName) =>
        Send(Packet(Messages.login, Identity(version: null, "", countryCode, accountType, platformID, deviceName)));

    /// <param name="version">None for the renewed form, which goes without.</param>
    static LoginForm Identity(
        uint? version, string accountID, int countryCode, AccountType type, string platformID, string deviceName)
    {
        return new()
        {
            HasVersion = version is not null,
            Version = version ?? 0,
            AccountId = accountID,
            Type = (byte)type,
            PlatformId = platformID,
            Country = countryCode.ToString(CultureInfo.InvariantCulture),
            Device = deviceName,
        };
    }

    void LogIn()
    {
        var platform = PlatformManager.instance;
        string platformID = platform.m_isPlatformLogin ? platform.m_platformID : Data.GetSavedPlatformID();

        // The saved id is an unlinked guest's only key. Were it not sent along, the answer would replace it with a new one.
        bool isUnlinkedGuest = Data.GetAccountID() != "" && Data.GetSavedPlatformID() == "";
        if (platform.m_isPlatformLogin && !isUnlinkedGuest)
            RequestReLogin(Device.CountryCode, AccountType.Google, platformID, Device.Name);
        else
            RequestLogin(Device.CountryCode, platformID == "" ? AccountType.Guest : AccountType.Google, platformID, Device.Name);
        platform.m_isPlatformLogin = false;
    }

    void OnLoginRefused(ReceivePacket packet, error_code result)
    {
        if (result != error_code.need_client_update)
        {
            ProcessError(packet, result);
            return;
        }

        string text = ErrorText(result);
        UI.PushPopup(new() { popupType = PopupType.Ok, popupSubType = PopupSubType.UpdateVersion, stringValue = text });
    }

    void PacketHandlerLoginAck(ReceivePacket packet)
    {
        m_isLogined = true;
        var login = Messages.login.ReadAnswer(packet);

        // The server makes ids of its own form for its autoplay accounts, whose bots save them before they log in.
        if (IsAccountID(login.AccountId))
            Data.SetAccountID(login.AccountId);
        else if (login.AccountId != "" && login.AccountId != Data.GetAccountID())
            Log.Warning($"The login answer named an account id of {login.AccountId.Length} characters that is no id of ours, which was not kept");
        var platformType = (AccountType)login.PlatformType;
        Data.SetPlatformID(platformType == AccountType.Guest ? "" : login.PlatformId);
        Data.Save();

        BecomePlayer(login.PlayerId);
        Data.m_platformType = platformType;
        Data.m_nickname = m_playerMe.nickname = login.Nickname;
        Holds(TakeLoginState(login), packet);

        if (login.Nickname == "")
            UI.PushPopup(PopupType.Name);
        else
            RequestArrowList(true);
    }

    /// <summary>The form in which the game makes an account id, the only one that it saves.</summary>
    static bool IsAccountID(string id) => Guid.TryParseExact(id, "D", out var guid) && guid.ToString() == id;

    /// <summary>The login answer overwrites only part of the player data; the rest must not pass to another player.</summary>
    void BecomePlayer(uint playerID)
    {
        if (playerID == m_playerMe.playerID)
            return;

        Data.ResetAccountData();
        Battle.m_selectedFriendName = "";
        m_playerMe.playerID = playerID;
        m_playerMe.rank = m_playerMe.rankPoint = 0;
    }

    /// <summary>False: the stats were not all numbers, and were not taken.</summary>
    bool TakeLoginState(LoggedIn login)
    {
        var me = m_playerMe;
        me.winningStreak = login.WinningStreak;
        Data.m_gold = login.Gold;
        Data.m_ruby = login.Ruby;
        Data.m_selectedCharacter = (int)login.Character.Id;
        bool isSound = me.TakeStats(login.Stats);
        Data.m_monthlyRankPoint = login.MonthlyPoints;
        me.level = login.Level;
        me.exp = login.Experience;
        Data.m_goldenPass = login.HasSeasonPass;
        Data.m_selectedPortraitID = login.Portrait;
        Data.m_starPoint = login.StarPoints;
        me.countryCode = PacketRecords.ParseCountryCode(login.Country);
        me.selectedBowID = login.Bow;
        me.selectedQuiverID = login.Quiver;
        (me.selectedPetID, me.selectedPetLevel) = (login.Pet.Id, login.Pet.Level);
        Data.m_aiLevel = login.AiLevel;
        Data.m_dailyRank = login.DailyRank;
        Data.m_dailyRankPoint = (int)login.DailyRankPoints;
        Data.m_clovaPoint = login.Clovers;
        Data.m_equipSkillID1 = login.FirstSkill;
        Data.m_equipSkillID2 = login.SecondSkill;
        Data.m_tutorial = login.IsTutorialDone;
        return isSound;
    }
}
