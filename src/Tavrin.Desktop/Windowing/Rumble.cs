/*
 * Turns a haptic into two motor strengths and a duration for each connected gamepad, which SDL can
 * rumble only between Connect and Disconnect, called as its added and removed events arrive.
 */
namespace Tavrin.Desktop.Windowing;

/// <summary>Plays haptics on every connected game controller.</summary>
static unsafe class Rumble
{
    /// <summary>Starts looking for controllers, each of which is then announced by an event.</summary>
    public static void Start() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public static void Connect(SDL_JoystickID controller) => SDL_OpenGamepad(controller);

    public static void Disconnect(SDL_JoystickID controller) => SDL_CloseGamepad(SDL_GetGamepadFromID(controller));

    public static void Play(Haptic haptic)
    {
        if (!SDL_HasGamepad())
            return;
        var (thud, buzz, milliseconds) = haptic switch
        {
            Haptic.Soft => (0.25f, 0f, 60u),
            Haptic.Light => (0f, 0.3f, 40u),
            Haptic.Medium => (0.45f, 0.35f, 90u),
            Haptic.Heavy => (1f, 0.6f, 160u),
            Haptic.Rigid => (0.2f, 0.9f, 40u),
            Haptic.Success => (0.3f, 0.8f, 280u),
            _ => (0.9f, 0.2f, 480u),
        };

        using var controllers = SDL_GetGamepads();
        // A null list makes the comparison false, so a failed query plays nothing.
        for (int i = 0; i < controllers?.Count; i++)
            SDL_RumbleGamepad(SDL_GetGamepadFromID(controllers[i]), Strength(thud), Strength(buzz), milliseconds);
    }

    /// <summary>
    /// Maps a share from 0 to 1 onto SDL's 16-bit range and drops the fraction: 0.25 gives 16383.
    /// </summary>
    static ushort Strength(float share) => (ushort)(share * ushort.MaxValue);
}
