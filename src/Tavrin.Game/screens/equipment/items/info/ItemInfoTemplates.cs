namespace Tavrin.Game;

/// <summary>The details of a bow.</summary>
public sealed class PopupBowInfo() : PopupItemInfo(ItemKind.Bow)
{
    [Template("Prefabs/Popup/PopupBowInfo")]
    Element Build() => Build(title: 6441, Kit.Wallet());
}

/// <summary>The details of a quiver. Its counters do not lead to the shop.</summary>
public sealed class PopupQuiverInfo() : PopupItemInfo(ItemKind.Quiver)
{
    [Template("Prefabs/Popup/PopupQuiverInfo")]
    Element Build() => Build(title: 6442, Kit.Wallet(leadsToShop: false));
}

/// <summary>The details of a character.</summary>
public sealed class PopupCharacterInfo() : PopupItemInfo(ItemKind.Character)
{
    [Template("Prefabs/Popup/PopupCharacterInfo")]
    Element Build() => Build(title: 6443, Kit.Wallet());
}

/// <summary>The details of a pet.</summary>
public sealed class PopupPetInfo() : PopupItemInfo(ItemKind.Pet)
{
    [Template("Prefabs/Popup/PopupPetInfo")]
    Element Build() => Build(title: 6444, Kit.Wallet());
}
