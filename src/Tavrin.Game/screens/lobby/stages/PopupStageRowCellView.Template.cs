/*
 * Builds a stage cell as three looks in the same place: cleared, next and locked. Each look adds
 * its own number label to m_textStages, and RefreshCellView later shows one look.
 */
namespace Tavrin.Game;

public sealed partial class PopupStageRowCellView
{
    /// <summary>
    /// Star indices run from left to right, whatever the order of the calls, so two stars fill the
    /// left and the middle.
    /// </summary>
    public override Element Build() => Kit.Clickable(OnClick,
        Look(Grade.Rare, Star(0).At(-58, 0).Turned(14), Star(2).At(58, 0).Turned(-14), Star(1).At(0, -8).Scaled(1.15f))
            .As(out m_end),
        Look(Grade.Legend, Kit.Icon("Sprites/Icons/target", 96).Bobbing(5)).Pulsing(0.05f).As(out m_active),
        Look(Grade.Locked, Kit.Icon("Sprites/Icons/lock", 76)).As(out m_lock)).Sized(196).At(0, 10);

    Element Look(Grade grade, params Element[] marks) => Kit.Slot(grade).With(
        Kit.Text(out var number, Lettering.Huge).At(0, 16).Set(_ => m_textStages.Add(number)),
        Kit.Group(marks).Sized(0).Pin(Anchors.Bottom, 0, 20));

    /// <summary>
    /// The array keeps the filled star, so hiding it uncovers the empty one beneath.
    /// </summary>
    Element Star(int index) =>
        Kit.Icon("Sprites/Icons/star_empty", 70)
            .With(Kit.Picture(Currency.Star.Icon).Named("Star").As(out m_arrayEndStars[index]));
}
