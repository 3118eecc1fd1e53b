namespace Tavrin.Game;

/// <summary>Deactivates its object after a time. Whoever takes the object from a pool starts the time again.</summary>
public sealed class SelfDisable : Countdown
{
    public void InitSelfDisable() => Restart();

    protected override void Expire() => SetActive(false);
}
