namespace Tavrin.Game;

/// <summary>An item as a card: picture, name, level and upgrade bar, in the colour of its grade or grey.</summary>
public sealed class ItemCard(ItemKind kind, float height = Kit.CardHeight) : Component, IView
{
    /// <summary>What the frame, the name and the bar take of the height.</summary>
    const float Trimmings = 96;

    readonly ItemPicture m_picture = new(kind, height - Trimmings);
    readonly UpgradeBar m_bar = new();
    Image m_imageBack = null!, m_imageBadge = null!;
    Label m_textName = null!, m_textLevel = null!;

    public void Show(ItemEntry item)
    {
        m_imageBack.Show(Kit.CardSprite(item.IsOwned ? item.Grade : Grade.Locked));
        m_picture.Show(item, isGrey: item.Level == 0);
        m_textName.Text = item.Name;
        m_textLevel.Text = $"{item.Level}";
        m_imageBadge.Grey = !item.IsOwned;
        if (item.IsOwned)
            m_bar.Show(item.Progress);
        else
            m_bar.ShowNotOwned();
    }

    public Element Build() => Kit.Card(Kit.View(m_picture), out m_textName, Kit.View(m_bar)).Tall(height).As(out m_imageBack)
        .With(Kit.LevelBadge(out m_textLevel).Pin(Anchors.TopLeft, -5, -8).As(out m_imageBadge));
}
