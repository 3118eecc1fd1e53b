namespace Tavrin.Game;

public abstract partial class PopupNameBase
{
    protected Element Form(Caption title, Caption question, Element confirm) => Kit.Dialog(title, OnClose,
        Kit.Speech(Kit.GuidePortrait, question),
        Kit.Row(Kit.Gap,
            Kit.Input(out m_inputField, placeholder: 5532, onSubmit: OnOk),
            Kit.Button(5533, OnCheck, Tone.Secondary, lettering: Lettering.Label).Sized(210, 88)).Tall(88),
        Kit.Column(4,
            Kit.Text(NameRules.LengthText, Lettering.Body.Muted),
            Kit.Group(
                Kit.Row(8, Kit.Icon("Sprites/Icons/check", 40), Kit.Text(137, Lettering.Label.Good).Hugging())
                    .Popping().Hidden().As(out m_textEnable)).Tall(44)).Hugging().Inset(0, -12),
        confirm);

    protected Element PaidButton(Caption caption) =>
        Kit.PricedButton(caption, OnOk, Currency.Ruby, out var price).Set(_ => price.Text = $"{ConstantValue.ChangeNameRuby}");
}
