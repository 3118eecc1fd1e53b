using Tavrin.Server.Equipment;
// The namespace of this area bears the name of the layout.
using RewardList = Tavrin.Shared.Protocol.Rewards;

namespace Tavrin.Server.Rewards;

/// <summary>One thing that came out of a box.</summary>
readonly record struct Prize(GachaRewardType Type, int Id, int Count)
{
    public Reward OnWire => new((ushort)Type, (uint)Id, (uint)Count);
}

/// <summary>Hands out items and opens boxes.</summary>
sealed class Prizes(TemplateTables tables, Inventory inventory, MissionLog missions, Random random)
{
    /// <summary>Whether an item can be owned, unlike the pick-ups of the battlefield.</summary>
    public bool IsReward(int item) => CurrencyOf(item) is not null || BoxOf(item) is not null;

    /// <summary>Gives an item. An answer has room for the prizes of one box, so any further boxes go by mail.</summary>
    /// <returns>The prizes, if the item is a box.</returns>
    public List<Prize> Give(Transaction db, Account player, int item, int count)
    {
        if (BoxOf(item) is not { } box)
        {
            GiveOrMail(db, player, item, count);
            return [];
        }

        GiveOrMail(db, player, item, count - 1);
        return Open(db, player, box);
    }

    /// <summary>Gives an item where the answer cannot show prizes: a box waits in the mail.</summary>
    public void GiveOrMail(Transaction db, Account player, int item, int count)
    {
        if (CurrencyOf(item) is { } currency)
            Wallet.Earn(player, currency, count);
        else if (BoxOf(item) is not null && count > 0)
            Mailbox.Send(db, player, MailType.GM, item, count);
    }

    /// <summary>Draws one prize from each of a box's groups and gives them to the player.</summary>
    public List<Prize> Open(Transaction db, Account player, TemplateShop box)
    {
        List<Prize> prizes = [];
        foreach (int group in (int[])[box.gacha_group_1, box.gacha_group_2, box.gacha_group_3])
        {
            if (random.Draw(tables.GetGachaGroupList(group), row => row.ratio) is not { } row)
                continue;

            int count = random.Next(row.reward_count_min, row.reward_count_max + 1);
            var prize = new Prize(row.reward_type, row.reward_table_id, count);
            if (prize.Type == GachaRewardType.Item)
                GiveOrMail(db, player, prize.Id, prize.Count);
            else
                inventory.Give(db, player, prize.Type, prize.Id, prize.Count);
            prizes.Add(prize);
        }

        missions.Advance(db, player, (ItemID)box.item switch
        {
            ItemID.LuckyBox => MissionType.OpenLuckyBox,
            ItemID.EpicBox => MissionType.OpenEpicBox,
            ItemID.FreeBox => MissionType.OpenFreeBox,
            _ => MissionType.None,
        });
        return prizes;
    }

    Currency? CurrencyOf(int item) => tables.FindItemTemplate(item)?.type switch
    {
        ItemType.Gold => Currency.Gold,
        ItemType.Ruby => Currency.Rubies,
        ItemType.Star => Currency.StarPoints,
        _ => null,
    };

    /// <summary>A box holds the same wherever it comes from: what the shop's article for that item holds.</summary>
    TemplateShop? BoxOf(int item) => item > 0 ? tables.AllShop.FirstOrDefault(row => row.IsBox() && row.item == item) : null;
}

/// <summary>Drawing prizes and writing them down.</summary>
static class PrizeExtensions
{
    /// <summary>One of the rows, each as likely as its share of the weights; none if they weigh nothing.</summary>
    public static T? Draw<T>(this Random random, List<T> rows, Func<T, int> weight)
    {
        int roll = random.Next(rows.Sum(weight));
        return rows.Find(row => (roll -= weight(row)) < 0);
    }

    extension(List<Prize> prizes)
    {
        /// <summary>The prizes as the answers that show them carry them.</summary>
        public RewardList OnWire => new() { Items = prizes.ConvertAll(prize => prize.OnWire) };
    }
}
