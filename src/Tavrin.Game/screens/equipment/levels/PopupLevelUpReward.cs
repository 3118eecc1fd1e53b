namespace Tavrin.Game;

/// <summary>The level reward track: for every level a season-pass reward above its number and a free one below.</summary>
public sealed partial class PopupLevelUpReward : PopupBase, UIEventListener
{
    /// <summary>How many levels before the player's own are in sight at the opening.</summary>
    const int LevelsLookedBack = 3;

    ScrollList<TemplateExperience> m_track = null!;
    Image m_sliderLevel = null!;
    Element m_passLock = null!;

    static int Level => GameDataManager.instance.GetMyLevel();

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        Global.clientNetwork.RequestLevelUpRewardList();
        m_track.Show(TemplateManager.instance.AllExperience);
        m_track.Scroller.JumpTo(m_track.Scroller.PositionOf(Level - 1 - LevelsLookedBack));
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        m_sliderLevel.Fill = Maths.Progress(1, TemplateManager.instance.GetMaxPlayerLevel(), Level);
        m_passLock.SetActive(!GameDataManager.instance.IsGoldenPass());
        m_track.RefreshActiveCells();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type is UIEventType.RefreshGoldenPass or UIEventType.RefreshLevelUpReward)
            RefreshPopup();
    }
}
