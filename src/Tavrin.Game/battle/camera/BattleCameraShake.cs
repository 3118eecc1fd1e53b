namespace Tavrin.Game;

/// <summary>Shakes the camera on its object for a moment. A new shake replaces the running one.</summary>
public sealed class BattleCameraShake : Component
{
    Camera virtualCamera = null!;
    float shakeTimer, shakeTimerTotal, startingIntensity;

    public static BattleCameraShake? Instance { get; private set; }

    public void ShakeCamera(float intensity, float time) =>
        (startingIntensity, shakeTimer, shakeTimerTotal) = (intensity, time, time);

    protected override void OnCreate() => (Instance, virtualCamera) = (this, Object.Get<Camera>()!);

    protected override void OnUpdate()
    {
        virtualCamera.Shake = startingIntensity * Maths.Progress(0, shakeTimerTotal, shakeTimer);
        Countdowns.Run(ref shakeTimer);
    }
}
