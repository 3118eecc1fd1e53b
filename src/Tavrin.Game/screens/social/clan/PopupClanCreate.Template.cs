/*
 * Passes the founding form its own top part, a name field with a check button, and leaves flag,
 * memo and switch to Form. The toast starts hidden until the server's answer reveals it.
 */
namespace Tavrin.Game;

public sealed partial class PopupClanCreate
{
    [Template("Prefabs/Popup/PopupClanCreate")]
    Element Build() => Form(title: 6151,
        Kit.Column(0,
            Kit.Query(Kit.Input(out m_inputField, placeholder: 6147, onSubmit: OnCheckGuildName),
                5533, OnCheckGuildName, buttonWidth: 210),
            Kit.Row(Kit.Gap,
                Kit.Text(NameRules.LengthText, Lettering.Body.Muted).Aligned(Anchors.Left),
                Kit.Toast(Kit.Text(NameRules.NameIsFreeText, Lettering.Body.Plain(Palette.Lemon)).Hugging())
                    .Tall(50).Popping().Hidden().As(out m_textInfo))
                .Inset(12, 0)),
        Kit.Button(6163, OnCreateClan));
}
