namespace Tavrin.Game;

/// <summary>What is drawn over what on the field. The scenery lies below 0.</summary>
public static class SortingOrder
{
    public const int Shadow = 1;
    public const int Prop = 4;
    public const int Monster = 8;
    public const int Pet = 12;
    public const int OtherArcher = 16;
    public const int MyArcher = 20;
    public const int DropItem = 22;
    public const int OverFighters = 22;
    public const int StuckArrow = 24;
    public const int Trail = 25;
    public const int Missile = 26;
    public const int Effect = 40;
    public const int Trajectory = 100;
    public const int Text = 110;
}
