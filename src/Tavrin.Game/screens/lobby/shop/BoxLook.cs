/*
 * Names the sprites of each kind of box and finds the kind that a popup request means. Of picks
 * the table by the request's sub type and passes the row on to OfArticle, OfLevel or OfItem. Null
 * means that the kind can't be told, and callers must allow for it.
 */
namespace Tavrin.Game;

/// <summary>The two pictures of a kind of box.</summary>
public sealed record BoxLook(string Name)
{
    // Rows of the shop table.
    public const int LuckyBoxID = 301, EpicBoxID = 302, FreeBoxID = 303, StarBoxID = 304;

    const int EpicDay = 7;
    const int LuckySubType = 1, EpicSubType = 2;

    public static BoxLook Lucky { get; } = new("lucky");
    public static BoxLook Epic { get; } = new("epic");
    public static BoxLook Normal { get; } = new("normal");
    public static BoxLook Free { get; } = new("free");

    /// <summary>
    /// The name is part of the path: "lucky" gives Sprites/box_lucky_close.
    /// </summary>
    public string Closed => $"Sprites/box_{Name}_close";
    public string Open => $"Sprites/box_{Name}_open";

    static TemplateManager Tables => TemplateManager.instance;

    /// <summary>The box that a gacha popup's request speaks of, if that can be told.</summary>
    public static BoxLook? Of(PopupInitData request) => request.popupSubType switch
    {
        PopupSubType.ShopGacha => OfArticle(Tables.FindShopTemplate(request.intValue)),
        PopupSubType.MailGacha => Epic,
        PopupSubType.AttendanceGacha => Tables.FindAttendanceTemplate(request.intValue)?.day switch
        {
            null => null,
            EpicDay => Epic,
            _ => Lucky,
        },
        PopupSubType.LevelUpGacha => OfLevel(request.intValue, (LevelUpRewardType)request.longValue),
        PopupSubType.MonsterGacha => OfItem(request.intValue),
        _ => null,
    };

    /// <summary>
    /// The first case also catches a null article. Any box id not listed, FreeBoxID included, gets
    /// the free look.
    /// </summary>
    static BoxLook? OfArticle(TemplateShop? article) => article switch
    {
        not { type: ShopType.Box } => null,
        { id: LuckyBoxID } => Lucky,
        { id: EpicBoxID } => Epic,
        { id: StarBoxID } => Normal,
        _ => Free,
    };

    /// <summary>
    /// The "or" belongs to the pattern, so both columns need the experience row. Another column or
    /// a missing row gives null.
    /// </summary>
    static BoxLook? OfLevel(int experienceID, LevelUpRewardType column) =>
        column is LevelUpRewardType.Free or LevelUpRewardType.Vip && Tables.FindExperienceTemplate(experienceID) is { } level
            ? OfItem(column == LevelUpRewardType.Vip ? level.reward_vip_item_id : level.reward_item_id)
            : null;

    static BoxLook? OfItem(int itemID) => Tables.FindItemTemplate(itemID)?.sub_type switch
    {
        LuckySubType => Lucky,
        EpicSubType => Epic,
        _ => null,
    };
}
