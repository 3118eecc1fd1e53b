namespace Tavrin.Game;

/// <summary>A random match that ran out of time.</summary>
public sealed class PopupGameResultDraw : PopupGameResult
{
    const int TimeUpText = 5408;

    [Template("Prefabs/Popup/PopupGameResultDraw")]
    internal Element Build() => Kit.Popup(
        Fanfare(GameResult.Draw, FaceToFace(GameResult.Draw, GameResult.Draw, "Sprites/Icons/clock", TimeUpText)),
        Menu(ContinueButton(AgainText)));
}
