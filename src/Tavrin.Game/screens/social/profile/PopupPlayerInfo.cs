/*
 * Shows the player's own profile out of GameDataManager. Init opens the first tab, asks the server
 * for the user info, and meanwhile draws the header from the data already held. When
 * RefreshUserInfo arrives, RefreshPopup redraws the header and runs the base refresh; a new name
 * or portrait redraws the header alone.
 */
namespace Tavrin.Game;

/// <summary>The player's own profile, over a tab of statistics and one of the archer's stats.</summary>
public sealed partial class PopupPlayerInfo : LayeredPopup<PopupPlayerInfo>
{
    readonly PlayerAvatar m_avatar = new(size: 172);

    Label m_textClan = null!, m_textName = null!, m_textLevel = null!, m_textExp = null!;
    Label m_textDailyPoint = null!, m_textMonthlyPoint = null!;
    Image m_sliderExp = null!;
    TabButtons m_tab = null!;

    static GameDataManager Data => GameDataManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        // ShowLayer is attached first, so that it is in place when InitTab picks tab 0.
        m_tab.m_callback = ShowLayer;
        m_tab.InitTab(0);
        Global.clientNetwork.RequestUserInfo();
        RefreshIdentity();
    }

    public override void RefreshPopup()
    {
        RefreshIdentity();
        base.RefreshPopup();
    }

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshUserInfo)
            RefreshPopup();
        else if (e.type is UIEventType.RefreshName or UIEventType.RefreshPortrait)
            RefreshIdentity();
    }

    public void OnChangeNickname() => Global.uiManager.PushPopup(PopupType.ChangeName);

    public void OnChangePortrait() => Global.uiManager.PushPopup(PopupType.Portrait);

    void RefreshIdentity()
    {
        var (level, exp) = (Data.GetMyLevel(), Data.GetMyExp());
        uint needed = TemplateManager.instance.GetNextExp(level);
        m_avatar.Show(Data.GetSelectedPortraitID(), Data.GetMyCountryCode());
        m_textClan.Text = SocialTexts.ClanName(Data.m_guildName);
        m_textName.Text = SocialTexts.LevelAndName(level, Data.m_nickname);
        m_textLevel.Text = $"{level}";
        m_textExp.Text = $"EXP ({exp} / {needed})";
        // A level that needs 0 experience gets a full bar, which also avoids dividing by zero.
        // Otherwise 150 of 600 fills 0.25 of it; the cast to float keeps the fraction that integer
        // division would drop.
        m_sliderExp.Fill = needed == 0 ? 1 : (float)exp / needed;
        m_textDailyPoint.Text = UtilString.NumberOrDash(Data.m_dailyRankPoint);
        m_textMonthlyPoint.Text = UtilString.NumberOrDash(Data.m_monthlyRankPoint);
    }
}
