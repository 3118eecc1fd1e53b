namespace Tavrin.Game;

/// <summary>The level reward track: for every level a season-pass reward above its number and a free one below.</summary>
public sealed partial class PopupLevelUpReward : PopupBase, UIEventListener
{
    /// <summary>How many levels stay in sight before the one that the track opens at.</summary>
    const int LevelsLookedBack = 2;

    ScrollList<TemplateExperience> m_track = null!;
    Image m_sliderLevel = null!;
    Element m_passLock = null!;
    UIHero m_hero = null!;
    bool m_knowsClaims;

    static int Level => GameDataManager.instance.GetMyLevel();

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        Global.clientNetwork.RequestLevelUpRewardList();
        m_hero.ShowCharacter(Outfit.Mine);
        m_track.Show(TemplateManager.instance.AllExperience);
        m_track.Scroller.JumpTo(PositionOf(Level));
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
        if (e.type == UIEventType.RefreshLevelUpReward && !m_knowsClaims)
            ShowFirstClaimable();
    }

    // Otherwise the lobby's alarm would lead to a track on which nothing seems to wait.
    void ShowFirstClaimable()
    {
        const float GlideSeconds = 0.4f;
        m_knowsClaims = true;
        if (m_track.Items.FirstOrDefault(HasClaimable) is { } row)
            m_track.Scroller.GlideTo(PositionOf(row.level), GlideSeconds);

        static bool HasClaimable(TemplateExperience row) =>
            new LevelReward(row, LevelUpRewardType.Free).IsClaimable || new LevelReward(row, LevelUpRewardType.Vip).IsClaimable;
    }

    float PositionOf(int level) => m_track.Scroller.PositionOf(level - 1 - LevelsLookedBack);
}
