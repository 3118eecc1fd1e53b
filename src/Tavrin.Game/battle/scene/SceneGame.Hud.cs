namespace Tavrin.Game;

// The top of the screen: the two fighters, the clock and the name of the stage.
public sealed partial class SceneGame
{
    const int SecondsPerMinute = 60;

    FighterPanel m_topLeft = null!, m_topRight = null!;
    Element m_topCenter = null!, m_stage = null!;
    Label m_textPlayTime = null!, m_textStage = null!, m_textStageTime = null!, m_textStageTitle = null!;
    int m_shownSeconds = -1;

    FighterPanel MyPanel => m_myPlayer.IsLeft() ? m_topLeft : m_topRight;
    FighterPanel OtherPanel => m_myPlayer.IsLeft() ? m_topRight : m_topLeft;

    /// <summary>Whom my archer fights.</summary>
    Character Rival => m_otherPlayer;

    public void ShowStage() => m_stage.SetActive(true);
    public void HideStage() => m_stage.SetActive(false);

    public override void RefreshScene()
    {
        bool isDuel = Battle.IsOnlineBattle() || Battle.IsLocalBattle();
        m_topCenter.SetActive(isDuel);
        MyPanel.SetActive(isDuel || Battle.IsStageHuntingGround());
        OtherPanel.SetActive(isDuel || Battle.IsStageHuntingGround());
        MyPanel.Follow(m_myPlayer, "Sprites/hp_blue");
        OtherPanel.Follow(Rival, "Sprites/hp_red");

        RefreshNickname();
        RefreshStage();
        RefreshPlayTime();
        RefreshSkill();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshPlayTime)
            RefreshPlayTime();
        if (e.type != UIEventType.RefreshHP)
            return;
        m_topLeft.RefreshHP();
        m_topRight.RefreshHP();
    }

    public void RefreshPlayTime()
    {
        int seconds = (int)Battle.GetPlayTime();
        if (seconds == m_shownSeconds)
            return;
        m_shownSeconds = seconds;
        m_textPlayTime.Text = m_textStageTime.Text = $"{seconds / SecondsPerMinute:00} : {seconds % SecondsPerMinute:00}";
    }

    public void AddBuff(Buff buff) => (buff.m_owner == m_myPlayer ? MyPanel : OtherPanel).AddBuff(buff);

    void RefreshNickname()
    {
        string myName = $"Lv.{Data.GetMyLevel()} {Data.GetNickname()}";
        if (Battle.IsOnlineBattle())
        {
            MyPanel.Introduce(myName, Data.GetMyWinCount(), Data.GetMyRankPoint());
            OtherPanel.Introduce($"Lv.{Data.GetOtherLevel()} {Data.GetOtherNickname()}", Data.GetOtherWinCount(), Data.GetOtherRankPoint());
        }
        else if (Battle.IsLocalBattle())
        {
            MyPanel.Introduce(Texts.Get(BattleText.PlayerOne), Data.m_leftWinCount);
            OtherPanel.Introduce(Texts.Get(BattleText.PlayerTwo), Data.m_rightWinCount);
        }
        else if (Battle.IsStageHuntingGround())
        {
            MyPanel.Introduce(myName);
            OtherPanel.Introduce(MonsterName);
        }
    }

    static string MonsterName => Texts.Get(Battle.GetMonsterTemplate()?.text_name ?? 0);

    void RefreshStage() => (m_textStage.Text, m_textStageTitle.Text) = Battle.IsStageHuntingGround()
        ? (Battle.GetMapName(), $"VS {MonsterName}")
        : ($"Stage {Battle.GetStage()}", $"Stage {Battle.GetStage()}");
}
