/*
 * Redraws the hero and runs the value function of each record that Build has put into m_records.
 */
using System.Globalization;

namespace Tavrin.Game;

/// <summary>The player's records in duels and stages.</summary>
public sealed partial class PopupPlayerInfoLayerStatistics : PopupLayer<PopupPlayerInfo>
{
    readonly List<(Label Text, Func<string> Value)> m_records = [];

    UIHero m_hero = null!;

    static GameDataManager Data => GameDataManager.instance;

    public override void RefreshLayer()
    {
        m_hero.ShowCharacter(Outfit.Mine);
        m_hero.ShowPet(Data.GetSelectedPetID());
        foreach (var (text, value) in m_records)
            text.Text = value();
    }

    /// <summary>
    /// With no games played the rate is 0% instead of a division by zero; 1 win in 3 games gives
    /// 33.33%, with a point in every culture.
    /// </summary>
    static string WinningRate() => Data.m_totalPlayCount <= 0
        ? "0%"
        : string.Create(CultureInfo.InvariantCulture, $"{(float)Data.m_totalWinCount / Data.m_totalPlayCount * 100:0.00}%");
}
