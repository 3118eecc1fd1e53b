using System.Globalization;

namespace Tavrin.Game;

/// <summary>The game's only way to make sound: the rows of the sound table, played by id. An unknown id plays nothing.</summary>
public static partial class AudioSystem
{
    const int MusicType = 1;
    const int EffectType = 2;

    /// <summary>The music that was last asked for, even while music is switched off.</summary>
    static string m_musicID = "";

    static Mixer Mixer => World.Current.Mixer;

    /// <summary>Registers the sound table and applies the sound options.</summary>
    public static void InitAudioSystem(SceneObject parent)
    {
        if (parent.GetInChildren<AudioController>() is null && Resources.Spawn(AudioController.Path, parent) is null)
            return;

        UnregisterAll(AudioController.Music);
        UnregisterAll(AudioController.Effects);
        foreach (var row in TemplateManager.instance.AllSound)
            Register(row);

        EnableMusic(OptionManager.instance.IsSoundBGM());
        EnableSound(OptionManager.instance.IsSoundSFX());
    }

    /// <summary>Plays music. A piece that is already playing goes on, unless <paramref name="forced"/> restarts it.</summary>
    public static AudioItem? PlayMusic(string audioID, bool forced = false)
    {
        m_musicID = audioID;
        return !forced && Mixer.Music?.Name == audioID ? Mixer.Music : Mixer.PlayMusic(audioID);
    }

    public static void StopMusic() => Mixer.StopMusic();

    /// <summary>Makes a piece of music ready ahead, so that it starts at once when its scene opens.</summary>
    public static void PrepareMusic(int soundID)
    {
        if (Mixer.Find(NameOf(soundID)) is { } item)
            Mixer.RenderAhead(item);
    }

    public static AudioItem? PlaySfx(string audioID) => Mixer.Play(audioID);

    /// <summary>Switching the music on starts the piece that was last asked for.</summary>
    public static void EnableMusic(bool value)
    {
        Mixer.MusicEnabled = value;
        PlayMusic(m_musicID);
    }

    public static void EnableSound(bool value) => AudioController.Effects.Muted = !value;

    public static bool IsMusicEnabled() => Mixer.MusicEnabled;

    public static bool IsSoundEnabled() => !AudioController.Effects.Muted;

    /// <summary>The name under which a row of the sound table is played.</summary>
    public static string NameOf(int soundID) => soundID.ToString(CultureInfo.InvariantCulture);

    static void UnregisterAll(AudioCategory category) => Mixer.RemoveAll(category);

    static void Register(TemplateSound row)
    {
        if (row.Type is not (MusicType or EffectType) || row.Path.Length == 0 || AudioClip.Load(row.Path) is not { } clip)
            return;
        bool isMusic = row.Type == MusicType;
        var category = isMusic ? AudioController.Music : AudioController.Effects;
        var item = new AudioItem(NameOf(row.ID), category, clip) { Volume = row.Volume, Loops = isMusic };
        Mixer.Add(item);

        // Measuring a piece of music keeps a processor busy for a second, so those that the player may never reach wait until
        // they are played, or until the scene that plays them is on its way.
        if (!isMusic || item.Name is TitleMusic or LobbyMusic or MatchMusic)
            Mixer.RenderAhead(item);
    }
}
