namespace Tavrin.Game;

/// <summary>The archery field's corner of the display: the arrows in hand, which are also the stars at stake.</summary>
public sealed class ArrowTally : Component, IView
{
    readonly List<Element> m_arrows = [];

    public Element Build() => Kit.Plank(Kit.Row(8, Enumerable.Range(0, Target.MostStars).Select(_ => Slot())))
        .Sized(330, 132).Pin(Anchors.TopLeft, Kit.Margin, 24).Hidden();

    protected override void OnUpdate()
    {
        int count = CharacterManager.instance.GetMyPlayer()?.GetArrowCount() ?? 0;
        for (int i = 0; i < m_arrows.Count; i++)
            m_arrows[i].SetActive(i < count);
    }

    Element Slot()
    {
        m_arrows.Add(Kit.Icon("Sprites/Arrows/icon_1", 96).Popping());
        return Kit.DarkWell(m_arrows[^1]).Sized(88);
    }
}
