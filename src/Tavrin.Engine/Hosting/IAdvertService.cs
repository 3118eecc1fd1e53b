namespace Tavrin.Engine.Hosting;

/// <summary>A request for an advert, with the words and lettering for a host that has no service to ask.</summary>
public sealed record Advert(string Placement, string Title, string Skip, TextStyle Style);

public enum AdvertResult { Failed, Skipped, Finished }

/// <summary>Shows adverts over the game, one at a time.</summary>
public interface IAdvertService
{
    /// <summary>Raised once for each advert, with its placement, however it ends.</summary>
    event Action<string, AdvertResult>? Ended;

    bool IsShowing { get; }

    void Show(Advert advert);
}
