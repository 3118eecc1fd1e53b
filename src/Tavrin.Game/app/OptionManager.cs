namespace Tavrin.Game;

/// <summary>English selects the English resources, every other value the Korean ones.</summary>
public enum LanguageType { None, Korean, English, Max }

/// <summary>The options file. The initial values are those of a key that the file lacks.</summary>
public sealed class OptionData
{
    public LanguageType languageType = LanguageType.Korean;
    public bool isSoundBGM = true;
    public bool isSoundSFX = true;
    public bool isVibration = true;

    /// <summary>Sets the system's defaults: everything on, in the device's language.</summary>
    public void ResetOptionData()
    {
        isSoundBGM = isSoundSFX = isVibration = true;
        SetDefaultLanguage();
    }

    public void SetDefaultLanguage() =>
        languageType = Device.Language == SystemLanguage.Korean ? LanguageType.Korean : LanguageType.English;
}

/// <summary>The player's settings on this device. The setters change memory only; callers follow them with a save.</summary>
public sealed class OptionManager : Singleton<OptionManager>
{
    public const string FileName = "option.bin";

    readonly PendingWrite m_write;

    public OptionData m_data = new();

    public OptionManager() => m_write = new(() => SaveFile.Write(FileName, m_data));

    public void LoadOptionData()
    {
        if (SaveFile.Read<OptionData>(FileName) is { } saved)
        {
            m_data = saved;
            return;
        }

        m_data.ResetOptionData();
        if (!SaveFile.Exists(FileName))
            SaveOptionData();
    }

    public void SaveOptionData()
    {
        m_write.Request();
        m_write.Flush();
    }

    /// <summary>Once a frame: repeats a save that has failed.</summary>
    public void Update() => m_write.Update();

    /// <summary>The last try of a failed save, before the program ends.</summary>
    public void Flush() => m_write.Flush();

    public void Delete()
    {
        UtilFile.DeleteFile(SaveFile.PathOf(FileName));
        m_data.ResetOptionData();
    }

    public LanguageType GetLanguageType() => m_data.languageType;
    public void SetLanguageType(LanguageType language) => m_data.languageType = language;
    public bool IsSoundBGM() => m_data.isSoundBGM;
    public void SetSoundBGM(bool isOn) => m_data.isSoundBGM = isOn;
    public bool IsSoundSFX() => m_data.isSoundSFX;
    public void SetSoundSFX(bool isOn) => m_data.isSoundSFX = isOn;
    public bool IsVibration() => m_data.isVibration;
    public void SetVibration(bool isOn) => m_data.isVibration = isOn;
}
