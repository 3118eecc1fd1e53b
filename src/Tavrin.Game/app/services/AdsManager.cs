namespace Tavrin.Game;

/// <summary>Where the player goes when an interstitial video ends.</summary>
public enum VideoType { None, Match, Lobby, Title, Max }

/// <summary>The rewarded video, and the interstitial video that sometimes follows a lost duel.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public delegate void Callback();

    const string RewardedPlacement = "rewardedVideo";
    const string InterstitialPlacement = "video";
    const int AdvertText = 5013;
    const int SkipText = 5011;

    public VideoType m_videoType;

    IAdvertService m_service = null!;
    Callback? m_callback;

    public bool IsShowing => m_service.IsShowing;

    public void InitAdsManager()
    {
        m_service = App.Host.OpenAdvertService();
        m_service.Ended += OnAdvertEnded;
    }

    /// <summary>Shows the rewarded video, and calls back if it is watched to the end.</summary>
    public void ShowRewardedVideo(Callback callback)
    {
        (m_videoType, m_callback) = (VideoType.None, callback);
        Show(RewardedPlacement);
    }

    /// <summary>
    /// Perhaps shows the interstitial, and then goes on by <see cref="m_videoType"/>. If not, that is up to the caller.
    /// </summary>
    public bool ShowVideo()
    {
        var data = GameDataManager.instance;
        bool isBeginner = data.GetMyLevel() <= TemplateManager.instance.m_hideAdsLevel;
        if (data.IsGoldenPass() || isBeginner || data.IsAI() || Dice.Range(0, 2) == 0)
            return false;
        Show(InterstitialPlacement);
        return true;
    }

    public static void GoTo(VideoType destination)
    {
        switch (destination)
        {
            case VideoType.Match:
                Global.clientNetwork.StartRandomMatch();
                break;
            case VideoType.Lobby:
                Global.sceneManager.ChangeScene(SceneType.Lobby);
                break;
            case VideoType.Title:
                Global.sceneManager.ChangeScene(SceneType.Title);
                break;
        }
    }

    void Show(string placement) => m_service.Show(
        new Advert(placement, Texts.Get(AdvertText), Texts.Get(SkipText), Lettering.Title.Cream) { Face = AdvertCardLook.Build });

    void OnAdvertEnded(string placement, AdvertResult result)
    {
        Global.uiManager.HideLoading();
        if (placement == RewardedPlacement)
        {
            // One payment for one video, however many reports a second tap on the advert button brings.
            var callback = m_callback;
            m_callback = null;
            if (result == AdvertResult.Finished)
                callback?.Invoke();
        }

        // A connection lost behind the advert has led to the title, and the other scenes are dead ends without one.
        if (Global.clientNetwork.IsLogined())
            GoTo(m_videoType);
    }
}
