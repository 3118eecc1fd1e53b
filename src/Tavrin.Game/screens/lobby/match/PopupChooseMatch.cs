namespace Tavrin.Game;

/// <summary>The ways into an online duel: a random opponent, a room of one's own, or a friend's room.</summary>
public sealed partial class PopupChooseMatch : PopupBase
{
    Element m_guideHand = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        if (LobbyGuide.Pass(LobbyGuide.FindDuel))
            ShowGuideHand();
    }

    public void ShowGuideHand() => m_guideHand.SetActive(true);
    public void HideGuideHand() => m_guideHand.SetActive(false);
    public bool IsShowGuildHand() => m_guideHand.IsActiveSelf;

    public void OnQuickMatch()
    {
        HideGuideHand();
        GameManager.instance.SetGameMode(GameMode.OnlineBattle);
        WaitForOpponent(PvpStartType.Random);
    }

    public void OnFriendBattle() => WaitForOpponent(PvpStartType.CodeInvite);

    public void OnJoinFriendBattle() => Global.uiManager.PushPopup(PopupType.JoinCode);

    /// <summary>Without a connection this only starts one: the match scene could not be left again.</summary>
    static void WaitForOpponent(PvpStartType startType)
    {
        if (!Global.clientNetwork.IsConnected())
        {
            Global.clientNetwork.Connect();
            return;
        }

        Global.clientNetwork.RequestPvpStart(startType);
        Global.sceneManager.ChangeScene(SceneType.Match);
    }
}
