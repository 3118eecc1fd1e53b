namespace Tavrin.Engine.Input;

/// <summary>The keys as the game sees them; those typed into an input field never show here.</summary>
public static class Keyboard
{
    public static bool IsHeld(Key key) => World.Current.Input.Held.Contains(key);

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key) => World.Current.Input.Pressed.Contains(key);

    /// <summary>Whether the key came up in this frame.</summary>
    public static bool WasReleased(Key key) => World.Current.Input.Released.Contains(key);
}

struct KeySet
{
    ulong bits;

    public readonly bool Contains(Key key) => (bits >> (int)key & 1) != 0;

    public void Set(Key key, bool contained) => bits = contained ? bits | 1UL << (int)key : bits & ~(1UL << (int)key);
}
