/*
 * Holds the device's options and leads to the other account popups. Init loads the stored options
 * into the toggles and ties each to a handler, which reads the toggle's new state, stores it,
 * saves it and, for sound, applies it at once. RefreshPopup redraws only the language and the
 * account, the two things that can change elsewhere while this is open.
 */
namespace Tavrin.Game;

/// <summary>The device's options, and the ways to the account, the name, coupons, support and the tutorial.</summary>
public sealed partial class PopupSetting : PopupBase, UIEventListener
{
    const string SupportAddressSetting = "support.address";
    const int NoSupportAddressText = 5112;
    const string TestHostSetting = "server.testHost";
    const string SupportSubject = "Contact us";
    const string SupportBody =
        "Please leave us a message with as much detail as possible, "
        + "and one of our agents will get back to you as soon as they can.\n\n";

    /// <summary>After so many taps on the title's settings, the hidden switch connects to the test server.</summary>
    const int HiddenSwitchTaps = 10;

    UIToggleButton m_toggleBGM = null!, m_toggleSFX = null!, m_toggleVibration = null!;
    Label m_textLanguage = null!;
    Image m_imageLanguage = null!;
    Element m_btnTutorial = null!;
    int m_touchCount;

    static OptionManager Options => OptionManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_toggleBGM.InitToggleButton(Options.IsSoundBGM(), OnBGM);
        m_toggleSFX.InitToggleButton(Options.IsSoundSFX(), OnSFX);
        m_toggleVibration.InitToggleButton(Options.IsVibration(), OnVibration);
        m_toggleGoogle.InitToggleButton(true, OnAccount);
        // A tap must not flip this toggle by itself, since signing in may fail or take time.
        // RefreshGoogle sets it from the real state, which also replaces the starting value true
        // at the end of Init.
        m_toggleGoogle.SetAutoChange(false);
        if (Global.sceneManager.IsTitleScene())
            HideTutorialButton();
        else
            ShowTutorialButton();
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        RefreshLanguage();
        RefreshGoogle();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        // LinkPlatform alters the account toggle and RefreshLanguage the name and flag; one
        // refresh serves both.
        if (e.type is UIEventType.LinkPlatform or UIEventType.RefreshLanguage)
            RefreshPopup();
    }

    public void ShowTutorialButton() => m_btnTutorial.SetActive(true);

    public void HideTutorialButton() => m_btnTutorial.SetActive(false);

    public void OnLanguage() => Global.uiManager.PushPopup(PopupType.Language);

    public void OnEditNickname() => Global.uiManager.PushPopup(PopupType.Name);

    public void OnCoupon() => Global.uiManager.PushPopup(PopupType.Coupon);

    public void OnContactUs()
    {
        // The pattern turns away a missing setting as well as an empty one.
        if (App.Settings.Get(SupportAddressSetting) is not { Length: > 0 } address)
        {
            Global.uiManager.AddSimpleNotice(NoSupportAddressText);
            return;
        }
        // The player's number, not the account id: that is the whole login.
        var network = Global.clientNetwork;
        // Without a login the number is null, which prints as nothing after "Player ID : ".
        string body = $"{SupportBody}Player ID : {(network.IsLogined() ? network.m_playerMe.playerID : null)}\n";
        // Subject and body are escaped because a space, a line break or an & would break the link:
        // "Contact us" becomes Contact%20us.
        App.OpenLink($"mailto:{address}?subject={EscapeURL(SupportSubject)}&body={EscapeURL(body)}");
    }

    /// <summary>
    /// The result and mode of an earlier game are cleared and tutorial control is switched on
    /// before the scene changes, so that the game scene starts from these values.
    /// </summary>
    public void OnTutorial()
    {
        GameDataManager.instance.SetGameResult(0);
        GameManager.instance.SetGameResult(GameResult.None);
        GameManager.instance.SetGameMode(GameMode.None);
        GameManager.instance.SetTutorialControl(true);
        Global.sceneManager.ChangeScene(SceneType.Game);
    }

    public void OnTouch()
    {
        // The order matters: taps outside the title scene return before the count goes up. Ten
        // taps still return, the eleventh goes on, and so does each one after it, provided a test
        // host is set.
        if (!Global.sceneManager.IsTitleScene() || ++m_touchCount <= HiddenSwitchTaps || App.Settings.Get(TestHostSetting) == "")
            return;
        Global.clientNetwork.m_serverIP = App.Settings.Get(TestHostSetting);
        Global.clientNetwork.Connect();
    }

    static string EscapeURL(string text) => Uri.EscapeDataString(text);

    /// <summary>
    /// The toggle must already have flipped when it calls this, as the new value is read from it.
    /// </summary>
    void OnBGM()
    {
        Options.SetSoundBGM(m_toggleBGM.IsOn());
        Options.SaveOptionData();
        AudioSystem.EnableMusic(m_toggleBGM.IsOn());
    }

    void OnSFX()
    {
        Options.SetSoundSFX(m_toggleSFX.IsOn());
        Options.SaveOptionData();
        AudioSystem.EnableSound(m_toggleSFX.IsOn());
    }

    /// <summary>
    /// Unlike the two sound options, this one is only stored, with no system to switch here.
    /// </summary>
    void OnVibration()
    {
        Options.SetVibration(m_toggleVibration.IsOn());
        Options.SaveOptionData();
    }

    void RefreshLanguage()
    {
        var (name, flag) = PopupLanguage.Describe(Options.GetLanguageType());
        m_textLanguage.Text = Texts.Get(name);
        m_imageLanguage.Show(flag);
    }
}
