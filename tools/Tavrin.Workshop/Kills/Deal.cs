namespace Tavrin.Workshop.Kills;

readonly record struct Purse(int Rubies = 0, int Gold = 0)
{
    public static Purse operator +(Purse a, Purse b) => new(a.Rubies + b.Rubies, a.Gold + b.Gold);

    public static Purse Of(int item, int count) => item == (int)ItemID.Ruby ? new(Rubies: count) : new(Gold: count);

    public static Purse Of(Balance wallet) => new(wallet.Ruby, wallet.Gold);

    public bool Covers(Purse other) => Rubies >= other.Rubies && Gold >= other.Gold;
}

/// <summary>A purchase or a claim, and what it does to the purse by the tables.</summary>
/// <param name="IsOnce">The server must refuse a repetition.</param>
/// <param name="BoxTotals">Reads the totals from an answer, past its result, where a box comes with the deal.</param>
sealed record Deal(SendPacket Request, Purse Change, bool IsOnce = true, Func<ReceivePacket, Balance>? BoxTotals = null)
{
    const int Level = 12, Letters = 10;
    const int StartingArrows = GlobalValues.arrow_deck_size;

    /// <summary>The rubies of each coupon that the server is to know.</summary>
    public static IEnumerable<int> Coupons => Enumerable.Range(1, 10);

    public static string CouponCode(int rubies) => $"GIFT{rubies}";

    /// <summary>Cheats a new account into a state in which it has much to buy and to claim, and gives all of that.</summary>
    public static Deal[] Arrange(Wire wire, TemplateTables tables)
    {
        var upgrade = tables.AllArrowUpgrade.FindByLevel(2)!;
        string[] cheats =
        [
            "gold 1000000", "ruby 1000000", $"level {Level}", "missionclear",
            .. Enumerable.Range(1, StartingArrows).Select(id => $"arrow {id} {upgrade.need_count} 1"),
            .. Enumerable.Range(1, Letters).Select(count => $"mail {(int)MailType.GM} {(int)ItemID.Gold} {count}"),
        ];
        foreach (string cheat in cheats)
            wire.Ask(Messages.cheat.WriteRequest(new(Messages.cheat.RequestId), new(cheat)));

        int[] owned = [tables.AllCharacter.First().shop_id, tables.AllBow.First().shop_id, tables.AllQuiver.First().shop_id];
        return
        [
            .. from row in tables.AllShop
               where row.buy_ruby > 0 && !owned.Contains(row.id)
               let change = new Purse(-row.buy_ruby, row.gold)
               let isEquipment = row.type is not (ShopType.Gold or ShopType.Box)
               let request = Messages.shop_item_buy.Request(new((uint)row.id))
               select new Deal(request, change, isEquipment, row.IsBox() ? ShopTotals : null),

            .. from row in tables.AllExperience
               where row.level is > 1 and <= Level
               let request = Messages.level_up_reward.Request(new((uint)row.id, (byte)LevelUpRewardType.Free))
               select new Deal(request, new(row.reward_ruby, row.reward_gold), BoxTotals: LevelTotals),

            // The other missions come round again, perhaps in the middle of a run.
            .. from row in tables.AllMission
               where row.period_type == MissionPeriodType.Normal
               select new Deal(Messages.mission_reward.Request(new((uint)row.id)), Purse.Of(row.reward_item, row.reward_value)),

            .. from id in Enumerable.Range(1, StartingArrows)
               select new Deal(Messages.arrow_upgrade.Request(new((uint)id)), new(Gold: -upgrade.need_gold), IsOnce: false),

            .. Coupons.Select(rubies => new Deal(Messages.coupon_reward.Request(new(CouponCode(rubies))), new(rubies))),
            .. Mail(wire),
        ];
    }

    /// <summary>A box comes with it, and may hold more money.</summary>
    public bool HasBox => BoxTotals is not null;

    static Balance ShopTotals(ReceivePacket answer) => Messages.shop_item_buy.ReadAnswer(answer).Wallet;

    static Balance LevelTotals(ReceivePacket answer) => Messages.level_up_reward.ReadAnswer(answer).Wallet;

    static IEnumerable<Deal> Mail(Wire wire)
    {
        var asked = Messages.mail_list.WriteRequest(new(Messages.mail_list.RequestId), new(Letters));
        return Messages.mail_list.ReadAnswer(wire.Ask(asked)).Mails.Select(mail => new Deal(
            Messages.mail_open.WriteRequest(new(Messages.mail_open.RequestId), new(mail.Id)),
            Purse.Of((int)mail.Item, (int)mail.Count)));
    }
}
