namespace Tavrin.Engine.Hosting;

/// <summary>A request for an advert, with the words and lettering for a host that has no service to ask.</summary>
public sealed record Advert(string Placement, string Title, string Skip, TextStyle Style)
{
    /// <summary>The game's own card for a host that has no service to ask, in place of a plain one.</summary>
    public AdvertFace? Face { get; init; }
}

/// <summary>Builds the card that stands in for an advert: it runs so many seconds, unless its skip button calls skip.</summary>
public delegate Element AdvertFace(Action skip, float seconds);

public enum AdvertResult { Failed, Skipped, Finished }

/// <summary>Shows adverts over the game, one at a time.</summary>
public interface IAdvertService
{
    /// <summary>Raised once for each advert, with its placement, however it ends.</summary>
    event Action<string, AdvertResult>? Ended;

    bool IsShowing { get; }

    void Show(Advert advert);
}
