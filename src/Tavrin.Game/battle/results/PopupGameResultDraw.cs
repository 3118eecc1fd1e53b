namespace Tavrin.Game;

/// <summary>A random match that ran out of time.</summary>
public sealed class PopupGameResultDraw : PopupGameResult
{
    [Template("Prefabs/Popup/PopupGameResultDraw")]
    internal Element Build() => Kit.Popup(
        Duellists(GameResult.Draw, "Sprites/Icons/clock", ResultText.TimeUp),
        Menu(ContinueButton(ResultText.DuelAgain)));
}
