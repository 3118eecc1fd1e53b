using System.Globalization;

namespace Tavrin.Game;

/// <summary>One of the player's stats in the profile's grid.</summary>
public sealed partial class StatRowCellView : ItemView<TemplateStats>
{
    const int SecondsText = 48;

    Image m_imageIcon = null!;
    Label m_textStat = null!, m_textValue = null!;

    enum ValueKind { Number = 1, Percentage, Bonus, Time }

    public static string Describe(TemplateStats stat, float value) => (ValueKind)stat.value_type switch
    {
        ValueKind.Number => Written(value),
        ValueKind.Percentage => Written(value) + "%",
        ValueKind.Bonus => Written(value + 100) + "%",
        ValueKind.Time => Written(FullTime(stat.stat_type) * (1 - value / 100) ?? value) + Texts.Get(SecondsText),
        _ => "",
    };

    public override void RefreshCellView()
    {
        m_imageIcon.Show(m_data.icon);
        m_textStat.Text = Texts.Get(m_data.text_name);
        m_textValue.Text = Describe(m_data, Global.clientNetwork.m_playerMe.GetStats((int)m_data.stat_type - 1));
    }

    /// <summary>The time that a stat shortens by so many percent, if it is such a one.</summary>
    static float? FullTime(StatType stat) => stat switch
    {
        StatType.Charging1Time => TemplateManager.instance.m_charging1Time,
        StatType.Charging2Time => TemplateManager.instance.m_charging2Time,
        StatType.ArrowReloadedTime => TemplateManager.instance.m_reloadedTime,
        _ => null,
    };

    // Any more digits would be the noise of float arithmetic.
    static string Written(float value) => value.ToString("G6", CultureInfo.InvariantCulture);
}
