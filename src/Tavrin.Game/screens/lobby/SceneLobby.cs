/*
 * Runs the lobby. On entry it draws what GameDataManager holds, asks the server for the lobby
 * info, then opens the guide's words, the reserved popups and the level-up popup, in that order.
 * Later changes arrive through ElementUpdateEvent, which redraws just the part that the event
 * concerns. The Refresh methods read their values anew at each call, so they can be repeated in
 * any order.
 */
namespace Tavrin.Game;

/// <summary>The player's home between battles. It only draws the player data, and opens everything else.</summary>
public sealed partial class SceneLobby : SceneBase, UIEventListener
{
    const int WelcomeText = 175;
    const int AfterFirstDuelText = 176;

    UIHero m_hero = null!;
    ChatBoard m_chat = null!;
    Image m_imagePortrait = null!;
    Label m_textName = null!;
    Label m_textPoint = null!;
    Label m_textPlayerLevel = null!;
    Label m_textPlayerExp = null!;
    Image m_sliderPlayerExp = null!;
    Element m_guideHand = null!;

    static GameDataManager Data => GameDataManager.instance;
    static UIManager UI => Global.uiManager;

    public override void OnEnterScene()
    {
        base.OnEnterScene();
        GameManager.instance.SetStageGroupType(StageGroupType.None);
        GameManager.instance.SetTutorialControl(false);
        m_chat.InitChatBoard();
        // Local data is drawn before the request goes out, so the screen is filled without waiting
        // for an answer.
        RefreshScene();
        Global.clientNetwork.RequestLobbyInfo();
        AudioSystem.PlayLobbyBGM();

        // The guide's words wait underneath, where they hide no rewards.
        ContinueGuide();
        PushReservedPopups();
        CelebrateLevelUp();
    }

    public override void OnExitScene()
    {
        // Ends what InitChatBoard began in OnEnterScene, before the base class leaves the scene.
        m_chat.DestroyChatBoard();
        base.OnExitScene();
    }

    public override void RefreshScene()
    {
        RefreshPortrait();
        RefreshPlayer();
        RefreshPet();
        RefreshPoint();
        RefreshCharacter();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        switch (e.type)
        {
            case UIEventType.RefreshPlayer or UIEventType.RefreshName:
                RefreshPlayer();
                break;
            // Outfit.Mine carries the character, bow, quiver and deck together, so a change to one
            // of them redraws the figure as a whole. The pet is drawn by a call of its own.
            case UIEventType.RefreshCharacter or UIEventType.RefreshArrowDeck:
            case UIEventType.RefreshBow or UIEventType.RefreshQuiver:
                RefreshCharacter();
                break;
            case UIEventType.RefreshPet:
                RefreshPet();
                break;
            case UIEventType.RefreshPortrait:
                RefreshPortrait();
                break;
            case UIEventType.RefreshAlarm:
                RefreshAlarm();
                break;
        }
    }

    public void RefreshPortrait()
    {
        // With ID 0 the picture already on show stays.
        if (Data.GetSelectedPortraitID() is not 0 and var portraitID)
            m_imagePortrait.Show(Data.GetPortraitIcon(portraitID));
    }

    public void RefreshPlayer()
    {
        var (level, exp) = (Data.GetMyLevel(), Data.GetMyExp());
        uint needed = TemplateManager.instance.GetNextExp(level);
        m_textName.Text = Data.IsAI() ? $"[AI-{Data.GetAILevel()}] {Data.GetNickname()}" : Data.GetNickname();
        m_textPlayerLevel.Text = $"{level}";
        m_textPlayerExp.Text = $"EXP ({exp} / {needed})";
        // The cast makes this a float division: 30 of 120 fills 0.25 of the bar. A level that
        // needs 0 shows an empty bar instead of dividing by zero.
        m_sliderPlayerExp.Fill = needed == 0 ? 0 : (float)exp / needed;
    }

    public void RefreshPoint() => m_textPoint.Text = UtilString.NumberOrDash(Data.GetDailyRankingPoint());
    public void RefreshCharacter() => m_hero.ShowCharacter(Outfit.Mine);
    public void RefreshPet() => m_hero.ShowPet(Data.GetSelectedPetID());

    public void ShowGuideHand() => m_guideHand.SetActive(true);
    public void HideGuideHand() => m_guideHand.SetActive(false);
    public bool IsShowGuildHand() => m_guideHand.IsActiveSelf;

    static void PushReservedPopups()
    {
        foreach (var request in UI.GetReservedPopupList())
            UI.PushPopup(request);
        // Emptied after the loop, so the next entry does not open the same popups again.
        UI.ClearReservedPopups();
    }

    // Nobody would close the popup on an autoplay account.
    static void CelebrateLevelUp()
    {
        // On an autoplay account the method returns before the reset, so the count of added levels
        // stays.
        if (Data.IsAI() || Data.GetAddLevel() == 0)
            return;
        // Without this reset, each later entry would celebrate the same levels again.
        Data.SetAddLevel(0);
        UI.PushPopup(PopupType.LevelUp);
    }

    /// <summary>
    /// Speaks at most one text per entry. At step 0 it is the welcome, and the guide moves to 1;
    /// opening PopupChooseMatch moves it to 2, and the next entry then speaks the second text.
    /// </summary>
    static void ContinueGuide()
    {
        // Pass saves the new step before the text is shown, so a text is not repeated if the game
        // closes while its popup is open.
        if (LobbyGuide.Pass(LobbyGuide.Welcome))
            Say(WelcomeText);
        else if (LobbyGuide.Pass(LobbyGuide.AfterFirstDuel))
            Say(AfterFirstDuelText);

        static void Say(int textID) => UI.PushPopup(new() { popupType = PopupType.Dialogue, stringValue = Texts.Get(textID) });
    }
}
