using System.Globalization;
using Microsoft.Extensions.Logging;
using Tavrin.Engine.Audio;

namespace Tavrin.Desktop.Windowing;

/// <summary>The player's computer as the game sees it: a window, speakers, and stand-ins for a phone's services.</summary>
public sealed class WindowHost(Window window, DataFolder data, Settings settings) : IHost, IDisposable
{
    Speakers? speakers;
    bool hasTriedSpeakers;

    public ILogger Logger => data.Log;
    public ContentFolder Content => ContentFolder.Shipped;
    public Settings Settings => settings;
    public Preparations Preparations { get; } = MadeAhead.For(settings);
    public string DataFolder => data.Root;
    public int Seed { get; } = Random.Shared.Next();
    public Vector2 ScreenSize => window.Size;
    public CultureInfo DisplayLanguage => CultureInfo.CurrentUICulture;
    public string DeviceModel => SDL_GetPlatform() ?? "";
    public bool IsOnline => true;
    /// <summary>Until the device has been tried, the game takes it that it will be heard and renders its sounds ahead.</summary>
    public bool IsAudible => speakers is not null || !hasTriedSpeakers;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Opens the sound device, which takes a while and so waits for the first frame, and plays the mixer on it.</summary>
    public void Connect(Mixer mixer)
    {
        speakers = Speakers.Open();
        hasTriedSpeakers = true;
        mixer.IsHeard = speakers is not null;
        speakers?.Play(mixer);
    }

    public void SetTextInput(Vector2? caret) => window.SetTextInput(caret);

    public void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Logger.LogWarning("A link could not be opened: {Reason}", SDL_GetError());
    }

    public void Play(Haptic haptic) => Rumble.Play(haptic);

    public string? SignIn() => LocalProfile.SignIn(DataFolder, Logger);

    public void Dispose() => speakers?.Dispose();
}
