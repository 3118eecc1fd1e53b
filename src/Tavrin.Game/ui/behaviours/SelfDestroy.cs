namespace Tavrin.Game;

/// <summary>Destroys its object after a time.</summary>
public sealed class SelfDestroy : Countdown
{
    public void InitSelfDestroy() => Restart();

    protected override void Expire() => Object.Destroy();
}
