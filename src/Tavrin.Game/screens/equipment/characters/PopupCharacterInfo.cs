namespace Tavrin.Game;

/// <summary>The details of a character.</summary>
public sealed class PopupCharacterInfo() : PopupItemInfo(ItemKind.Character)
{
    [Template("Prefabs/Popup/PopupCharacterInfo")]
    internal Element Build() => Build(title: 6443, Kit.Wallet());
}
