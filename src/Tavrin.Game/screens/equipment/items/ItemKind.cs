namespace Tavrin.Game;

/// <summary>All that sets one of the six kinds of equipment apart on the screens, which treat them alike.</summary>
public sealed class ItemKind
{
    public static ItemKind Arrow { get; } = new()
    {
        Table = Tables.AllArrow,
        Upgrades = Tables.AllArrowUpgrade,
        Owned = Data.m_listArrow,
        IsInUse = id => Data.IsArrowDeck(id),
        RequestList = () => Network.RequestArrowList(isShowLoading: true),
        RequestUpgrade = id => Network.RequestArrowUpgrade(id),
        InfoPopup = PopupType.ArrowInfo,
        Alarm = lobby_notice_type.arrow_upgrade,
        Changes = [UIEventType.RefreshArrow, UIEventType.RefreshArrowInfo],
        Icon = "Sprites/Icons/arrows",
    };

    public static ItemKind Bow { get; } = new()
    {
        Table = Tables.AllBow,
        Upgrades = Tables.AllBowUpgrade,
        Owned = Data.m_listBow,
        IsInUse = id => id == Data.GetSelectedBowID(),
        RequestList = () => Network.RequestBowList(),
        RequestUpgrade = id => Network.RequestBowUpgrade(id),
        RequestSelect = id => Network.RequestSelectBowID(id),
        InfoPopup = PopupType.BowInfo,
        Alarm = lobby_notice_type.bow_upgrade,
        Changes = [UIEventType.RefreshBow, UIEventType.RefreshBowInfo],
        Icon = "Sprites/Icons/bow",
    };

    public static ItemKind Quiver { get; } = new()
    {
        Table = Tables.AllQuiver,
        Upgrades = Tables.AllQuiverUpgrade,
        Owned = Data.m_listQuiver,
        IsInUse = id => id == Data.GetSelectedQuiverID(),
        RequestList = () => Network.RequestQuiverList(),
        RequestUpgrade = id => Network.RequestQuiverUpgrade(id),
        RequestSelect = id => Network.RequestSelectQuiverID(id),
        InfoPopup = PopupType.QuiverInfo,
        Alarm = lobby_notice_type.quiver_upgrade,
        Changes = [UIEventType.RefreshQuiver, UIEventType.RefreshQuiverInfo],
        Icon = "Sprites/Icons/quiver",
    };

    public static ItemKind Character { get; } = new()
    {
        Table = Tables.AllCharacter,
        Upgrades = Tables.AllCharacterUpgrade,
        Owned = Data.m_listCharacters,
        IsInUse = id => id == Data.m_selectedCharacter,
        RequestList = () => Network.RequestCharacterList(),
        RequestUpgrade = id => Network.RequestCharacterUpgrade(id),
        RequestSelect = id => Network.RequestCharacterSelect(id),
        InfoPopup = PopupType.CharacterInfo,
        Alarm = lobby_notice_type.character_upgrade,
        Changes = [UIEventType.RefreshCharacter, UIEventType.RefreshCharacterInfo],
        Icon = "Sprites/Icons/heroes",
        Figure = new("Skeletons/archer", Height: 260, Resting: "stand", InUse: "pose_1"),
    };

    public static ItemKind Pet { get; } = new()
    {
        Table = Tables.AllPet,
        Upgrades = Tables.AllPetUpgrade,
        Owned = Data.m_listPets,
        IsInUse = id => id == Data.GetSelectedPetID(),
        RequestList = () => Network.RequestPetList(),
        RequestUpgrade = id => Network.RequestPetUpgrade(id),
        RequestSelect = id => Network.RequestPetSelect(id),
        IsOptional = true,
        InfoPopup = PopupType.PetInfo,
        Alarm = lobby_notice_type.pet_upgrade,
        Changes = [UIEventType.RefreshPet, UIEventType.RefreshPetInfo],
        Icon = "Sprites/Icons/pet",
        Figure = new("Skeletons/pet", Height: 125, Resting: "idle", InUse: "run"),
    };

    public static ItemKind Rune { get; } = new()
    {
        Table = Tables.AllRune,
        Upgrades = Tables.AllRuneUpgrade,
        Owned = Data.m_listRune,
        IsInUse = _ => false,
        RequestList = () => Network.RequestRuneList(),
        RequestUpgrade = id => Network.RequestRuneUpgrade(id),
        Alarm = lobby_notice_type.rune_upgrade,
        Changes = [UIEventType.RefreshRune],
        Icon = "Sprites/Icons/runes",
    };

    public required IReadOnlyCollection<TemplateRow> Table { get; init; }
    public required IUpgradeTable Upgrades { get; init; }

    /// <summary>The player's own records, as they are at any moment.</summary>
    public required IEnumerable<OwnedItemData> Owned { get; init; }

    public required Predicate<uint> IsInUse { get; init; }
    public required Action RequestList { get; init; }
    public required Action<uint> RequestUpgrade { get; init; }

    /// <summary>Only for the kinds of which one item is in use at a time.</summary>
    public Action<uint>? RequestSelect { get; init; }

    /// <summary>Whether the player may go without any.</summary>
    public bool IsOptional { get; init; }

    public PopupType InfoPopup { get; init; }
    public required lobby_notice_type Alarm { get; init; }

    /// <summary>The events after which its screens redraw.</summary>
    public required UIEventType[] Changes { get; init; }

    /// <summary>Stands for the kind as a whole.</summary>
    public required string Icon { get; init; }

    /// <summary>Only for the kinds that are shown alive.</summary>
    public ItemFigure? Figure { get; init; }

    /// <summary>The items on offer, owned or not, in table order.</summary>
    public IEnumerable<ItemEntry> Entries => Table.Where(IsListed).Select(row => new ItemEntry(this, row));

    static TemplateManager Tables => TemplateManager.instance;
    static GameDataManager Data => GameDataManager.instance;
    static ClientNetwork Network => Global.clientNetwork;

    /// <summary>The kind of a box's prize; none for currencies and boxes.</summary>
    public static ItemKind? Of(GachaRewardType type) => type switch
    {
        GachaRewardType.Arrow => Arrow,
        GachaRewardType.Bow => Bow,
        GachaRewardType.Quiver => Quiver,
        GachaRewardType.Character => Character,
        GachaRewardType.Pet => Pet,
        GachaRewardType.Rune => Rune,
        _ => null,
    };

    public ItemEntry? Find(int id) => Table.FirstOrDefault(row => row.id == id) is { } found ? new(this, found) : null;

    /// <summary>The entries in the order of a sort setting. Equals stay in table order.</summary>
    public IEnumerable<ItemEntry> Sorted(SortType sort) => sort switch
    {
        SortType.Grade => Entries.OrderBy(item => item.Order),
        SortType.Level => Entries.OrderByDescending(item => item.Level).ThenBy(item => item.Order),
        _ => Entries,
    };

    static bool IsListed(TemplateRow row) => row switch
    {
        TemplateArrow arrow => arrow.tier >= 1,
        TemplateCharacter character => character.enable == 1,
        TemplatePet pet => pet.enable == 1,
        TemplateRune rune => rune.enable == 1,
        _ => true,
    };
}

/// <summary>The skeleton that shows a kind's items, the pixels of height that it needs, and its two animations.</summary>
public sealed record ItemFigure(string Skeleton, float Height, string Resting, string InUse);
