/*
 * Show builds the card as a tree of elements, spawns it and starts a tween that serves as its
 * clock. The skip action and the tween's completion both lead to the local End, which removes the
 * card and reports the result.
 */
namespace Tavrin.Engine.Hosting;

/// <summary>
/// Stands in for an advertising service: a card over the whole screen, the game's own or a plain one, that runs its time or is
/// skipped.
/// </summary>
sealed class AdvertCard : IAdvertService
{
    const float Seconds = 3;
    const float BarWidth = 600;

    public event Action<string, AdvertResult>? Ended;

    public bool IsShowing { get; private set; }

    public void Show(Advert advert)
    {
        IsShowing = true;
        var card = new Element(advert.Placement);
        // The game's own face leaves this bar unattached, but the tween below still sets its
        // width.
        var progress = Bar(1).Wide(0).Pin(Anchors.Left);
        card.With(new CanvasLayer(int.MaxValue) { Covers = true }, new Control());
        if (advert.Face is { } face)
            card.With(face(() => End(AdvertResult.Skipped), Seconds));
        else
            card.With(new Solid(Color.Hex(0x1B1F2A))).With(
                new Element().Tall(120).At(0, 50).With(new Label(advert.Style, advert.Title)),
                Bar(0.2f).Sized(BarWidth, 12).At(0, -50).With(progress),
                Bar(0.15f).Sized(300, 90).Pin(Anchors.TopRight, 40, 40)
                    .With(new Button(() => End(AdvertResult.Skipped)))
                    .With(new Element().Inset(20).With(new Label(advert.Style, advert.Skip))));
        card.Spawn().SurviveLoads();
        // Linear, so the bar grows 200 a second and stands at 300 after 1.5 seconds.
        card.Tween(0, BarWidth, Seconds, width => progress.Width = width).Eased(Ease.Linear).InRealTime()
            .Then(() => End(AdvertResult.Finished));

        Element Bar(float alpha) => new Element().With(new Solid(advert.Style.Color.Faded(alpha)));

        void End(AdvertResult result)
        {
            card.DestroyNow();
            // Cleared before the event, so a handler that asks already sees no advert.
            IsShowing = false;
            Ended?.Invoke(advert.Placement, result);
        }
    }
}
