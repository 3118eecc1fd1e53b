/*
 * Shows one shop article as a card. The caller supplies name, picture, grade and blurb; amount and
 * price come from the article's table row. Build lays the card out and fills the label fields,
 * which OnCreate then writes to. The button merely runs the action it was given, and PriceOf also
 * serves the shop's purchase check, so both go by the same currency.
 */
namespace Tavrin.Game;

/// <summary>One article on the shop's shelf, with the amount and the price of its row in the shop table.</summary>
public sealed class UIShopItem(
    int m_shopID, Caption name, string picture, Grade grade, Caption blurb, Element? note, Action onBuy) : Component, IView
{
    Label m_textCount = null!, m_textCost = null!;
    Image m_imageCost = null!;

    /// <summary>What an article costs; nothing for the free box.</summary>
    public static Price? PriceOf(TemplateShop article) => article switch
    {
        { buy_ruby: > 0 } => new(ItemType.Ruby, article.buy_ruby),
        { buy_gold: > 0 } => new(ItemType.Gold, article.buy_gold),
        { buy_star: > 0 } => new(ItemType.Star, article.buy_star),
        _ => null,
    };

    /// <summary>
    /// A card without a note gets a spring of the same height, which keeps the buttons level along
    /// the shelf.
    /// </summary>
    public Element Build() => Kit.Column(8,
        Kit.Space(12),
        Kit.Text(name, Lettering.Heading.Ink).Inset(16, 0),
        Kit.Slot(grade).Sized(256).With(
            Kit.Icon(picture, 236).At(0, 6).Bobbing(4),
            grade >= Grade.Epic ? Kit.Twinkles(220, 220) : null),
        Kit.Text(out m_textCount, Lettering.Title.Gold).Named("Text_Count"),
        Kit.Paragraph(blurb, Lettering.Body.Muted).Inset(24, 0),
        (note ?? Kit.Spring()).Tall(36).Inset(16, 0),
        Kit.Button(onBuy, Tone.Confirm,
            Kit.Labelled(Kit.Icon(out m_imageCost, 56), Kit.Text(out m_textCost, Lettering.Heading).Named("Text_Cost")))
            .Wide(250).Named("OnBuy"),
        Kit.Space(14)).With(new Image(Kit.PlateSprite(highlighted: grade == Grade.Legend)));

    protected override void OnCreate()
    {
        // Without a table row the amount, cost and currency icon stay as Build left them.
        if (TemplateManager.instance.FindShopTemplate(m_shopID) is not { } article)
            return;
        // The first positive price counts, in the order ruby, gold, star; a row with none gives
        // null, and the currency icon is hidden.
        var price = PriceOf(article);
        m_textCount.Text = (article.IsBox() ? "x" : "") + UtilString.GetNumberCommaString(article.GetCount());
        m_textCost.Text = UtilString.GetNumberCommaString(article.GetCost());
        m_imageCost.Show(price?.Currency.Icon);
        m_imageCost.SetActive(price is not null);
    }
}
