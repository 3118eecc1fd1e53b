using Tavrin.Shared.Tables;

namespace Tavrin.Shared.Protocol;

/// <summary>The arrows that a player owns, the deck that goes into battle, and the three decks.</summary>
public struct ArrowList : ILayout
{
    public OwnedItems Arrows;
    public byte SelectedDeck;
    public List<ArrowDeck> Decks;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        Arrows.Wire(wire);
        wire.Field(ref SelectedDeck);
        wire.List(ref Decks, Count.Exactly(GlobalValues.arrow_deck_count));
    }
}

/// <summary>An arrow put into one place of one deck.</summary>
public struct DeckPlace(uint arrow, byte deck, byte place) : ILayout
{
    public uint Arrow = arrow;
    public byte Deck = deck;
    public byte Place = place;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Arrow);
        wire.Field(ref Deck);
        wire.Field(ref Place);
    }
}

/// <summary>How long the free box still keeps the player waiting.</summary>
public struct ShopInfo(uint freeBoxSeconds) : ILayout
{
    public uint FreeBoxSeconds = freeBoxSeconds;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.Field(ref FreeBoxSeconds);
}

/// <summary>What a purchase brought, which the kind of the shop row decides; every kind sold ends with the totals.</summary>
public struct Purchase : ILayout
{
    public uint Article;

    /// <summary>A <see cref="ShopType"/>.</summary>
    public byte Kind;

    /// <summary>The character, bow, quiver or pet bought.</summary>
    public OwnedItem Item;

    /// <summary>The pet that the player now takes along, with a pet bought; 0 for none.</summary>
    public uint SelectedPet;

    public Rewards Box;
    public uint FreeBoxSeconds;
    public int StarPoints;
    public int Clovers;
    public Balance Wallet;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Article);
        wire.Field(ref Kind);
        switch ((ShopType)Kind)
        {
            case ShopType.Gold or ShopType.Ruby:
                break;
            case ShopType.Character or ShopType.Bow or ShopType.Quiver:
                Item.Wire(wire);
                break;
            case ShopType.Pet:
                Item.Wire(wire);
                wire.Field(ref SelectedPet);
                break;
            case ShopType.Box:
                Box.Wire(wire);
                wire.Field(ref FreeBoxSeconds);
                wire.Field(ref StarPoints);
                wire.Field(ref Clovers);
                break;
            default:
                return;
        }
        Wallet.Wire(wire);
    }
}

/// <summary>A player's progress in one mission.</summary>
/// <param name="status">A <see cref="MissionStatus"/>.</param>
public struct MissionProgress(uint mission, uint value, byte status) : ILayout
{
    public uint Mission = mission;
    public uint Value = value;
    public byte Status = status;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Mission);
        wire.Field(ref Value);
        wire.Field(ref Status);
    }
}

/// <summary>
/// The missions of one period. The normal ones, which never end, come with those claimed; the daily and weekly ones with the
/// seconds left in their period. A period that does not exist brings nothing more.
/// </summary>
public struct MissionList : ILayout
{
    /// <summary>A <see cref="MissionPeriodType"/>.</summary>
    public byte Period;

    public List<uint> Claimed;
    public uint SecondsLeft;
    public List<MissionProgress> Missions;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Period);
        switch ((MissionPeriodType)Period)
        {
            case MissionPeriodType.Normal:
                wire.List(ref Claimed, Count.U16);
                break;
            case MissionPeriodType.Daily or MissionPeriodType.Weekly:
                wire.Field(ref SecondsLeft);
                break;
            default:
                return;
        }
        wire.List(ref Missions, Count.U16);
    }
}

/// <summary>An item that a claim paid and how many of it; the game goes by the totals that follow instead.</summary>
public struct Grant(int item, int count) : ILayout
{
    public int Item = item;
    public int Count = count;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Item);
        wire.Field(ref Count);
    }
}

