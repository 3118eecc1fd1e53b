using Tavrin.Server.Equipment;

namespace Tavrin.Server.Rewards;

/// <summary>Sells the rows of the shop table.</summary>
sealed class Shop(TemplateTables tables, Wallet wallet, Inventory inventory, Prizes prizes) : IArea, IAlarmSource
{
    static readonly TimeSpan FreeBoxWait = TimeSpan.FromHours(4);

    public void Map(Router router)
    {
        router.MapQuery(pid.shop_info_req, request => request.Answer.Write(SecondsToFreeBox(request.Db, request.Me)));
        router.Map(pid.shop_item_buy_req, Buy);
    }

    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player) =>
        SecondsToFreeBox(db, player) == 0 ? [lobby_notice_type.shop_reward] : [];

    static int SecondsToFreeBox(Transaction db, Account player) => (int)Math.Max(player.FreeBoxAt - db.UnixTime, 0);

    void Buy(Request request)
    {
        var (db, me, answer) = (request.Db, request.Me, request.Answer);
        var article = tables.FindShopTemplate(request.Body.ReadI32()) ?? throw new Refusal(error_code.not_exist_item);
        Pay(db, me, article);

        answer.Write(article.id).Write((byte)article.type);
        switch (article.type)
        {
            case ShopType.Gold or ShopType.Ruby:
                Wallet.Earn(me, Currency.Gold, article.gold);
                Wallet.Earn(me, Currency.Rubies, article.ruby);
                break;
            case ShopType.Box:
                answer.Write(prizes.Open(db, me, article)).Write(SecondsToFreeBox(db, me)).Write(me.StarPoints).Write(me.Clovers);
                break;
            case ShopType.Character: Deliver(request, article, GachaRewardType.Character); break;
            case ShopType.Bow: Deliver(request, article, GachaRewardType.Bow); break;
            case ShopType.Quiver: Deliver(request, article, GachaRewardType.Quiver); break;
            case ShopType.Pet:
                int pet = Deliver(request, article, GachaRewardType.Pet);
                if (me.Pet == 0)
                    me.Pet = pet;
                answer.Write(me.Pet);
                break;
            default:
                throw new Refusal(error_code.not_exist_item);
        }
        answer.WriteWallet(me);
    }

    void Pay(Transaction db, Account buyer, TemplateShop article)
    {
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
        buyer.FreeBoxAt = (db.Now + FreeBoxWait).ToUnixTimeSeconds();
    }

    /// <summary>Equipment is sold once; its spare copies come from boxes alone.</summary>
    int Deliver(Request request, TemplateShop article, GachaRewardType kind)
    {
        var row = inventory[kind].Rows.Cast<TemplateMerchandise>().FirstOrDefault(row => row.shop_id == article.id);
        if (row is null or TemplateCharacter { enable: not 1 } or TemplatePet { enable: not 1 })
            throw new Refusal(error_code.not_exist_item);
        Refusal.If(Inventory.Owns(request.Db, request.Me, kind, row.id));
        request.Answer.Write(inventory.Give(request.Db, request.Me, kind, row.id));
        return row.id;
    }
}
