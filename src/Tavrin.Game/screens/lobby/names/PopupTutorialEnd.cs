/*
 * Closes the tutorial and offers to stay or go to the lobby. Init and later refreshes share
 * RefreshPopup, which decides from the saved tutorial state whether the reward and the pointing
 * hand appear.
 */
namespace Tavrin.Game;

/// <summary>Ends the tutorial, with its reward if this was the first time.</summary>
public sealed class PopupTutorialEnd : PopupBase
{
    Element m_rewards = null!;
    Label m_textRubyRewards = null!;
    Element m_hand = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        // A saved state of 0 counts as the first time; any other value hides both reward and hand.
        // Nothing is granted here, only shown.
        bool isFirstTime = GameDataManager.instance.GetTutorial() == 0;
        m_rewards.SetActive(isFirstTime);
        m_hand.SetActive(isFirstTime);
        m_textRubyRewards.Text = UtilString.GetNumberCommaString(TemplateManager.instance.m_tutorialRubyRewards);
    }

    public void OnContinue() => OnClose();

    public void OnLobby()
    {
        OnClose();
        Global.sceneManager.ChangeScene(SceneType.Lobby);
    }

    /// <summary>
    /// The dialog gets no close handler, so its own ways out are the two buttons.
    /// </summary>
    [Template("Prefabs/Popup/PopupTutorialEnd")]
    internal Element Build() => Kit.Dialog(title: 5539, onClose: null,
        Kit.Speech(5540),
        Kit.Column(0,
            Kit.Emblem("Sprites/Shop/ruby_2"),
            Kit.Amount(Currency.Ruby.Icon, out m_textRubyRewards, Lettering.Huge.Gold)).Hugging().As(out m_rewards),
        Kit.Buttons(
            Kit.Button(5541, OnContinue, Tone.Secondary).Wide(360),
            Kit.Button(5542, OnLobby).Wide(360).With(Kit.GuideHand().As(out m_hand))));
}
