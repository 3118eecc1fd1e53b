using Tavrin.Shared.Tables;

namespace Tavrin.Shared.Rules;

/// <summary>What the next level of a piece of equipment costs: the same rule for the screens and the server.</summary>
public static class UpgradePrice
{
    /// <returns>Gold if the row names any, else rubies; none for a row with neither, which cannot be bought.</returns>
    public static (ItemType Currency, int Amount)? Of(TemplateUpgrade step) => step switch
    {
        { need_gold: > 0 } => (ItemType.Gold, step.need_gold),
        { need_ruby: > 0 } => (ItemType.Ruby, step.need_ruby),
        _ => null,
    };
}
