namespace Tavrin.Game;

/// <summary>The door to everything else: the login, the local battle and the settings.</summary>
public sealed partial class SceneTitle : SceneBase, UIEventListener
{
    Label m_textVersion = null!;
    Element m_btnStart = null!;

    public override void OnEnterScene()
    {
        base.OnEnterScene();
        AudioSystem.PlayTitleBGM();
        RefreshVersion();
        if (PlatformManager.instance.m_isPlatformLogin)
            Global.clientNetwork.Connect();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.ShowTitleStartButton)
            m_btnStart.SetActive(true);
    }

    public void RefreshVersion() => m_textVersion.Text = $"Ver{App.Version}";

    /// <summary>Takes the next step towards the lobby, wherever the way there has stopped.</summary>
    public new void OnStart()
    {
        var network = Global.clientNetwork;
        if (NetworkManager.instance.IsOffline())
            Global.uiManager.PushPopup(PopupType.NetworkError);
        else if (!network.IsConnected())
            network.Connect();
        else if (!network.IsLogined())
            network.RequestLogin(Device.CountryCode, AccountType.Guest, "", Device.Name);
        else if (GameDataManager.instance.m_nickname == "")
            Global.uiManager.PushPopup(PopupType.Name);
        else
            Global.sceneManager.ChangeScene(SceneType.Lobby);
    }

    /// <summary>A new series of local battles, whose score starts at 0 : 0.</summary>
    public void OnLocalBattle()
    {
        GameDataManager.instance.ResetLocalBattle();
        SceneGame.EnterFreshLocalBattle();
    }

    public void OnSetting() => Global.uiManager.PushPopup(PopupType.Setting);
}
