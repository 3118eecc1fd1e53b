/*
 * Keeps the top of the battle screen up to date: names, portraits, health, trophies, win counts,
 * clock and stage title. RefreshScene decides which parts the kind of battle shows and then
 * refreshes them all, while ElementUpdateEvent refreshes only the clock or the health. Most
 * methods write through MyPanel and OtherPanel, which map the two fighters to the left and right
 * panels by the side my archer stands on.
 */
using System.Globalization;

namespace Tavrin.Game;

// The top of the screen: the two fighters, the clock and the name of the stage.
public sealed partial class SceneGame
{
    const int SecondsPerMinute = 60;
    /// <summary>
    /// Room for any int of seconds: the largest gives 8 digits of minutes, 3 characters between and
    /// 2 digits of seconds, 13 in all. That is why the result of TryWrite need not be checked.
    /// </summary>
    const int ClockLength = 16;

    FighterPanel m_topLeft = null!, m_topRight = null!;
    Element m_topCenter = null!, m_stage = null!;
    Label m_textPlayTime = null!, m_textStage = null!, m_textStageTime = null!, m_textStageTitle = null!;
    /// <summary>
    /// Starts at -1 so that the first refresh at 0 seconds still writes the clock.
    /// </summary>
    int m_shownSeconds = -1;

    static string MonsterName => Texts.Get(Battle.GetMonsterTemplate()?.text_name ?? 0);

    /// <summary>
    /// Both depend on m_myPlayer, so it must be set before anything is refreshed through them.
    /// </summary>
    FighterPanel MyPanel => m_myPlayer.IsLeft() ? m_topLeft : m_topRight;
    FighterPanel OtherPanel => m_myPlayer.IsLeft() ? m_topRight : m_topLeft;

    /// <summary>Whom my archer fights.</summary>
    public Character Rival => m_monster ?? m_otherPlayer;

    public void ShowStage() => m_stage.SetActive(true);
    public void HideStage() => m_stage.SetActive(false);
    public void ShowTopLeft() => m_topLeft.SetActive(true);
    public void HideTopLeft() => m_topLeft.SetActive(false);
    public void ShowTopRight() => m_topRight.SetActive(true);
    public void HideTopRight() => m_topRight.SetActive(false);
    public void ShowTopCenter() => m_topCenter.SetActive(true);
    public void HideTopCenter() => m_topCenter.SetActive(false);

    /// <summary>The right trophy and its points, together.</summary>
    public void HideTopRightTrophy() => m_topRight.HideTrophy();

    public override void RefreshScene()
    {
        // A duel shows both panels and the centre, a hunt only the panels, and an ordinary stage
        // neither.
        bool isDuel = Battle.IsOnlineBattle() || Battle.IsLocalBattle();
        if (isDuel)
            ShowTopCenter();
        else
            HideTopCenter();

        if (isDuel || Battle.IsStageHuntingGround())
        {
            ShowTopLeft();
            ShowTopRight();
        }
        else
        {
            HideTopLeft();
            HideTopRight();
        }

        RefreshNickname();
        RefreshPortrait();
        RefreshPlayTime();
        RefreshWinCount();
        RefreshTrophy();
        RefreshHPColor();
        RefreshHP();
        RefreshStage();
        RefreshSkill();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshPlayTime)
            RefreshPlayTime();
        else if (e.type == UIEventType.RefreshHP)
            RefreshHP();
    }

    public void RefreshNickname()
    {
        bool isLocal = Battle.IsLocalBattle();
        MyPanel.ShowName(isLocal ? Texts.Get(BattleText.PlayerOne) : $"Lv.{Data.GetMyLevel()} {Data.GetNickname()}");
        // Outside a duel the opponent's panel carries the monster's name.
        OtherPanel.ShowName(
            isLocal ? Texts.Get(BattleText.PlayerTwo)
            : Battle.IsOnlineBattle() ? $"Lv.{Data.GetOtherLevel()} {Data.GetOtherNickname()}"
            : MonsterName);
    }

    public void RefreshPortrait()
    {
        MyPanel.ShowPortrait(m_myPlayer);
        OtherPanel.ShowPortrait(Rival);
    }

    /// <summary>Online the winning streaks, and in a local battle the score of the series.</summary>
    public void RefreshWinCount()
    {
        bool isOnline = Battle.IsOnlineBattle(), isLocal = Battle.IsLocalBattle();
        // In a stage or a hunt neither count applies, and the panels get null.
        MyPanel.ShowWinCount(isOnline ? Data.GetMyWinCount() : isLocal ? Data.m_leftWinCount : null);
        OtherPanel.ShowWinCount(isOnline ? Data.GetOtherWinCount() : isLocal ? Data.m_rightWinCount : null);
    }

    /// <summary>Only an online battle is ranked: elsewhere the trophies stay as the panels are made, hidden.</summary>
    public void RefreshTrophy()
    {
        if (Battle.IsOnlineBattle())
        {
            MyPanel.ShowTrophy(Data.GetMyRankPoint());
            OtherPanel.ShowTrophy(Data.GetOtherRankPoint());
        }
        else if (Battle.IsStageHuntingGround())
            m_topLeft.HideTrophy();
    }

    public void RefreshHPColor()
    {
        // The colour follows the player and not the side: my bar is blue even when my archer
        // stands on the right.
        MyPanel.ShowColor("Sprites/hp_blue");
        OtherPanel.ShowColor("Sprites/hp_red");
    }

    /// <summary>
    /// Here the panel is fixed and the fighter is looked up, the reverse of MyPanel. If my archer
    /// stands on the right, the left bar shows the rival.
    /// </summary>
    public void RefreshLeftHP() => m_topLeft.ShowHP(m_myPlayer.IsLeft() ? m_myPlayer : Rival);
    public void RefreshRightHP() => m_topRight.ShowHP(m_myPlayer.IsLeft() ? Rival : m_myPlayer);

    public void RefreshPlayTime()
    {
        int seconds = (int)Battle.GetPlayTime();
        // The labels are rewritten only when the whole second changes, however often this is
        // called.
        if (seconds == m_shownSeconds)
            return;
        m_shownSeconds = seconds;
        Span<char> clock = stackalloc char[ClockLength];
        // 65.9 seconds of play are cut to 65 and written as 01 : 05. The text is formatted into
        // the stack buffer, so no string is made for it.
        clock.TryWrite(CultureInfo.InvariantCulture, $"{seconds / SecondsPerMinute:00} : {seconds % SecondsPerMinute:00}", out int length);
        m_textPlayTime.ShowFigures(clock[..length]);
        // The duel clock and the stage clock both get the time, whichever of them is on screen.
        m_textStageTime.ShowFigures(clock[..length]);
    }

    /// <summary>
    /// A buff whose owner is not my archer goes to the other panel, be it a player's or a
    /// monster's.
    /// </summary>
    public void AddBuff(Buff buff) => (buff.m_owner == m_myPlayer ? MyPanel : OtherPanel).AddBuff(buff);

    void RefreshHP()
    {
        RefreshLeftHP();
        RefreshRightHP();
    }

    /// <summary>
    /// A hunt shows the map and the monster's name, and every other battle puts the stage number
    /// into both labels.
    /// </summary>
    void RefreshStage() => (m_textStage.Text, m_textStageTitle.Text) = Battle.IsStageHuntingGround()
        ? (Battle.GetMapName(), $"VS {MonsterName}")
        : ($"Stage {Battle.GetStage()}", $"Stage {Battle.GetStage()}");
}
