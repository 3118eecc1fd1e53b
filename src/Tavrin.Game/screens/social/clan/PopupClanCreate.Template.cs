namespace Tavrin.Game;

public sealed partial class PopupClanCreate
{
    [Template("Prefabs/Popup/PopupClanCreate")]
    Element Build() => Form(title: 6151,
        Kit.Column(0,
            Kit.Row(12,
                Kit.Input(out m_inputField, placeholder: 6147, onSubmit: OnCheckGuildName),
                Kit.Button(5533, OnCheckGuildName, Tone.Secondary, lettering: Lettering.Label).Sized(210, 88)).Tall(88),
            Kit.Row(Kit.Gap,
                Kit.Text(NameRules.LengthText, Lettering.Body.Muted).Aligned(Anchors.Left),
                Kit.Text(NameIsFreeText, Lettering.Body.Tinted(Palette.Lemon)).Hugging().Popping().Hidden().As(out m_textInfo))
                .Inset(12, 0)),
        Kit.Button(6163, OnCreateClan));
}
