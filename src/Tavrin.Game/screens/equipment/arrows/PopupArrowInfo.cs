namespace Tavrin.Game;

/// <summary>The details of an arrow. With a full deck, equipping goes on in the layer that came with the request.</summary>
public sealed class PopupArrowInfo() : PopupItemInfo(ItemKind.Arrow)
{
    public override void OnEquip()
    {
        if (m_item is null)
            return;
        if (GameDataManager.instance.IsFullArrowDeck())
            (m_popupInitData.objectData as PopupArrowLayerArrow)?.ShowDeckEffect(m_item);
        else
            PopupArrowLayerArrow.RequestEquip(m_item.ID, GameDataManager.instance.GetEmptyArrowDeckPos());
        OnClose();
    }

    [Template("Prefabs/Popup/PopupArrowInfo")]
    internal Element Build() => Build(title: 6440, Kit.Wallet());
}
