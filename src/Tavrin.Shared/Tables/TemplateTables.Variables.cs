namespace Tavrin.Shared.Tables;

public partial class TemplateTables
{
    const float MillisecondsPerSecond = 1000;

    enum Variable
    {
        Charging1Time = 2,
        Charging2Time = 3,
        InitCharacterID = 7,
        ChangeNameRuby = 17,
        GuildMaxMemberCount = 23,
        SlowArrowSpeed = 25,
        TutorialRubyRewards = 26,
        ReloadedTime = 27,
        HuntingResetRuby = 28,
        ShowTrajectoryLevel = 29,
        HideAdsLevel = 30,
    }

    /// <summary>Seconds of drawing until the first charge.</summary>
    public float m_charging1Time { get; private set; } = 5;

    /// <summary>Seconds of drawing for the second charge.</summary>
    public float m_charging2Time { get; private set; } = 5;

    public int m_initCharacterID { get; private set; } = 1;

    public int m_changeNameRuby { get; private set; } = 100;

    public int m_guildMaxMemberCount { get; private set; } = 20;

    /// <summary>How fast time passes for a slow arrow.</summary>
    public float m_slowArrowSpeed { get; private set; }

    public int m_tutorialRubyRewards { get; private set; } = 50;

    /// <summary>Seconds to refill an empty quiver.</summary>
    public float m_reloadedTime { get; private set; } = 10;

    public int m_huntingResetRuby { get; private set; } = 100;

    /// <summary>Players below this level see their trajectory in online battles.</summary>
    public int m_showTrajectoryLevel { get; private set; } = 20;

    /// <summary>Players up to this level see no interstitial adverts.</summary>
    public int m_hideAdsLevel { get; private set; } = 3;

    /// <summary>Reads the settings above. One without a row keeps its default.</summary>
    public void LoadGameVariablesTemplate()
    {
        foreach (var row in Read<TemplateGameVariables>("TableGameVariables"))
        {
            switch ((Variable)row.id)
            {
                case Variable.Charging1Time: m_charging1Time = row.intValue / MillisecondsPerSecond; break;
                case Variable.Charging2Time: m_charging2Time = row.intValue / MillisecondsPerSecond; break;
                case Variable.InitCharacterID: m_initCharacterID = row.intValue; break;
                case Variable.ChangeNameRuby: m_changeNameRuby = row.intValue; break;
                case Variable.GuildMaxMemberCount: m_guildMaxMemberCount = row.intValue; break;
                case Variable.SlowArrowSpeed: m_slowArrowSpeed = row.floatValue; break;
                case Variable.TutorialRubyRewards: m_tutorialRubyRewards = row.intValue; break;
                case Variable.ReloadedTime: m_reloadedTime = row.intValue / MillisecondsPerSecond; break;
                case Variable.HuntingResetRuby: m_huntingResetRuby = row.intValue; break;
                case Variable.ShowTrajectoryLevel: m_showTrajectoryLevel = row.intValue; break;
                case Variable.HideAdsLevel: m_hideAdsLevel = row.intValue; break;
            }
        }
    }
}
