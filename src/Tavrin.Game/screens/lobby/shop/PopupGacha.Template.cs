/*
 * Lays out the box-opening popup and plays its show as a coroutine. Build fills the element fields
 * that the coroutine moves, so it has to run before CoOpen starts. CoOpen drops and shakes the
 * closed box, calls OnOpen to swap the pictures, deals the active slots one by one, and ends with
 * OnEndOpen, after which a click closes the popup.
 */
namespace Tavrin.Game;

// The show: the box drops, rattles, bursts open and deals its prizes.
public sealed partial class PopupGacha
{
    const float BoxSize = 440;
    const float BoxY = -250;
    const float PrizeY = 240;
    const float PrizeSpacing = 440;

    Element m_box = null!, m_hint = null!;

    [Template("Prefabs/Popup/PopupGacha")]
    Element Build() => Kit.Screen(ScreenOrder.Popups,
        Kit.Wall(),
        Kit.Area(OnClick),
        Kit.Group(Kit.Halo(1200), Kit.Twinkles(1500, 800), Kit.Fountain())
            .At(0, BoxY + 60).Hidden().As(out m_particle1),
        Kit.Shadow(460).At(0, BoxY - 170),
        Kit.Group(Kit.Picture(out m_imageBoxClose), Kit.Picture(out m_lmageBoxOpen).Hidden())
            .Sized(BoxSize).Pivoted(Anchors.Bottom).As(out m_box),
        Kit.Group(m_slots.Select(slot => Kit.View(slot).Faded(0))),
        Kit.Text(5820, Lettering.Heading).Pin(Anchors.Bottom, 0, Kit.Margin).Pulsing(0.04f).Hidden().As(out m_hint),
        Kit.RoundButton("Sprites/Icons/close", OnClose, Hue.Red).Pin(Anchors.TopRight, Kit.Margin, Kit.Margin))
        .Set(screen => screen.Get<CanvasLayer>()!.Covers = true);

    IEnumerator<Wait> CoOpen()
    {
        yield return Wait.For(Object.Tween(1100, BoxY, 0.35f, y => m_box.Offset = new Vector2(0, y)).Eased(Ease.In));
        OnFall();
        yield return Wait.For(m_box.SpringScale(new(1.25f, 0.72f), Vector2.One, speed: 26, damping: 14));
        // Six swings in 0.6 seconds that widen from 0 to 9. At t = 1 the sine of 12 half-turns is
        // 0, so the box ends upright.
        yield return Wait.For(Object.Tween(0.6f, t => m_box.LocalRotation = 9 * t * float.SinPi(12 * t)).Eased(Ease.Linear));

        OnOpen();
        // Not waited for, so the first prizes fly out while the box is still springing back.
        m_box.SpringScale(new(0.85f, 1.25f), Vector2.One, speed: 22, damping: 9);
        var prizes = Array.FindAll(m_slots, slot => slot.Object.IsActiveSelf);
        foreach (var (index, prize) in prizes.Index())
        {
            yield return Wait.Seconds(0.1f);
            // Centres the row on the number of prizes dealt: three stand at -440, 0 and 440, two
            // at -220 and 220.
            yield return Wait.For(Deal(prize.Element, new Vector2((index - (prizes.Length - 1) / 2f) * PrizeSpacing, PrizeY)));
        }
        OnEndOpen();
    }

    /// <summary>
    /// The slots are built with alpha 0, so a prize first appears here, growing out of the box's
    /// place.
    /// </summary>
    static Tween Deal(Element prize, Vector2 place) => prize.Tween(0.32f, t =>
    {
        prize.Offset = Vector2.Lerp(new Vector2(0, BoxY), place, t);
        (prize.Zoom, prize.Alpha, prize.LocalRotation) = (t, 1, 30 * (1 - t));
    }).Eased(Ease.Overshoot);
}
