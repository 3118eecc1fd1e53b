namespace Tavrin.Game;

// The player's clan, or the search for one.
public sealed partial class GameDataManager
{
    public MyGuildData? m_myGuildData;

    /// <summary>The clan's name as the profile gives it, known before the clan itself has been asked for.</summary>
    public string m_guildName = "";

    /// <summary>The players who ask to join the player's clan.</summary>
    public readonly List<GuildMemberData> m_listJoinRequest = [];

    public readonly List<GuildData> m_listRecommendationGuild = [];

    /// <summary>The player has asked to join the clan of this name and flag, and waits for the answer.</summary>
    public bool m_isRequestJoinGuild;

    public string m_requestJoinGuildName = "";
    public byte m_requestJoinGuildFlag;

    public bool HasGuild() => m_myGuildData is not null;
    public bool IsGuildMaster() => m_myGuildData?.masterNickname == m_nickname;
    public MyGuildData? GetMyGuildData() => m_myGuildData;
    public void SetMyGuildData(MyGuildData? guild) => m_myGuildData = guild;
    public void RemoveGuildMember(string nickname) => m_myGuildData?.listMemberData.RemoveFirst(m => m.nickname == nickname);

    public void ChangeMyGuildData(byte isPublic, byte flag, string memo)
    {
        if (m_myGuildData is { } guild)
            (guild.isPublic, guild.flag, guild.memo) = (isPublic, flag, memo);
    }

    public List<GuildMemberData> GetGuildJoinRequestList() => m_listJoinRequest;
    public int GetGuildJoinRequestCount() => m_listJoinRequest.Count;
    public void AddGuildJoinRequest(GuildMemberData player) => m_listJoinRequest.Add(player);
    public void RemoveGuildJoinRequest(string nickname) => m_listJoinRequest.RemoveFirst(player => player.nickname == nickname);
    public void ClearGuildJoinRequestList() => m_listJoinRequest.Clear();

    public List<GuildData> GetGuildRecommendationList() => m_listRecommendationGuild;
    public void AddGuildRecommendation(GuildData guild) => m_listRecommendationGuild.Add(guild);
    public void ClearGuildRecommendationList() => m_listRecommendationGuild.Clear();

    /// <summary>Forgets the player's own request to join a clan.</summary>
    public void ResetGuildJoinRequest() =>
        (m_isRequestJoinGuild, m_requestJoinGuildName, m_requestJoinGuildFlag) = (false, "", 0);

    void ResetClan()
    {
        m_myGuildData = null;
        m_guildName = "";
        ClearGuildJoinRequestList();
        ClearGuildRecommendationList();
        ResetGuildJoinRequest();
    }
}
