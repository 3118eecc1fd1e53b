using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Tavrin.Engine.Hosting;

/// <summary>
/// The machine as a world sees it. The host also drives the world: it posts input, ticks it sixty times a second and draws it.
/// </summary>
public interface IHost
{
    ILogger Logger { get; }
    ContentFolder Content { get; }
    Settings Settings { get; }

    /// <summary>Where the player's files live; it exists.</summary>
    string DataFolder { get; }

    int Seed { get; }

    /// <summary>The drawing surface in pixels.</summary>
    Vector2 ScreenSize { get; }

    CultureInfo DisplayLanguage { get; }

    /// <summary>The kind of machine, such as the operating system's name; never a name that identifies it.</summary>
    string DeviceModel { get; }

    bool IsOnline { get; }

    /// <summary>Whether the host has a sound device, which it feeds from the world's mixer.</summary>
    bool IsAudible { get; }

    string Clipboard { get; set; }

    /// <summary>Turns text input on, with the caret's place in pixels from the top left for the IME, or off with null.</summary>
    void SetTextInput(Vector2? caret);

    void OpenLink(Uri link);

    void Play(Haptic haptic);

    /// <summary>Gives the id of this machine's player profile, or null when there is none to be had.</summary>
    string? SignIn();

    IGamesService OpenGamesService() => new LocalGamesService(this);

    IAdvertService OpenAdvertService() => new AdvertCard();

    /// <summary>What the game makes ahead, and when.</summary>
    Preparations Preparations => Preparations.OfTheEngine;
}

public enum Haptic
{
    Soft,
    Light,
    Medium,
    Heavy,
    Rigid,
    Success,
    Failure,
}
