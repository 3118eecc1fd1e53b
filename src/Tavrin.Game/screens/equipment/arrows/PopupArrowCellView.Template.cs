/*
 * Lays out the cell of an owned arrow and assigns the elements that RefreshCellView toggles, so
 * Build has to come before the first refresh.
 */
namespace Tavrin.Game;

public sealed partial class PopupArrowCellView
{
    /// <summary>Between the two buttons of a chosen card, so that they never touch.</summary>
    const float ButtonGap = 8;

    /// <summary>
    /// The check tag and the button row share the bottom of the cell. RefreshCellView shows at most
    /// one of them, as the tag needs an unmarked arrow and the row a marked one.
    /// </summary>
    public override Element Build() => Kit.Group(
        Kit.Highlight().As(out m_imageSelect),
        Kit.Clickable(OnClick, Kit.View(m_card)).Tall(Kit.CardHeight).Pin(Anchors.Top),
        Kit.RoundButton("Sprites/Icons/up", OnInfo, Hue.Green, 60).Pin(Anchors.TopRight, -10, -10)
            .Named("Upgrade").As(out m_btnUpgrade),
        Kit.Group(
            Kit.Tag(6484).At(0, 4).As(out m_imageCheck),
            Kit.Row(ButtonGap, SmallButton(6455, OnInfo, Tone.Secondary), SmallButton(6452, OnEquip, Tone.Confirm).As(out m_btnEquip))
                .As(out m_btnGroup))
            .Tall(66).Pin(Anchors.Bottom, 0, -7)).Inset(13, 15, 13, 9);

    public override Element BuildVacancy() =>
        Kit.Socket("Sprites/Icons/chest", 6469).Tall(Kit.CardHeight).Pin(Anchors.Top).Inset(13, 15);

    static Element SmallButton(Caption caption, Action onClick, Tone tone) =>
        Kit.Button(onClick, tone, Kit.Text(caption, Lettering.Body).Inset(-8, 0)).Filling();
}
