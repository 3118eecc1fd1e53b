namespace Tavrin.Game;

/// <summary>The ids of the battle's fixed captions.</summary>
public static class BattleText
{
    public const int Skip = 5011;
    public const int Ready = 5200;
    public const int Fight = 5201;
    public const int PlayerOne = 5202;
    public const int PlayerTwo = 5203;
    public const int Menu = 5204;
    public const int Continue = 5205;
    public const int GiveUp = 5206;
    public const int LeaveBattle = 5207;
    public const int LocalControls = 5212;
    public const int BattleOver = 5213;
    public const int Leave = 5214;
    public const int WellDone = 5300;
    public const int Critical = 5450;
    public const int Miss = 5451;

    /// <summary>Those for two to five wins in a row follow it.</summary>
    public const int FirstKill = 5452;

    public const int GaveUp = 5457;
}
