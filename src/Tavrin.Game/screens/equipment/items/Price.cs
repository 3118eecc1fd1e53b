namespace Tavrin.Game;

/// <summary>An amount of a currency that is asked of the player.</summary>
public sealed record Price(ItemType Type, int Amount)
{
    public Currency Currency => Type switch
    {
        ItemType.Gold => Currency.Gold,
        ItemType.Star => Currency.Star,
        _ => Currency.Ruby,
    };

    public string Text => UtilString.GetNumberCommaString(Amount);

    public bool IsAffordable => Currency.Held() >= Amount;

    /// <summary>Whether the player can pay. One who cannot is told so, and offered the shop.</summary>
    public bool Demand()
    {
        if (!IsAffordable)
            Global.uiManager.ShowLackResources(Type);
        return IsAffordable;
    }
}
