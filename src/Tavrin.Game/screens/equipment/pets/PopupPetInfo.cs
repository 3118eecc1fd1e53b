namespace Tavrin.Game;

/// <summary>The details of a pet.</summary>
public sealed class PopupPetInfo() : PopupItemInfo(ItemKind.Pet)
{
    [Template("Prefabs/Popup/PopupPetInfo")]
    internal Element Build() => Build(title: 6444, Kit.Wallet());
}
