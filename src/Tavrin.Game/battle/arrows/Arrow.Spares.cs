namespace Tavrin.Game;

// A battle online makes and drops an arrow at nearly every shot, pick-up and change of quiver: the dropped ones are kept.
public sealed partial class Arrow
{
    static readonly Stack<Arrow> m_spares = new();

    bool m_isSpare;

    /// <summary>An arrow as the constructor makes it, from the spares while there are any.</summary>
    public static Arrow Make(uint arrowUID, uint arrowTID = BasicID, int level = 1)
    {
        if (!m_spares.TryPop(out var arrow))
            return new(arrowUID, arrowTID, level);
        arrow.m_isSpare = false;
        arrow.InitArrow(arrowUID, arrowTID, level);
        return arrow;
    }

    /// <inheritdoc cref="Arrow(ArrowDataInPvP)"/>
    public static Arrow Make(ArrowDataInPvP arrowData)
    {
        var arrow = Make(0);
        arrow.SetArrowDataInPvp(arrowData);
        return arrow;
    }

    /// <summary>Keeps an arrow that nothing holds any more for the next <see cref="Make(uint, uint, int)"/>; once is enough.</summary>
    public static void Release(Arrow arrow)
    {
        if (arrow.m_isSpare)
            return;
        arrow.m_isSpare = true;
        m_spares.Push(arrow);
    }

    /// <summary>Makes spares ahead, up to <paramref name="count"/>, with room to take back as many again.</summary>
    public static void Reserve(int count)
    {
        m_spares.EnsureCapacity(2 * count);
        while (m_spares.Count < count)
            Release(new Arrow(0));
    }
}
