namespace Tavrin.Engine.Hosting;

/// <summary>A request for an advert, with the words and lettering for a host that has no service to ask.</summary>
public sealed record Advert(string Placement, string Title, string Skip, TextStyle Style);

public enum AdvertResult { Failed, Skipped, Finished }

/// <summary>Stands in for an advertising service: a plain card over the whole screen that runs its time or is skipped.</summary>
public static class AdvertCard
{
    const float Seconds = 3;

    public static void Show(Advert advert, Action<AdvertResult> report)
    {
        var card = new Element(advert.Placement);
        var progress = Bar(1).Wide(0).Pin(Anchors.Left);
        card.With(new CanvasLayer(int.MaxValue) { Covers = true }, new Solid(Color.Hex(0x1B1F2A)), new Control()).With(
            new Element().Tall(120).At(0, 50).With(new Label(advert.Style, advert.Title)),
            Bar(0.2f).Sized(600, 12).At(0, -50).With(progress),
            Bar(0.15f).Sized(300, 90).Pin(Anchors.TopRight, 40, 40)
                .With(new Button(() => End(AdvertResult.Skipped)))
                .With(new Element().Inset(20).With(new Label(advert.Style, advert.Skip))));
        card.Spawn().SurviveLoads();
        card.Tween(0, 600, Seconds, width => progress.Width = width).Eased(Ease.Linear).InRealTime()
            .Then(() => End(AdvertResult.Finished));

        Element Bar(float alpha) => new Element().With(new Solid(advert.Style.Color.Faded(alpha)));

        void End(AdvertResult result)
        {
            card.DestroyNow();
            report(result);
        }
    }
}
