/*
 * Builds the shop page as one horizontal shelf with three sections: boxes, gold and ways to earn
 * rubies. Boxes and gold are articles whose button leads to OnBuy, while the ruby section lists
 * sources and has nothing to buy. The tabs and the shelf share the scroll positions kept in the
 * other half of the class, so a change of width here has to match the constants there.
 */
namespace Tavrin.Game;

public sealed partial class PopupShop
{
    /// <summary>
    /// Width plus gap equals GoldPosition, so scrolling by that much puts the gold section exactly
    /// where the box section stood.
    /// </summary>
    const float SectionWidth = GoldPosition - Kit.Gap;
    const float LastSectionWidth = 1316;

    [Template("Prefabs/Popup/PopupShop")]
    Element Build() => Kit.Page(title: 5500, OnClose,
        [Kit.Counter(Currency.Star), Kit.Counter(Currency.Gold, OnGold), Kit.Counter(Currency.Ruby, OnRuby)],
        // The tabs go by fixed positions on the shelf.
        Kit.Unstretched(
            Kit.Tabs(out m_tab, (5800, "Sprites/Icons/chest"), (1911, Currency.Gold.Icon), (1910, Currency.Ruby.Icon))
                .Wide(840).Pin(Anchors.TopLeft, 60),
            Kit.Button(5801, OnRatioInfo, Tone.Wood, "Sprites/Icons/info", Lettering.Label).Sized(320, 76)
                .Pin(Anchors.TopRight, 20, -4),
            Kit.Scroll(out m_srollRect, Axis.Horizontal, Shelf())
                .Inset(-Kit.Margin, 76, -Kit.Margin, 0)));

    Element Shelf() => Kit.Row(0, Kit.Row(Kit.Gap, Boxes(), Gold(), Rubies()).Hugging().Inset(Kit.Margin, 0)).Hugging();

    /// <summary>
    /// The free box alone carries a note. Its label is the one RefreshFreeBox writes to, so it must
    /// exist before Init refreshes the popup.
    /// </summary>
    Element Boxes() => Section(SectionWidth,
        Article(BoxLook.FreeBoxID, 1915, BoxLook.Free.Closed, Grade.Common, 5803,
            Kit.Text(out m_textFreeBoxRemainTime, Lettering.Body.Good)),
        Article(BoxLook.StarBoxID, 1916, BoxLook.Normal.Closed, Grade.Rare, 5804),
        Article(BoxLook.LuckyBoxID, 1912, BoxLook.Lucky.Closed, Grade.Epic, 5805),
        Article(BoxLook.EpicBoxID, 1913, BoxLook.Epic.Closed, Grade.Legend, 5806));

    /// <summary>
    /// The position among the gold rows picks the texts, picture and grade: the third row gets
    /// 5809, gold_3 and 5818. A fifth row would run into 5811, which the ruby section uses.
    /// </summary>
    Element Gold() => Section(SectionWidth,
        from article in TemplateManager.instance.AllShop.Where(row => row.type == ShopType.Gold).Index()
        let size = article.Index
        select Article(article.Item.id, 5807 + size, $"Sprites/Shop/gold_{size + 1}", Grade.Common + size, 5816 + size));

    static Element Rubies() => Section(LastSectionWidth,
        Kit.Column(Kit.Gap,
            Kit.Emblem("Sprites/Shop/ruby_3", 340),
            Kit.Paragraph(5811, Lettering.Heading).Hugging()).Wide(480),
        Kit.Column(Kit.Gap,
            Source("missions", 5504, 5812),
            Source("attendance", 5509, 5813),
            Source("rewards", 5510, 5814),
            Source("ranking", 5505, 5815)));

    static Element Section(float width, params IEnumerable<Element> children) =>
        Kit.DarkPanel(Kit.Row(Kit.Gap, children)).Wide(width);

    static Element Source(string icon, Caption name, Caption how) => Kit.Plate(
        Kit.Icon($"Sprites/Icons/{icon}", 116),
        Kit.Lines(Kit.Text(name, Lettering.Heading.Ink), Kit.Text(how, Lettering.Label.Muted)),
        Kit.Icon(Currency.Ruby.Icon, 64));

    /// <summary>
    /// Only the looks are given here; the card reads its amount and price from the shop table by
    /// the same id that OnBuy receives.
    /// </summary>
    Element Article(int shopID, Caption name, string picture, Grade grade, Caption blurb, Element? note = null) =>
        Kit.View(new UIShopItem(shopID, name, picture, grade, blurb, note, () => OnBuy(shopID)));
}
