/*
 * Sells the articles of the shop table and times the free box. Buy finds the article, takes the
 * payment in Pay and then delivers by the article's type: currency goes straight to the account, a
 * box is opened by Prizes, and equipment goes through Deliver. The free box hangs on one moment
 * kept with the account, FreeBoxAt, which Pay moves forward and the alarm and the answers read as
 * seconds left.
 */
using Tavrin.Server.Equipment;

namespace Tavrin.Server.Rewards;

/// <summary>Sells the rows of the shop table.</summary>
sealed class Shop(TemplateTables tables, Wallet wallet, Inventory inventory, Prizes prizes) : IArea, IAlarmSource
{
    static readonly TimeSpan FreeBoxWait = TimeSpan.FromHours(4);

    public void Map(Router router)
    {
        router.Map(Messages.shop_info, (request, _) => new((uint)SecondsToFreeBox(request.Db, request.Me)));
        router.Map(Messages.shop_item_buy, Buy);
    }

    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player) =>
        SecondsToFreeBox(db, player) == 0 ? [lobby_notice_type.shop_reward] : [];

    /// <summary>
    /// A moment already past would give a negative number, which the casts to uint could not carry,
    /// so it counts as 0: the box is ready. With FreeBoxAt at 1000, time 990 gives 10 and time 1200
    /// gives 0.
    /// </summary>
    static int SecondsToFreeBox(Transaction db, Account player) => (int)Math.Max(player.FreeBoxAt - db.UnixTime, 0);

    Purchase Buy(Request request, Choice choice)
    {
        var (db, me) = (request.Db, request.Me);
        var article = tables.FindShopTemplate((int)choice.Id) ?? throw new Refusal(error_code.not_exist_item);
        Pay(db, me, article);

        var bought = new Purchase { Article = (uint)article.id, Kind = (byte)article.type };
        switch (article.type)
        {
            case ShopType.Gold or ShopType.Ruby:
                // Both amounts are paid whichever of the two types the article has, so one row can
                // carry gold and rubies together.
                Wallet.Earn(me, Currency.Gold, article.gold);
                Wallet.Earn(me, Currency.Rubies, article.ruby);
                break;
            case ShopType.Box:
                // The wait and the balances are read after the opening, because Pay may just have
                // started a new wait and the prizes may have added star points.
                bought.Box = prizes.Open(db, me, article).OnWire;
                (bought.FreeBoxSeconds, bought.StarPoints, bought.Clovers) = ((uint)SecondsToFreeBox(db, me), me.StarPoints, me.Clovers);
                break;
            case ShopType.Character: bought.Item = Deliver(request, article, GachaRewardType.Character).OnWire; break;
            case ShopType.Bow: bought.Item = Deliver(request, article, GachaRewardType.Bow).OnWire; break;
            case ShopType.Quiver: bought.Item = Deliver(request, article, GachaRewardType.Quiver).OnWire; break;
            case ShopType.Pet:
                var pet = Deliver(request, article, GachaRewardType.Pet);
                // 0 means that no pet is selected. The first pet bought is selected at once; later
                // ones leave the player's choice alone.
                if (me.Pet == 0)
                    me.Pet = pet.Id;
                (bought.Item, bought.SelectedPet) = (pet.OnWire, (uint)me.Pet);
                break;
            default:
                throw new Refusal(error_code.not_exist_item);
        }
        bought.Wallet = me.Wallet;
        return bought;
    }

    void Pay(Transaction db, Account buyer, TemplateShop article)
    {
        // The first price above 0 decides, so a row priced at 30 rubies and 500 gold is charged in
        // rubies. GetCost has to pick its amount in the same order.
        Currency? currency = article switch
        {
            { buy_ruby: > 0 } => Currency.Rubies,
            { buy_gold: > 0 } => Currency.Gold,
            { buy_star: > 0 } => Currency.StarPoints,
            { buy_clova: > 0 } => Currency.Clovers,
            _ => null,
        };
        if (currency is not null)
        {
            wallet.Spend(db, buyer, currency.Value, article.GetCost());
            return;
        }

        // The box without a price is paid for by waiting.
        Refusal.Unless(article.IsBox());
        Refusal.If(SecondsToFreeBox(db, buyer) > 0, error_code.already_been_rewarded);
        // The wait runs from the moment of taking, so missed boxes do not pile up: one ready at
        // 14:00 but taken at 20:00 makes the next ready at midnight.
        buyer.FreeBoxAt = (db.Now + FreeBoxWait).ToUnixTimeSeconds();
    }

    /// <summary>Equipment is sold once; its spare copies come from boxes alone.</summary>
    Piece Deliver(Request request, TemplateShop article, GachaRewardType kind)
    {
        // The link runs from the equipment to the shop: a row of the kind's table names its
        // article in shop_id. Characters and pets must also be enabled, while bows and quivers
        // need only exist.
        var row = inventory[kind].Rows.Cast<TemplateMerchandise>().FirstOrDefault(row => row.shop_id == article.id);
        if (row is null or TemplateCharacter { enable: not 1 } or TemplatePet { enable: not 1 })
            throw new Refusal(error_code.not_exist_item);
        Refusal.If(Inventory.Owns(request.Db, request.Me, kind, row.id));
        return inventory.Give(request.Db, request.Me, kind, row.id);
    }
}
