namespace Tavrin.Game;

/// <summary>Shows the item of a kind that is in use, on the player's archer. Its pieces go wherever the layer has room for them.</summary>
public sealed class ItemShowcase(ItemKind kind)
{
    const int NoneText = 6498;
    const int NoPetText = 6466;

    UIHero m_hero = null!;
    StatLines? m_stats;
    Label m_textTitle = null!;
    Label? m_textInfo;

    public void Refresh()
    {
        var item = kind.Entries.FirstOrDefault(item => item.IsInUse);
        m_textTitle.Text = item?.Title ?? Texts.Get(NoneText);
        m_textInfo?.Text = item?.Description ?? Texts.Get(NoPetText);
        m_stats?.SetActive(item is not null);
        if (item is not null)
            m_stats?.Show(item);
        m_hero.ShowCharacter(Outfit.Mine);
        m_hero.ShowPet(Outfit.Mine.PetID);
    }

    public Element Ribbon() => Kit.Ribbon("", 600).As(out m_textTitle);

    public Element Stage(float figureScale) => Kit.Stage(Kit.View(out m_hero).Scaled(figureScale));

    public Element Stats() => Kit.View(m_stats = new(Axis.Vertical));

    public Element Particulars() => Kit.Column(12,
        Kit.Divider(),
        Kit.Well(Kit.Row(Kit.Gap, Kit.Icon(kind.Icon, 120), Kit.Paragraph(out m_textInfo, Lettering.Label.Ink).Aligned(Anchors.Left)).Inset(16, 0)),
        Kit.View(m_stats = new(Axis.Horizontal))).Inset(12, 4);
}
