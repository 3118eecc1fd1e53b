namespace Tavrin.Game;

/// <summary>An owned arrow. One that is not in the deck is marked by a click, and then offers its details and a place in the deck.</summary>
public sealed class PopupArrowCellView(PopupArrowLayerArrow layer) : ItemView<ItemEntry>
{
    readonly ItemCard m_card = new(ItemKind.Arrow);
    Element m_imageSelect = null!, m_imageCheck = null!, m_btnUpgrade = null!, m_btnGroup = null!, m_btnEquip = null!;

    bool IsMarked => layer.MarkedArrow == m_data;

    public override void RefreshCellView()
    {
        m_card.Show(m_data);
        m_btnUpgrade.SetActive(m_data.Progress.IsReady);
        m_imageSelect.SetActive(IsMarked);
        m_btnGroup.SetActive(IsMarked);
        m_btnEquip.SetActive(!m_data.IsInUse);
        m_imageCheck.SetActive(m_data.IsInUse && !IsMarked);
    }

    public void OnClick()
    {
        if (m_data.IsInUse)
            m_data.ShowInfo(layer);
        else
            layer.MarkedArrow = IsMarked ? null : m_data;
    }

    public void OnInfo()
    {
        layer.MarkedArrow = null;
        m_data.ShowInfo(layer);
    }

    public void OnEquip()
    {
        layer.MarkedArrow = null;
        layer.Equip(m_data);
    }

    public override Element Build() => Kit.Group(
        Kit.Highlight().As(out m_imageSelect),
        Kit.Clickable(OnClick, Kit.View(m_card)).Tall(Kit.CardHeight).Pin(Anchors.Top),
        Kit.RoundButton("Sprites/Icons/up", OnInfo, Hue.Green, 60).Pin(Anchors.TopRight, -10, -10).Named("Upgrade").As(out m_btnUpgrade),
        Kit.Group(
            Kit.Tag(6484).At(0, 4).As(out m_imageCheck),
            Kit.Row(0, SmallButton(6455, OnInfo, Tone.Secondary), SmallButton(6452, OnEquip, Tone.Confirm).As(out m_btnEquip))
                .Inset(-3, 0).As(out m_btnGroup))
            .Tall(66).Pin(Anchors.Bottom, 0, -7)).Inset(13, 15, 13, 13);

    public override Element BuildVacancy() => Kit.Socket(ItemKind.Arrow.Icon).Tall(Kit.CardHeight).Pin(Anchors.Top).Inset(13, 15);

    static Element SmallButton(Caption caption, Action onClick, Tone tone) =>
        Kit.Button(onClick, tone, Kit.Text(caption, Lettering.Body).Inset(-8, 0)).Filling();
}

/// <summary>An arrow that the player has yet to find.</summary>
public sealed class MissingArrowCellView : ItemView<ItemEntry>
{
    readonly ItemSlot m_slot = new(ItemKind.Arrow, 168);

    public override void RefreshCellView() => m_slot.Show(m_data);

    public void OnClick() => m_data.ShowInfo();

    public override Element Build() => Kit.Clickable(OnClick, Kit.View(m_slot), Kit.Padlock(56).Pin(Anchors.BottomRight, 10, 18));
}
