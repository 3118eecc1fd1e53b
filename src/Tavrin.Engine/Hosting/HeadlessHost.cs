using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Tavrin.Engine.Hosting;

/// <summary>
/// A host without window or devices: its owner ticks the world, and it notes what the game asks of the outside.
/// </summary>
public sealed class HeadlessHost : IHost
{
    const int HapticsKept = 64;

    public ILogger Logger { get; init; } = new RecordingLogger();
    public ContentFolder Content { get; init; } = ContentFolder.Shipped;
    public Settings Settings { get; init; } = [];
    public Preparations Preparations { get; init; } = Preparations.OfTheEngine;
    public string DataFolder { get; init; } = Path.GetTempPath();
    public int Seed { get; init; } = 1;
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public CultureInfo DisplayLanguage { get; init; } = CultureInfo.InvariantCulture;
    public string DeviceModel => "Headless";
    public bool IsOnline { get; set; } = true;

    /// <summary>Whether its owner pulls the mixer's sound, as a device would; otherwise the mixer renders no clip.</summary>
    public bool IsAudible { get; init; }

    public string Clipboard { get; set; } = "";

    /// <summary>Who signs in to the games service; null makes the sign-in fail.</summary>
    public string? ProfileId { get; set; }

    public bool IsTyping { get; private set; }

    /// <summary>How often the game has turned text input off.</summary>
    public int TextInputStops { get; private set; }
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The latest haptics, oldest first.</summary>
    public Queue<Haptic> Haptics { get; } = new(HapticsKept);

    public void SetTextInput(Vector2? caret)
    {
        if (IsTyping && caret is null)
            TextInputStops++;
        IsTyping = caret is not null;
    }

    public void OpenLink(Uri link) => OpenedLinks.Add(link);

    public string? SignIn() => ProfileId;

    public void Play(Haptic haptic)
    {
        if (Haptics.Count == HapticsKept)
            Haptics.Dequeue();
        Haptics.Enqueue(haptic);
    }
}
