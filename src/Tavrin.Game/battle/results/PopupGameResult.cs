namespace Tavrin.Game;

/// <summary>What the four popups that close an online battle share: the ways on, and the pieces of their pictures.</summary>
public abstract partial class PopupGameResult : PopupBase
{
    Element m_bottomMenu = null!;

    protected static GameDataManager Data => GameDataManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshPopup();
    }

    public void ShowBottomMenu() => m_bottomMenu.SetActive(true);
    public void HideBottomMenu() => m_bottomMenu.SetActive(false);

    public void OnContinue() => Leave(VideoType.Match);
    public void OnLobby() => Leave(VideoType.Lobby);
    public void OnTitle() => Leave(VideoType.Title);

    protected virtual void Leave(VideoType destination) => AdsManager.GoTo(destination);
}
