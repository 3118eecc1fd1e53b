/*
 * Runs the wait for an opponent and the passage into the battle. OnEnterScene goes through
 * RefreshScene, which either shows the player alone beside the search sign or, if the network
 * already holds a match, passes the opponent to MatchOther. That seats both players and starts
 * CoStartGame, which changes the scene after a pause. The network's match flag steers the whole:
 * it bars OnBack and is read again before the battle starts.
 */
namespace Tavrin.Game;

/// <summary>Waits for an opponent, shows the two players face to face and then enters the battle.</summary>
public sealed partial class SceneMatch : SceneBase, UIEventListener
{
    const float FaceOffTime = 3;

    MatchSide m_leftPlayer = null!;
    MatchSide m_rightPlayer = null!;
    Element m_rightMatch = null!;
    Element m_code = null!;
    Label m_textCode = null!;
    Element m_btnBack = null!;

    /// <summary>A cancel request awaits its answer.</summary>
    bool m_isRequest;

    static ClientNetwork Network => Global.clientNetwork;

    public override void OnEnterScene()
    {
        base.OnEnterScene();
        RefreshScene();
        AudioSystem.PlayMatchBGM();
    }

    // The opponent may have been found while the scene was loading.
    public override void RefreshScene()
    {
        if (Network.IsMatch())
        {
            MatchOther(Network.GetOtherPlayer());
        }
        else
        {
            m_leftPlayer.ShowMe();
            ShowSearch(true);
        }

        RefreshCode();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshCode)
            RefreshCode();
    }

    public void MatchOther(Player other)
    {
        ShowSearch(false);
        // The opponent's isLeft decides both seats: if it is true they take the left side and this
        // player the right, otherwise the reverse.
        var (theirs, mine) = other.isLeft ? (m_leftPlayer, m_rightPlayer) : (m_rightPlayer, m_leftPlayer);
        theirs.ShowOther(other);
        mine.ShowMe();
        Run(CoStartGame());
    }

    public void OnBack()
    {
        // A found match can't be cancelled from here, and a second tap sends nothing until
        // OnCancelRefused lowers the flag.
        if (Network.IsMatch() || m_isRequest)
            return;
        m_isRequest = true;
        Network.RequestPvpMatchCancel();
    }

    public void OnCancelRefused() => m_isRequest = false;

    public void OnPractice()
    {
        GameManager.instance.SetGameMode(GameMode.OnlineBattle);
        GameManager.instance.SetPractice(true);
        Global.sceneManager.ChangeScene(SceneType.Game);
    }

    /// <summary>
    /// The right side holds either the search sign or a player, so the two get opposite states.
    /// </summary>
    void ShowSearch(bool isSearching)
    {
        m_rightMatch.SetActive(isSearching);
        m_rightPlayer.SetActive(!isSearching);
        m_btnBack.Get<Button>()!.Interactable = isSearching;
    }

    void RefreshCode()
    {
        ushort code = GameDataManager.instance.GetInvitationCode();
        // Zero counts as no code and hides the whole element.
        m_code.SetActive(code != 0);
        m_textCode.Text = $"{code}";
    }

    static IEnumerator<Wait> CoStartGame()
    {
        yield return Wait.Seconds(FaceOffTime);

        // A connection lost in the meantime has taken the battle with it.
        if (!Network.IsMatch())
            yield break;
        Network.SetMatch(false);
        GameManager.instance.SetGameMode(GameMode.OnlineBattle);
        Global.sceneManager.ChangeScene(SceneType.Game);
    }
}
