namespace Tavrin.Game;

/// <summary>The mixer's two categories. It lives under the global object, and the music ends with it.</summary>
public sealed class AudioController : Component
{
    public const string Path = "Prefabs/AudioController";

    public static AudioCategory Music => World.Current.Mixer.Category("BGM");

    public static AudioCategory Effects => World.Current.Mixer.Category("SFX");

    protected override void OnDestroy() => AudioSystem.StopMusic();

    [Template(Path)]
    internal static SceneObject Build() => new SceneObject("AudioController").With(new AudioController());
}
