namespace Tavrin.Game;

/// <summary>All the game's tips in one line, in a new order each time, drifting to the left.</summary>
public sealed class TipTicker : Component, IView
{
    const int FirstTipText = 9101;
    const float Speed = 50;

    Element m_guide = null!;

    /// <summary>Shuffles a list in place.</summary>
    public static List<int> Shuffle(List<int> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            int pick = Dice.Range(0, last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }

        return list;
    }

    public Element Build() => Kit.Band(
        Kit.Row(64, Shuffle([.. Enumerable.Range(FirstTipText, ConstantValue.GuideTextCount)]).Select(Tip))
            .Hugging().Pin(Anchors.Left, 240).As(out m_guide));

    protected override void OnUpdate() => m_guide.Offset -= new Vector2(Speed * Time.Delta, 0);

    static Element Tip(int textID, int index) => Kit.Row(14,
        Kit.Icon("Sprites/Icons/target", 54),
        Kit.Text(textID, Lettering.Label.Cream).Hugging().Named($"Text{index + 1}")).Hugging();
}
