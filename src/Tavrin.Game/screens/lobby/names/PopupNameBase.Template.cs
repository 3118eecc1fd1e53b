/*
 * Builds the form that the name popups share, each adding its own confirm element. Form also sets
 * m_inputField, which Init focuses, so it must run first.
 */
namespace Tavrin.Game;

public abstract partial class PopupNameBase
{
    protected Element Form(Caption title, Caption question, Element confirm) => Kit.Dialog(title, OnClose,
        Kit.Speech(question),
        Kit.Query(Kit.Input(out m_inputField, placeholder: 5532, onSubmit: OnOk), 5533, OnCheck, buttonWidth: 210),
        Kit.Column(4,
            Kit.Text(NameRules.LengthText, Lettering.Body.Muted),
            Kit.Group(
                Kit.Labelled("Sprites/Icons/check", NameRules.NameIsFreeText, Lettering.Label.Good)
                    .Popping().Hidden().As(out m_textEnable)).Tall(44)).Hugging().Inset(0, -12),
        confirm);

    /// <summary>
    /// The price is written inside Set because its label comes out of the same expression.
    /// </summary>
    protected Element PaidButton(Caption caption) =>
        Kit.PricedButton(caption, OnOk, Currency.Ruby, out var price).Set(_ => price.Text = $"{ConstantValue.ChangeNameRuby}");
}
