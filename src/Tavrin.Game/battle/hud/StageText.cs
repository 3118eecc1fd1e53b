namespace Tavrin.Game;

/// <summary>The ids of the fixed captions of the tutorial and the stages.</summary>
public static class StageText
{
    public const int Skip = 5011;
    public const int WellDone = 5300;
    public const int Lobby = 5301;
    public const int Cleared = 5302;
    public const int Failed = 5303;
    public const int Retry = 5304;
    public const int Rewards = 5510;
    public const int AlreadyClaimed = 5306;
    public const int OutOfArrows = 5307;
    public const int RangeTip = 5308;
    public const int Defeated = 5309;
    public const int HuntTip = 5310;
}
