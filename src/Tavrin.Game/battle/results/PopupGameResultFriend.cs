namespace Tavrin.Game;

/// <summary>The end of a match by code or invitation, which leads back to the lobby.</summary>
public sealed class PopupGameResultFriend : PopupGameResult
{
    Element m_win = null!, m_lose = null!;

    public override void RefreshPopup()
    {
        // Whoever gives up is still alive, so only where the server names no winner does survival decide.
        bool isWin = GameManager.instance.GetGameResult() switch
        {
            GameResult.Win => true,
            GameResult.Lose => false,
            _ => CharacterManager.instance.GetMyPlayer()?.IsDie() != true,
        };
        m_win.SetActive(isWin);
        m_lose.SetActive(!isWin);
    }

    static Element Outcome(GameResult mine) => Duellists(mine, "Sprites/Icons/friends", ResultText.Friendly);

    [Template("Prefabs/Popup/PopupGameResultFriend")]
    internal Element Build() => Kit.Popup(
        Outcome(GameResult.Win).As(out m_win),
        Outcome(GameResult.Lose).As(out m_lose),
        Menu(onward: null));
}
