namespace Tavrin.Game;

/// <summary>
/// Notices the boxes that are opened over an item screen, from the shop that its counters lead to. A box's answer tells only
/// what came out of it, so the screen asks for the lists of those kinds again and redraws once the box is put away.
/// </summary>
public sealed class BoxWatch(params ItemKind?[] kinds)
{
    /// <summary>Each box's answer brings new records, so the first of them tells one box from the next.</summary>
    GachaItem? m_lastPrize;

    bool m_isAsked;

    static List<GachaItem> Prizes => GameDataManager.instance.m_listGacha;

    /// <summary>Takes whatever came out of the boxes before the screen opened as known.</summary>
    public void Start() => (m_lastPrize, m_isAsked) = (Prizes.FirstOrDefault(), false);

    /// <summary>Asks for the lists of a new box's prizes of these kinds.</summary>
    /// <returns>Whether the screen is to redraw: the lists have come by the time the closed box has made the alarms arrive.</returns>
    public bool IsRedrawDue(UIElementEvent e)
    {
        if (Prizes.FirstOrDefault() is { } first && first != m_lastPrize)
        {
            m_lastPrize = first;
            foreach (var kind in kinds)
            {
                if (kind is not null && Prizes.Exists(prize => ItemKind.Of(prize.reward_type) == kind))
                {
                    kind.RequestList();
                    m_isAsked = true;
                }
            }
        }

        if (e.type != UIEventType.RefreshAlarm || !m_isAsked)
            return false;
        m_isAsked = false;
        return true;
    }
}
