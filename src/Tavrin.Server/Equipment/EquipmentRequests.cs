/*
 * Serves the equipment screens. Listing and choosing are mapped message by message, since each
 * choice sets a different field of the account, while upgrades are mapped in a loop over the
 * inventory's kinds. Upgrade checks ownership, copies and price, then takes the payment, stores
 * the piece and advances missions. Alarms finds the next level through the same NextLevel, so the
 * notice and the upgrade go by the same number of copies.
 */
using Tavrin.Server.Rewards;
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Equipment;

/// <summary>Listing, choosing and upgrading equipment.</summary>
sealed class EquipmentRequests(Inventory inventory, Wallet wallet, MissionLog missions) : IArea, IAlarmSource
{
    public void Map(Router router)
    {
        router.Map(Messages.character_list, (request, _) => List(request, GachaRewardType.Character));
        router.Map(Messages.bow_list, (request, _) => List(request, GachaRewardType.Bow));
        router.Map(Messages.quiver_list, (request, _) => List(request, GachaRewardType.Quiver));
        router.Map(Messages.pet_list, (request, _) => List(request, GachaRewardType.Pet));
        router.Map(Messages.rune_list, (request, _) => List(request, GachaRewardType.Rune));

        // Choose runs before the assignment, so a refusal leaves the earlier choice in place.
        router.Map(Messages.character_select, (request, choice) =>
            new((uint)(request.Me.Character = Choose(request, GachaRewardType.Character, choice))));
        router.Map(Messages.bow_select, (request, choice) =>
            new((uint)(request.Me.Bow = Choose(request, GachaRewardType.Bow, choice))));
        router.Map(Messages.quiver_select, (request, choice) =>
            new((uint)(request.Me.Quiver = Choose(request, GachaRewardType.Quiver, choice))));
        // The pet alone is optional: id 0 is accepted and means going without one.
        router.Map(Messages.pet_select, (request, choice) =>
            new((uint)(request.Me.Pet = Choose(request, GachaRewardType.Pet, choice, isOptional: true))));

        foreach (var kind in inventory.Kinds)
            router.Map(kind.Upgrade, (request, choice) => Upgrade(request, kind, choice));
    }

    /// <summary>A kind calls for attention while one of its pieces has the copies for its next level.</summary>
    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player) =>
        from kind in inventory.Kinds
        where Inventory.All(db, player, kind.Type).Any(piece => piece.Count >= NextLevel(kind, piece)?.need_count)
        select kind.Alarm;

    /// <summary>
    /// Null when the table has no row for the next level. Alarms then compares a count with null,
    /// which is false and raises no alarm; Upgrade refuses.
    /// </summary>
    static TemplateUpgrade? NextLevel(EquipmentKind kind, Piece piece) => kind.Upgrades.FindByLevel(piece.Level + 1);

    static OwnedItems List(Request request, GachaRewardType kind) =>
        new() { Items = Inventory.All(request.Db, request.Me, kind).ConvertAll(piece => piece.OnWire) };

    static int Choose(Request request, GachaRewardType kind, Choice choice, bool isOptional = false)
    {
        int id = (int)choice.Id;
        // Id 0 skips the ownership check only where the choice is optional; for the other kinds it
        // is looked up and refused like any piece not owned.
        if (id != 0 || !isOptional)
            Inventory.Require(request, kind, id);
        return id;
    }

    Upgraded Upgrade(Request request, EquipmentKind kind, Choice choice)
    {
        var (db, me) = (request.Db, request.Me);
        var piece = Inventory.Require(request, kind.Type, (int)choice.Id);
        var step = NextLevel(kind, piece) ?? throw new Refusal(error_code.invalid_request);
        Refusal.If(piece.Count < step.need_count, error_code.not_enough_rune);

        // A step that names both prices costs only its gold, which is all that the screens show; one with neither is not for sale.
        var (currency, amount) = UpgradePrice.Of(step) ?? throw new Refusal(error_code.invalid_request);
        // Paid before the piece is changed, and after the checks on level, copies and price have
        // passed.
        wallet.Spend(db, me, currency == ItemType.Gold ? Currency.Gold : Currency.Rubies, amount);

        // The copies are used up and the rest carries over: 6 spares at level 1, with 4 needed for
        // level 2, leave 2 spares at level 2.
        piece = piece with { Count = piece.Count - step.need_count, Level = step.level };
        inventory.Store(db, me, kind.Type, piece);
        // Only arrows have upgrade missions: one for upgrading any arrow, one that is told which
        // arrow it was.
        if (kind.Type == GachaRewardType.Arrow)
        {
            missions.Advance(db, me, MissionType.UpgradeArrow);
            missions.Advance(db, me, MissionType.SpecialUpgradeArrow, subject: piece.Id);
        }
        // Me.Wallet is read after the spending, so the client receives the new balance.
        return new() { Item = piece.OnWire, Wallet = me.Wallet };
    }
}
