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
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.ShowTitleStartButton)
            m_btnStart.SetActive(true);
    }

    public void RefreshVersion() => m_textVersion.Text = $"Ver{App.Version}";

    public new void OnStart()
    {
        if (NetworkManager.instance.IsOffline())
            Global.uiManager.PushPopup(PopupType.NetworkError);
    }

    public void OnLocalBattle()
    {
        GameDataManager.instance.ResetLocalBattle();
        GameManager.instance.ResetLocalBattle();
        GameManager.instance.SetGameMode(GameMode.LocalBattle);
        Global.sceneManager.ChangeScene(SceneType.Game);
    }

    public void OnSetting() => Global.uiManager.PushPopup(PopupType.Setting);
}
