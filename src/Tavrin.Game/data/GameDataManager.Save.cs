namespace Tavrin.Game;

/// <summary>The local save. Everything else that lasts is on the server.</summary>
public sealed class GameData
{
    /// <summary>The whole login of a guest: whoever knows it owns the account. Never log or show it.</summary>
    public string AccountID = "";

    /// <summary>The linked games-service account, if any.</summary>
    public string PlatformID = "";

    /// <summary>A new player has still to be taken into the tutorial battle.</summary>
    public bool IsTutorialControl = true;

    /// <summary>How far the lobby's guide has gone.</summary>
    public int GuideStep;

    public void ResetGameData() => (AccountID, PlatformID, IsTutorialControl, GuideStep) = ("", "", true, 0);
}

// The setters change memory only; callers follow them with Save.
public sealed partial class GameDataManager
{
    const string SaveFileName = "data.vlt";
    const EncryptionType SaveEncryption = EncryptionType.None;

    readonly PendingWrite m_write;

    /// <summary>The file could not be loaded. It may still name an account, so it must not be overwritten.</summary>
    bool m_isSaveUnreadable;

    public GameData m_data = new();

    public GameDataManager() => m_write = new(WriteSave);

    static string SaveSecret => App.Settings.Get("save.secret", "lunchbox");

    public void LoadGameData()
    {
        if (SaveFile.Exists(SaveFileName))
        {
            m_isSaveUnreadable = !Load(SaveFileName, SaveEncryption, SaveSecret);
        }
        else
        {
            m_data.ResetGameData();
            Save();
        }
    }

    /// <summary>Asks for a write, which the next <see cref="Update"/> does.</summary>
    public void Save() => m_write.Request();

    public void Update() => m_write.Update();

    /// <summary>Does a pending write at once, before the program ends.</summary>
    public void Flush() => m_write.Flush();

    public bool Save(string path, EncryptionType encryption, string secret) => SaveFile.Write(path, m_data, encryption, secret);

    public bool Load(string path, EncryptionType encryption, string secret)
    {
        var saved = SaveFile.Read<GameData>(path, encryption, secret);
        m_data = saved ?? m_data;
        return saved is not null;
    }

    public string GetAccountID() => m_data.AccountID;
    public void SetAccountID(string accountID) => m_data.AccountID = accountID;
    public string GetSavedPlatformID() => m_data.PlatformID;
    public void SetPlatformID(string platformID) => m_data.PlatformID = platformID;
    public bool IsTutorialControl() => m_data.IsTutorialControl;
    public void SetIsTutorialControl(bool value) => m_data.IsTutorialControl = value;
    public int GetGuideStep() => m_data.GuideStep;
    public void AddGuideStep() => m_data.GuideStep++;

    bool WriteSave()
    {
        m_isSaveUnreadable = m_isSaveUnreadable && !SaveFile.SetAside(SaveFileName);
        return !m_isSaveUnreadable && Save(SaveFileName, SaveEncryption, SaveSecret);
    }
}
