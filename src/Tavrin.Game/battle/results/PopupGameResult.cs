namespace Tavrin.Game;

/// <summary>What the four popups that close an online battle share: the ways on, and the pieces of their pictures.</summary>
public abstract class PopupGameResult : PopupBase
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

    protected static Element Duellists(GameResult mine, string icon, int remark) => ResultKit.Fanfare(mine, word: null,
        ResultKit.FaceToFace(mine, Data.GetNickname(), Data.GetOtherNickname()),
        Kit.Icon(Backdrops.Versus, 380).At(0, -50).Popping(0.3f),
        ResultKit.Remark(icon, remark));

    /// <param name="onward">The button for the next duel. Without one, the only way leads to the lobby.</param>
    protected Element Menu(Element? onward) => m_bottomMenu = onward is null
        ? ResultKit.Choices(ResultKit.LobbyButton(OnLobby, Tone.Primary))
        : ResultKit.Choices(ResultKit.TitleButton(OnTitle), ResultKit.LobbyButton(OnLobby), onward);

    protected Element ContinueButton(Caption caption, float width = 400) =>
        Kit.Button(caption, OnContinue, icon: "Sprites/Icons/swords").Wide(width);
}
