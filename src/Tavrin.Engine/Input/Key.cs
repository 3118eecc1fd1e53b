namespace Tavrin.Engine.Input;

/// <summary>The keys that mean something, by their place on the keyboard, so that W, A, S and D work in any layout.</summary>
public enum Key
{
    A, C, D, S, V, W, X,
    Digit1, Digit2,
    Left, Right, Up, Down, Home, End,
    Backspace, Delete, Enter, Escape, Backquote,
    Shift,

    /// <summary>Control, or Command on a Mac.</summary>
    Control,
}
