namespace Tavrin.Game;

// The link between the account and the games service.
public sealed partial class PopupSetting
{
    const int SignInFailedText = 44;

    UIToggleButton m_toggleGoogle = null!;

    static PlatformManager Platform => PlatformManager.instance;

    public void OnAccount()
    {
        if (Platform.IsLoginPlatform())
            Platform.LogOutPlatform();
        else
            Platform.LoginPlatform(OnCallbackGoogle);
        RefreshGoogle();
    }

    static void OnCallbackGoogle(bool result)
    {
        var (network, data) = (Global.clientNetwork, GameDataManager.instance);
        Global.uiManager.HideLoading();
        if (!result)
        {
            Global.uiManager.AddSimpleNotice(SignInFailedText);
        }
        else if (!network.IsConnected())
        {
            Platform.m_isPlatformLogin = true;
            network.Connect();
        }
        else if (!network.IsLogined())
        {
            network.RequestLogin(Device.CountryCode, AccountType.Google, Platform.m_platformID, "");
        }
        else if (data.m_platformAccount == "")
        {
            network.RequestPlatformLink(AccountType.Google, data.GetAccountID(), Platform.m_platformID);
        }
        else if (data.m_platformAccount != Platform.m_platformID)
        {
            // The server hangs up, and the title logs in again as the other account.
            network.RequestLogout();
            Platform.m_isPlatformLogin = true;
        }
    }

    /// <summary>The toggle is on while it offers to sign in.</summary>
    void RefreshGoogle() =>
        m_toggleGoogle.SetOn(GameDataManager.instance.GetSavedPlatformID() == "" && !Platform.IsLoginPlatform());
}
