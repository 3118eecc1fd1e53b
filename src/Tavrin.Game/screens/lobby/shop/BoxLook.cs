namespace Tavrin.Game;

/// <summary>The two pictures of a kind of box.</summary>
public sealed record BoxLook(string Name)
{
    // Rows of the shop table.
    public const int LuckyBoxID = 301, EpicBoxID = 302, FreeBoxID = 303, StarBoxID = 304;

    const int EpicDay = 7;

    public static BoxLook Lucky { get; } = new("lucky");
    public static BoxLook Epic { get; } = new("epic");
    public static BoxLook Normal { get; } = new("normal");
    public static BoxLook Free { get; } = new("free");

    public string Closed => $"Sprites/box_{Name}_close";
    public string Open => $"Sprites/box_{Name}_open";

    static TemplateManager Tables => TemplateManager.instance;

    /// <summary>The box that a gacha popup's request speaks of, if that can be told.</summary>
    public static BoxLook? Of(PopupInitData request) => request.popupSubType switch
    {
        PopupSubType.ShopGacha => Tables.FindShopTemplate(request.intValue) is { type: ShopType.Box } box ? OfArticle(box.id) : null,
        PopupSubType.MailGacha => Epic,
        PopupSubType.AttendanceGacha => Tables.FindAttendanceTemplate(request.intValue)?.day switch
        {
            null => null,
            EpicDay => Epic,
            _ => Lucky,
        },
        PopupSubType.LevelUpGacha => (Tables.FindExperienceTemplate(request.intValue), (LevelUpRewardType)request.longValue) switch
        {
            ({ } level, LevelUpRewardType.Free) => OfItem(level.reward_item_id),
            ({ } level, LevelUpRewardType.Vip) => OfItem(level.reward_vip_item_id),
            _ => null,
        },
        PopupSubType.MonsterGacha => OfItem(request.intValue),
        _ => null,
    };

    static BoxLook OfArticle(int shopID) => shopID switch
    {
        LuckyBoxID => Lucky,
        EpicBoxID => Epic,
        StarBoxID => Normal,
        _ => Free,
    };

    static BoxLook? OfItem(int itemID) => Tables.FindItemTemplate(itemID)?.sub_type switch
    {
        1 => Lucky,
        2 => Epic,
        _ => null,
    };
}
