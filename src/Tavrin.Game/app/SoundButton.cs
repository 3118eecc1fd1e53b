namespace Tavrin.Game;

/// <summary>Plays an effect of the sound table whenever the button on its object is clicked.</summary>
public sealed class SoundButton : Component
{
    /// <summary>0 or less for silence.</summary>
    public int soundID;

    protected override void OnStart() => Object.Get<Button>()?.Clicked += OnClick;

    void OnClick()
    {
        if (soundID > 0)
            AudioSystem.PlaySfx(AudioSystem.NameOf(soundID));
    }
}
