namespace Tavrin.Game;

/// <summary>What lies over what on the screen.</summary>
public static class ScreenOrder
{
    public const int Scene = 0;
    public const int Popups = 1000;
    public const int Coins = 8000;
    public const int Toasts = 9000;
    public const int GlobalPopups = 10000;
    public const int Transition = 20000;
    public const int Console = 30000;
}
