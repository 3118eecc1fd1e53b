/*
 * Photographs the logo, the title and the general popups that can be shown without signing up.
 * Most shots go through OnTitle, which moves the game to the title scene, lets the caller open
 * something on the UI manager and takes the first picture. Further pictures then carry on from
 * that state.
 */
namespace Tavrin.Workshop;

static class FrameShots
{
    [Shot]
    public static void SceneLogo(Studio studio)
    {
        studio.Take();
        // The waits add up: 0.6 seconds for the first picture and 3.2 more put this one about 3.8
        // seconds in.
        studio.Take("Leaving", after: 3.2f);
    }

    [Shot]
    public static void SceneTitle(Studio studio)
    {
        studio.Game.ToTitle();
        studio.Take();
        Global.uiManager.AddSimpleNotice(44);
        Global.uiManager.AddSimpleNotice(49);
        studio.Take("Toasts");
        AdsManager.instance.ShowRewardedVideo(() => { });
        studio.Take("Advert", after: 2);
    }

    [Shot]
    public static void PopupOk(Studio studio) => OnTitle(studio, ui => ui.ShowOkPopup(60));

    [Shot]
    public static void PopupOkCancel(Studio studio) => OnTitle(studio, ui => ui.ShowLackResources(ItemType.Gold));

    [Shot]
    public static void PopupNetworkError(Studio studio) => OnTitle(studio, ui => ui.PushPopup(PopupType.NetworkError));

    [Shot]
    public static void PopupLoading(Studio studio) => OnTitle(studio, ui => ui.ShowLoading());

    [Shot]
    public static void PopupReward(Studio studio)
    {
        OnTitle(studio, ui => ui.ShowRewardPopup(ItemType.Gold, 12500));
        studio.Game.Click("OnOk");
        studio.Take("Coin", after: 0.6f);
    }

    [Shot]
    public static void PopupUpgradeEffect(Studio studio) => OnTitle(studio, ui => ui.ShowUpgradeEffect(7));

    [Shot]
    public static void PopupDialogue(Studio studio)
    {
        studio.Game.ToTitle();
        Global.uiManager.PushPopup(new() { popupType = PopupType.Dialogue, stringValue = Texts.Get(175) });
        studio.Take("Typing", after: 0.8f);
        // The first picture catches the text after 0.8 seconds, while it is being typed; six more
        // seconds let it finish.
        studio.Take(after: 6);
    }

    [Shot]
    public static void PopupSetting(Studio studio)
    {
        OnTitle(studio, ui => ui.PushPopup(PopupType.Setting));
        studio.Game.Click(studio.Game.Text(5110));
        studio.Take("NoSupport", after: 0.3f);
    }

    [Shot]
    public static void PopupLanguage(Studio studio) => OnTitle(studio, ui => ui.PushPopup(PopupType.Language));

    static void OnTitle(Studio studio, Action<UIManager> open, float after = 1.2f)
    {
        studio.Game.ToTitle();
        open(Global.uiManager);
        studio.Take(after: after);
    }
}
