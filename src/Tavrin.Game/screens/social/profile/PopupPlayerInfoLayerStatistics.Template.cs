/*
 * Builds the statistics tab, the hero beside three rows of three records. Each Record call makes a
 * plate and stores its label with a function for its value in m_records, from which RefreshLayer
 * later fills every label.
 */
namespace Tavrin.Game;

public sealed partial class PopupPlayerInfoLayerStatistics
{
    public override Element Build() => Kit.Row(12,
        Dioramas.Meadowside(out m_hero).Wide(470),
        Kit.Column(8,
            Kit.Row(10,
                Record("Icons/trophy", 6125, () => Data.m_dailyRankMaxPoint),
                Record("Icons/crown", 6126, () => Data.m_monthlyRankMaxPoint),
                Record("Icons/skill", 6127, () => Data.m_maxWinningStreak)),
            Kit.Row(10,
                Record("Icons/swords", 6128, () => Data.m_totalPlayCount),
                Record("Icons/medal_1", 6129, () => Data.m_totalWinCount),
                Record("Icons/up", 6130, WinningRate)),
            Kit.Row(10,
                Record("Icons/target", 6131, () => Data.m_maxClearArcheryStage),
                Record("icon_star", 6132, () => Data.m_totalStarCountOfArcheryStage),
                Record("Icons/skull", 6133, () => Data.m_huntingStageClearCount))));

    /// <summary>
    /// Takes numeric records and formats them with commas. The count is read when the stored
    /// function runs, so each refresh sees the current data.
    /// </summary>
    Element Record(string icon, Caption name, Func<long> count) =>
        Record(icon, name, () => UtilString.GetNumberCommaString(count()));

    Element Record(string icon, Caption name, Func<string> value)
    {
        var plate = Kit.Plate(
            Kit.Icon($"Sprites/{icon}", 104),
            Kit.Lines(Kit.Text(name, Lettering.Body.Muted), Kit.Text(out var text, Lettering.Title.Ink)));
        // The label gets no text yet; a record left out of this list would stay blank.
        m_records.Add((text, value));
        return plate;
    }
}
