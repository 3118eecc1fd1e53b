/*
 * Which portraits a player has is worked out on each request from the portrait table and the
 * player's state. Unlocked holds that rule for both requests: the list returns its whole result,
 * and a choice must be in it before the account's portrait changes.
 */
namespace Tavrin.Server.Equipment;

/// <summary>Portraits are not collected: each is there once its condition is met.</summary>
sealed class Portraits(TemplateTables tables) : IArea
{
    /// <summary>
    /// Matched by number against unlock_condition, counting on from 1, so HuntsWon is 3 and
    /// reordering the members would change what unlocks.
    /// </summary>
    enum Condition { OwnsCharacter = 1, OwnsPet, HuntsWon }

    public void Map(Router router)
    {
        router.Map(Messages.portrait_list, (request, _) => new() { Values = [.. Unlocked(request)] });
        router.Map(Messages.portrait_select, Choose);
    }

    /// <summary>The portrait that owning a character unlocks, if any.</summary>
    public static byte? OfCharacter(TemplateTables tables, int character) =>
        tables.AllPortrait.FirstOrDefault(portrait =>
            (Condition)portrait.unlock_condition == Condition.OwnsCharacter && portrait.condition_id == character) is { } found
            ? (byte)found.id
            : null;

    ByteChoice Choose(Request request, ByteChoice choice)
    {
        Refusal.Unless(Unlocked(request).Contains(choice.Value), error_code.not_exist_item);
        return new(request.Me.Portrait = choice.Value);
    }

    /// <summary>
    /// Evaluated lazily, so Contains in Choose stops checking at the first match. A free portrait
    /// skips its condition.
    /// </summary>
    IEnumerable<byte> Unlocked(Request request) =>
        from portrait in tables.AllPortrait
        let subject = (int)portrait.condition_id
        where portrait.free == 1 || (Condition)portrait.unlock_condition switch
        {
            Condition.OwnsCharacter => Inventory.Owns(request.Db, request.Me, GachaRewardType.Character, subject),
            Condition.OwnsPet => Inventory.Owns(request.Db, request.Me, GachaRewardType.Pet, subject),
            Condition.HuntsWon => request.Me.HuntsWon >= subject,
            _ => false,
        }
        select (byte)portrait.id;
}
