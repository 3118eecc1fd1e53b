/*
 * Lays out the messages for listing, selecting, upgrading and buying a player's equipment and
 * skills, and pairs them into exchanges, request type first, answer type second. Each struct hands
 * its fields by ref to a wire, so one method can serve both a wire that takes values and one that
 * fills them in. The order of those calls is the message layout, so both ends must share it.
 */
namespace Tavrin.Shared.Protocol;

/// <summary>Something that a player owns and upgrades: a character, bow, quiver, pet, rune or arrow.</summary>
/// <param name="count">The spare copies, which upgrades use up.</param>
public struct OwnedItem(uint id, uint count, ushort level) : ILayout
{
    public uint Id = id;
    public uint Count = count;
    public ushort Level = level;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        // The same layout also travels inside shop purchases and player showcases, so adding or
        // reordering a field here shifts those messages too.
        wire.Field(ref Id);
        wire.Field(ref Count);
        wire.Field(ref Level);
    }
}

/// <summary>A list of possessions of one kind.</summary>
public struct OwnedItems : ILayout
{
    public List<OwnedItem> Items;

    /// <summary>
    /// The one-byte count limits a list to 255 pieces. Their kind is not sent; only the exchange
    /// tells it.
    /// </summary>
    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.List(ref Items, Count.Byte);
}

/// <summary>A piece after its upgrade, and what the player has left.</summary>
public struct Upgraded : ILayout
{
    public OwnedItem Item;
    public Balance Wallet;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        // Gives id, count, level, then ruby and gold. Item must stay writable: on a readonly field
        // the call would work on a copy, and values filled in would be lost.
        Item.Wire(wire);
        Wallet.Wire(wire);
    }
}

/// <summary>Which of the two skill places holds which skill; 0 for none.</summary>
public struct SkillPlace(byte place, uint skill) : ILayout
{
    public byte Place = place;
    public uint Skill = skill;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Place);
        wire.Field(ref Skill);
    }
}

/// <summary>A skill learnt, and the rubies left.</summary>
public struct SkillBought : ILayout
{
    public uint Skill;
    /// <summary>
    /// Unlike a Balance, this answer leaves gold out.
    /// </summary>
    public int Ruby;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Skill);
        wire.Field(ref Ruby);
    }
}

public static partial class Messages
{
    public static readonly Exchange<Nothing, OwnedItems> character_list = new(pid.character_list_req, Opening.Plain);
    public static readonly Exchange<Nothing, OwnedItems> bow_list = new(pid.bow_list_req, Opening.Plain);
    public static readonly Exchange<Nothing, OwnedItems> quiver_list = new(pid.quiver_list_req, Opening.Plain);
    public static readonly Exchange<Nothing, OwnedItems> pet_list = new(pid.pet_list_req, Opening.Plain);
    /// <summary>
    /// Passes no Opening, unlike the other lists here, so it is constructed as the selects and
    /// upgrades are.
    /// </summary>
    public static readonly Exchange<Nothing, OwnedItems> rune_list = new(pid.rune_list_req);
    public static readonly Exchange<Nothing, Ids> skill_list = new(pid.skill_list_req, Opening.Plain);
    public static readonly Exchange<Nothing, ByteList> portrait_list = new(pid.portrait_list_req, Opening.Plain);

    public static readonly Exchange<Choice, Choice> character_select = new(pid.character_select_req);
    public static readonly Exchange<Choice, Choice> bow_select = new(pid.bow_select_req);
    public static readonly Exchange<Choice, Choice> quiver_select = new(pid.quiver_select_req);

    /// <summary>The id 0 goes without a pet.</summary>
    public static readonly Exchange<Choice, Choice> pet_select = new(pid.pet_select_req);

    /// <summary>
    /// Takes a byte, not the uint of a Choice, to match the entries of portrait_list.
    /// </summary>
    public static readonly Exchange<ByteChoice, ByteChoice> portrait_select = new(pid.portrait_select_req);

    /// <summary>The skill 0 empties the place.</summary>
    public static readonly Exchange<SkillPlace, SkillPlace> skill_equip = new(pid.skill_equip_req);

    public static readonly Exchange<Choice, SkillBought> skill_buy = new(pid.skill_buy_req);

    /// <summary>
    /// The request holds only an id, so the exchange used decides which kind of piece it means.
    /// </summary>
    public static readonly Exchange<Choice, Upgraded> arrow_upgrade = new(pid.arrow_upgrade_req);
    public static readonly Exchange<Choice, Upgraded> character_upgrade = new(pid.character_upgrade_req);
    public static readonly Exchange<Choice, Upgraded> rune_upgrade = new(pid.rune_upgrade_req);
    public static readonly Exchange<Choice, Upgraded> bow_upgrade = new(pid.bow_upgrade_req);
    public static readonly Exchange<Choice, Upgraded> quiver_upgrade = new(pid.quiver_upgrade_req);
    public static readonly Exchange<Choice, Upgraded> pet_upgrade = new(pid.pet_upgrade_req);
}
