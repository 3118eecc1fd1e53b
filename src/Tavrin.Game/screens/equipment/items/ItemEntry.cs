namespace Tavrin.Game;

/// <summary>One item of a kind, owned or not. It reads the player data when asked, so it is never out of date.</summary>
public sealed record ItemEntry(ItemKind Kind, TemplateRow Row)
{
    const int RuneSuffixText = 89;

    /// <summary>Pets have no icons but their portraits, which follow those of the characters.</summary>
    const int PortraitsBeforePets = 8;

    public uint ID => (uint)Row.id;
    public OwnedItemData? Record => Kind.Owned.FirstOrDefault(record => record.id == ID);
    public bool IsOwned => Record is not null;
    public bool IsInUse => Kind.IsInUse(ID);
    public int Level => Record?.level ?? 0;
    public int Order => (Row as TemplateMerchandise)?.order ?? 0;
    public UpgradeProgress Progress => UpgradeProgress.Of(Record, Kind.Upgrades);

    /// <summary>What the shop asks for it, if the shop sells it.</summary>
    public Price? Price => Article is { } article ? new(ItemType.Ruby, article.buy_ruby) : null;

    public string Name => Row is TemplateRune rune
        ? Texts.Get(rune.name) + Texts.Get(RuneSuffixText)
        : Texts.Get(((TemplateEquipment)Row).text_name);

    /// <summary>The name, after the level if it is owned.</summary>
    public string Title => IsOwned ? $"Lv.{Level} {Name}" : Name;

    public string Description => Texts.Get(Row is TemplateRune rune ? rune.description : ((TemplateEquipment)Row).text_info);

    public string Icon => Row switch
    {
        TemplateArrow arrow => arrow.icon,
        TemplateBow bow => bow.icon,
        TemplateQuiver quiver => quiver.icon,
        TemplateCharacter character => character.icon,
        TemplateRune rune => rune.icon,
        _ => TemplateManager.instance.FindPortraitTemplate(PortraitsBeforePets + Row.id)?.icon ?? "",
    };

    /// <summary>What its kind's <see cref="ItemKind.Figure"/> wears.</summary>
    public string? Skin => (Row as TemplateCharacter)?.skin ?? (Row as TemplatePet)?.skin;

    /// <summary>An arrow's grade is its tier. What the shop sells is ordered by grade, and shares the four out evenly.</summary>
    public Grade Grade => Row switch
    {
        TemplateArrow arrow => Grade.OfTier(arrow.tier),
        TemplateMerchandise => Grade.OfTier(1 + (Order - 1) * (int)Grade.Legend / Kind.Table.Count),
        _ => Grade.Rare,
    };

    TemplateShop? Article => Row is TemplateMerchandise goods ? TemplateManager.instance.FindShopTemplate(goods.shop_id) : null;

    /// <summary>Asks for the next level if the copies are there. Short of money, the player is offered the shop.</summary>
    public void Upgrade()
    {
        if (Progress is { IsReady: true, Price: { } price } && price.Demand())
            Kind.RequestUpgrade(ID);
    }

    public void RequestBuy()
    {
        if (Row is TemplateMerchandise goods)
            Global.clientNetwork.RequestShopItemBuy((uint)goods.shop_id);
    }

    /// <summary>Opens its detail popup, for the layer that asks.</summary>
    public void ShowInfo(object? layer = null) =>
        Global.uiManager.PushPopup(new() { popupType = Kind.InfoPopup, intValue = Row.id, objectData = layer });
}
