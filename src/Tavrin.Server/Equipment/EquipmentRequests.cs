using Tavrin.Server.Rewards;
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Equipment;

/// <summary>Listing, choosing and upgrading equipment.</summary>
sealed class EquipmentRequests(Inventory inventory, Wallet wallet, MissionLog missions) : IArea, IAlarmSource
{
    public void Map(Router router)
    {
        router.MapQuery(pid.character_list_req, request => List(request, GachaRewardType.Character));
        router.MapQuery(pid.bow_list_req, request => List(request, GachaRewardType.Bow));
        router.MapQuery(pid.quiver_list_req, request => List(request, GachaRewardType.Quiver));
        router.MapQuery(pid.pet_list_req, request => List(request, GachaRewardType.Pet));
        router.Map(pid.rune_list_req, request => List(request, GachaRewardType.Rune));

        router.Map(pid.character_select_req, request => request.Me.Character = Choose(request, GachaRewardType.Character));
        router.Map(pid.bow_select_req, request => request.Me.Bow = Choose(request, GachaRewardType.Bow));
        router.Map(pid.quiver_select_req, request => request.Me.Quiver = Choose(request, GachaRewardType.Quiver));
        router.Map(pid.pet_select_req, request => request.Me.Pet = Choose(request, GachaRewardType.Pet, isOptional: true));

        foreach (var kind in inventory.Kinds)
            router.Map(kind.UpgradeRequest, request => Upgrade(request, kind));
    }

    /// <summary>A kind calls for attention while one of its pieces has the copies for its next level.</summary>
    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player) =>
        from kind in inventory.Kinds
        where Inventory.All(db, player, kind.Type).Any(piece => piece.Count >= NextLevel(kind, piece)?.need_count)
        select kind.Alarm;

    static TemplateUpgrade? NextLevel(EquipmentKind kind, Piece piece) => kind.Upgrades.FindByLevel(piece.Level + 1);

    static void List(Request request, GachaRewardType kind) => request.Answer.Write(Inventory.All(request.Db, request.Me, kind));

    static int Choose(Request request, GachaRewardType kind, bool isOptional = false)
    {
        int id = request.Body.ReadI32();
        if (id != 0 || !isOptional)
            Inventory.Require(request, kind, id);
        request.Answer.Write(id);
        return id;
    }

    void Upgrade(Request request, EquipmentKind kind)
    {
        var (db, me) = (request.Db, request.Me);
        var piece = Inventory.ReadOwned(request, kind.Type);
        var step = NextLevel(kind, piece) ?? throw new Refusal(error_code.invalid_request);
        Refusal.If(piece.Count < step.need_count, error_code.not_enough_rune);

        // A step that names both prices costs only its gold, which is all that the screens show; one with neither is not for sale.
        var (currency, amount) = UpgradePrice.Of(step) ?? throw new Refusal(error_code.invalid_request);
        wallet.Spend(db, me, currency == ItemType.Gold ? Currency.Gold : Currency.Rubies, amount);

        piece = piece with { Count = piece.Count - step.need_count, Level = step.level };
        inventory.Store(db, me, kind.Type, piece);
        if (kind.Type == GachaRewardType.Arrow)
        {
            missions.Advance(db, me, MissionType.UpgradeArrow);
            missions.Advance(db, me, MissionType.SpecialUpgradeArrow, subject: piece.Id);
        }
        request.Answer.Write(piece).WriteWallet(me);
    }
}
