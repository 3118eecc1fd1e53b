namespace Tavrin.Game;

/// <summary>The details of a quiver. Its counters do not lead to the shop.</summary>
public sealed class PopupQuiverInfo() : PopupItemInfo(ItemKind.Quiver)
{
    [Template("Prefabs/Popup/PopupQuiverInfo")]
    internal Element Build() => Build(title: 6442, Kit.Wallet(leadsToShop: false));
}