/// <summary>A mission whose reward was claimed.</summary>
public struct MissionClaimed : ILayout
{
    public uint Mission;
    public Grant Paid;
    public Balance Wallet;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Mission);
        Paid.Wire(wire);
        Wallet.Wire(wire);
    }
}

/// <summary>The levels, as rows of the experience table, whose free and whose season-pass rewards were claimed.</summary>
public struct ClaimedLevels : ILayout
{
    public List<uint> Free;
    public List<uint> Vip;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.List(ref Free, Count.U16);
        wire.List(ref Vip, Count.U16);
    }
}

/// <summary>One reward of the level track: a row of the experience table, and its column.</summary>
/// <param name="type">A <see cref="LevelUpRewardType"/>: free or season pass.</param>
public struct LevelRewardChoice(uint experience, byte type) : ILayout
{
    public uint Experience = experience;
    public byte Type = type;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Experience);
        wire.Field(ref Type);
    }
}

/// <summary>A level reward claimed: the rubies and gold that it paid, the box that it held, and the totals.</summary>
public struct LevelRewardClaimed : ILayout
{
    public LevelRewardChoice Level;
    public Balance Paid;
    public Rewards Box;
    public Balance Wallet;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        Level.Wire(wire);
        Paid.Wire(wire);
        Box.Wire(wire);
        Wallet.Wire(wire);
    }
}

/// <summary>Where the player stands in the attendance calendar today.</summary>
/// <param name="isRewarded">1 once today's reward is taken.</param>
public struct AttendanceDay(uint secondsLeft, uint attendance, byte isRewarded) : ILayout
{
    public uint SecondsLeft = secondsLeft;
    public uint Attendance = attendance;
    public byte IsRewarded = isRewarded;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref SecondsLeft);
        wire.Field(ref Attendance);
        wire.Field(ref IsRewarded);
    }
}

/// <summary>Today's attendance reward, the box that it may be, and the totals.</summary>
public struct AttendanceClaimed : ILayout
{
    public Grant Paid;
    public Rewards Box;
    public Balance Wallet;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        Paid.Wire(wire);
        Box.Wire(wire);
        Wallet.Wire(wire);
    }
}

/// <summary>A redeemed coupon: its code, the rubies that it paid, and the rubies held after it.</summary>
public struct CouponRedeemed : ILayout
{
    public string Code;
    public int Paid;
    public int Ruby;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Code);
        wire.Field(ref Paid);
        wire.Field(ref Ruby);
    }
}

public static partial class Messages
{
    public static readonly Exchange<Nothing, ArrowList> arrow_list = new(pid.arrow_list_req);
    public static readonly Exchange<ByteChoice, ByteChoice> arrow_deck_select = new(pid.arrow_deck_select_req);
    public static readonly Exchange<DeckPlace, DeckPlace> arrow_equip = new(pid.arrow_equip_req);

    public static readonly Exchange<Nothing, ShopInfo> shop_info = new(pid.shop_info_req, Opening.Plain);
    public static readonly Exchange<Choice, Purchase> shop_item_buy = new(pid.shop_item_buy_req);

    /// <summary>Asks for the missions of one <see cref="MissionPeriodType"/>.</summary>
    public static readonly Exchange<ByteChoice, MissionList> mission_list = new(pid.mission_list_req, Opening.Plain);

    public static readonly Exchange<Choice, MissionClaimed> mission_reward = new(pid.mission_reward_req);

    public static readonly Exchange<Nothing, AttendanceDay> attendance_list = new(pid.attendance_list_req, Opening.Plain);
    public static readonly Exchange<Nothing, AttendanceClaimed> attendance_reward = new(pid.attendance_reward_req);

    public static readonly Exchange<Nothing, ClaimedLevels> level_up_reward_list = new(pid.level_up_reward_list_req, Opening.Plain);
    public static readonly Exchange<LevelRewardChoice, LevelRewardClaimed> level_up_reward = new(pid.level_up_reward_req);

    public static readonly Exchange<Text, CouponRedeemed> coupon_reward = new(pid.coupon_reward_req);
}
