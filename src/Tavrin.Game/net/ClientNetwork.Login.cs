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

        var packet = Packet(pid.login_req).Write(m_serverVersion).Write(m_accountID == "" ? Data.GetAccountID() : m_accountID);
        SendAndWait(WriteIdentity(packet, countryCode, accountType, platformID, deviceName));
    }

    /// <summary>Logs in as whoever a games-service account belongs to, whatever this device has saved.</summary>
    public void RequestReLogin(int countryCode, AccountType accountType, string platformID, string deviceName) =>
        Send(WriteIdentity(Packet(pid.login_req).Write(""), countryCode, accountType, platformID, deviceName));

    static SendPacket WriteIdentity(SendPacket packet, int countryCode, AccountType type, string platformID, string deviceName)
    {
        packet.Write((byte)type);
        if (type == AccountType.Google)
            packet.Write(platformID);
        return packet.Write(countryCode.ToString(CultureInfo.InvariantCulture)).Write(deviceName);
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

        if (packet.ReadString() is not "" and var accountID)
            Data.SetAccountID(accountID);
        var platformType = (AccountType)packet.ReadByte();
        Data.SetPlatformID(platformType == AccountType.Guest ? "" : packet.ReadString());
        Data.Save();

        string nickname = packet.ReadString();
        BecomePlayer(packet.ReadU32());
        Data.m_platformType = platformType;
        Data.m_nickname = m_playerMe.nickname = nickname;
        ReadLoginState(packet);

        if (nickname == "")
            UI.PushPopup(PopupType.Name);
        else
            RequestArrowList(true);
    }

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

    void ReadLoginState(ReceivePacket packet)
    {
        var me = m_playerMe;
        packet.ReadByte();
        me.winningStreak = packet.ReadU32();
        Data.m_gold = packet.ReadI32();
        Data.m_ruby = packet.ReadI32();
        Data.m_selectedCharacter = (int)packet.Read<CharacterData>().id;
        me.ReadStats(packet);
        packet.ReadI32(); // the daily points, which come again below
        Data.m_monthlyRankPoint = packet.ReadI32();
        me.level = packet.ReadU16();
        me.exp = packet.ReadU32();
        Data.m_goldenPass = packet.ReadByte();
        Data.m_selectedPortraitID = packet.ReadByte();
        Data.m_starPoint = packet.ReadI32();
        me.countryCode = packet.ReadCountryCode();
        me.selectedBowID = packet.ReadU32();
        me.selectedQuiverID = packet.ReadU32();
        var pet = packet.Read<PetData>();
        (me.selectedPetID, me.selectedPetLevel) = (pet.id, pet.level);
        Data.m_aiLevel = packet.ReadByte();
        Data.m_dailyRank = packet.ReadU32();
        Data.m_dailyRankPoint = packet.ReadI32();
        Data.m_clovaPoint = packet.ReadI32();
        Data.m_equipSkillID1 = packet.ReadU32();
        Data.m_equipSkillID2 = packet.ReadU32();
        Data.m_tutorial = packet.ReadByte();
        packet.ReadByte();
    }
}
