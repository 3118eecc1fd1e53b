/*
 * Gives names to the text ids that the result popups pass to Texts.Get or straight to Kit as
 * captions. Each number selects a text, so changing one changes what is shown.
 */
namespace Tavrin.Game;

/// <summary>The ids of the result popups' fixed captions.</summary>
static class ResultText
{
    public const int Ok = 5000;
    public const int Rematch = 5210;
    public const int ToTitle = 5211;
    public const int Lobby = 5301;
    public const int Cleared = 5302;
    public const int Failed = 5303;
    public const int Retry = 5304;
    public const int AlreadyClaimed = 5306;
    public const int OutOfArrows = 5307;
    public const int RangeTip = 5308;
    public const int Defeated = 5309;
    public const int HuntTip = 5310;
    /// <summary>
    /// ResultKit.Fanfare picks among these three by the result, unless the popup passes its own
    /// word, as with Cleared or Failed.
    /// </summary>
    public const int Victory = 5400;
    public const int Defeat = 5401;
    public const int Draw = 5402;
    public const int DuelAgain = 5404;
    public const int Points = 5405;
    public const int LevelUp = 5406;
    public const int Reward = 5407;
    public const int TimeUp = 5408;
    public const int Friendly = 5409;
}
