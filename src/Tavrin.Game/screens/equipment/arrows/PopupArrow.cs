namespace Tavrin.Game;

/// <summary>The equipment popup: arrows and their decks, bows and quivers. It asks for the lists at the opening.</summary>
public sealed class PopupArrow() : PopupItemTabs<PopupArrow>(ItemKind.Arrow, ItemKind.Bow, ItemKind.Quiver)
{
    public enum TabType { Arrow, Bow, Quiver }

    public override void Init(PopupInitData initData)
    {
        if ((TabType)initData.intValue == TabType.Arrow)
            ItemKind.Arrow.RequestList();
        base.Init(initData);
    }

    [Template("Prefabs/Popup/PopupArrow")]
    internal Element Build() => Build(title: 6430, Cabinet.SideLeft,
        (6431, ItemKind.Arrow.Icon, new PopupArrowLayerArrow()),
        (6432, ItemKind.Bow.Icon, new PopupArrowLayerBow()),
        (6433, ItemKind.Quiver.Icon, new PopupArrowLayerQuiver()));
}
