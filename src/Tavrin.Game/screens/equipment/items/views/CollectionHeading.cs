namespace Tavrin.Game;

/// <summary>The line over a list of items, which says how many of them the player has found.</summary>
public sealed class CollectionHeading : Component, IView
{
    const int FoundText = 6451;

    Label m_textFound = null!;

    public void Show(ItemKind kind) =>
        m_textFound.Text = Texts.Format(FoundText, kind.Entries.Count(item => item.IsOwned), kind.Entries.Count());

    public Element Build() => Kit.Row(Kit.Gap,
        Kit.Text(6450, Lettering.Heading.Ink).Hugging(),
        Kit.Text(out m_textFound, Lettering.Body.Muted).Aligned(Anchors.Left)).Tall(72).Inset(16, 0);
}
