namespace Tavrin.Game;

// The wait for a fresh quiver. Online it is only shown here: the server ends it and sends the arrows.
public partial class Character
{
    const int TutorialArrows = 10;

    Element? m_reload;
    Image? m_reloadBar;
    float m_reloadTime, m_reloadMaxTime;

    public bool IsShowReload() => m_reload?.IsActiveSelf ?? false;
    public void ShowReload() => m_reload?.SetActive(true);
    public void HideReload() => m_reload?.SetActive(false);
    public void RefreshReloadBar() => m_reloadBar?.Fill = m_reloadTime / m_reloadMaxTime;

    public void StartReload(float seconds)
    {
        // A timer at 0 would never run out.
        m_reloadTime = m_reloadMaxTime = MathF.Max(seconds, float.Epsilon);
        RefreshReloadBar();
        ShowReload();
    }

    public void UpdateReload()
    {
        if (Countdowns.Run(ref m_reloadTime) && !Battle.IsOnlineBattle())
            EndReload();
        RefreshReloadBar();
    }

    public void EndReload()
    {
        StopReload();
        if (Battle.IsTutorialControl())
        {
            SetArrows(BasicArrows(TutorialArrows));
            RefreshArrowSprites();
        }
        else if (!Battle.IsOnlineBattle())
        {
            InitArrow(m_initData.m_player);
        }
    }

    void StopReload()
    {
        m_reloadTime = 0;
        HideReload();
    }
}
