/*
 * Adds the winning streak to the ranked board, as a badge and as the caption of the button for the
 * next duel. Init in the base classes calls RefreshPopup, so the override here has written both
 * texts before the win sound starts.
 */
namespace Tavrin.Game;

/// <summary>A won random match. It shows the winning streak, and dares the player to lengthen it.</summary>
public sealed class PopupGameResultWin : PopupGameResultRanked
{
    const int StreakText = 25, ChallengeText = 122;

    Label m_textWincount = null!, m_textBtnWincount = null!;

    protected override string AddedPoints => $"+{Data.m_addDailyRankPoint}";

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        AudioSystem.PlayWin();
    }

    public override void RefreshPopup()
    {
        base.RefreshPopup();
        m_textWincount.Text = Texts.Format(StreakText, Data.GetMyWinCount());
        // The button names the streak that the next win would give: after 3 wins the badge says 3
        // and the button 4.
        m_textBtnWincount.Text = $"{Texts.Format(StreakText, Data.GetMyWinCount() + 1)} {Texts.Get(ChallengeText)}";
    }

    [Template("Prefabs/Popup/PopupGameResultWin")]
    internal Element Build() => Build(GameResult.Win,
        onward: ContinueButton("", width: 640).As(out m_textBtnWincount),
        badge: Kit.Toast(Kit.Icon("Sprites/Icons/crown", 60), Kit.Text(out m_textWincount, Lettering.Label.Gold).Hugging())
            .Pin(Anchors.Top, y: -30).Popping(1));
}
