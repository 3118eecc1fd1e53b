namespace Tavrin.Game;

/// <summary>The details of a bow.</summary>
public sealed class PopupBowInfo() : PopupItemInfo(ItemKind.Bow)
{
    [Template("Prefabs/Popup/PopupBowInfo")]
    internal Element Build() => Build(title: 6441, Kit.Wallet());
}
