/*
 * Shows a fixed warning that closes through its button, as a null onClose leaves out the corner
 * one.
 */
namespace Tavrin.Game;

public sealed class PopupNetworkError : PopupBase
{
    [Template("Prefabs/Popup/PopupNetworkError")]
    internal Element Build() => Kit.Dialog(title: 5006, onClose: null,
        Kit.Icon("Sprites/Icons/warning", 150),
        Kit.Paragraph(5007, Lettering.Heading.Ink).Hugging(),
        Kit.Button(5000, OnClose));
}
