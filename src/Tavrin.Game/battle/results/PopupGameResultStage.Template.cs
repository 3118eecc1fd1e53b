/*
 * Builds the picture of a cleared stage or a finished hunt, with the parts for both kinds in one
 * tree. RefreshPopup later shows the stars or the trophy, and the rewards or the note that they
 * are claimed. Stars also creates m_animator, whose states Init plays by name, so Build has to run
 * before Init.
 */
namespace Tavrin.Game;

public sealed partial class PopupGameResultStage
{
    const float FirstStarDelay = 0.25f, StarSeconds = 0.3f;

    [Template("Prefabs/Popup/PopupGameResultStage")]
    Element Build() => Kit.Popup(
        ResultKit.Solo(GameResult.Win, ResultText.Cleared, ResultKit.Board(
            Stars().As(out m_star),
            Trophy().As(out m_trophy),
            Kit.Well(
                Rewards().As(out m_rewards),
                Kit.Paragraph(ResultText.AlreadyClaimed, Lettering.Label.Muted).As(out m_textClaimed)).Wide(370))
            .With(Kit.RoundButton("Sprites/Icons/close", OnClose, Hue.Red, 96).Pin(Anchors.TopRight, -18, -18))),
        ResultKit.Choices(
            Kit.Button(ClaimText, OnClaim, Tone.Secondary).Wide(380).As(out m_btnClaim).As(out m_textBtnClaim),
            Kit.Button(ClaimDoubleText, OnClaimAD, icon: "Sprites/Icons/video").Wide(420)
                .As(out m_btnClaimAD).As(out m_textBtnClaimAD),
            Kit.Button(ResultText.Ok, OnOk).As(out m_btnOk)));

    Element Stars()
    {
        // One state for each possible star count, named as Init asks for it. Its length grows with
        // the count: one star takes 0.55 seconds, three take 1.15.
        m_animator = new([.. Enumerable.Range(1, m_stars.Length).Select(count =>
            new AnimatorState($"StageStar{count}", FirstStarDelay + count * StarSeconds, t => StampStars(count, t)))]);
        return Kit.Group(Kit.Glow(Palette.Brass, 480), Star(0, 170), Star(2, 170), Star(1, 220)).With(m_animator);
    }

    /// <summary>
    /// Index 1 is the middle star, larger, higher and upright, and its neighbours lean by 14 either
    /// way. Only the filled picture goes into m_stars, so switching it off leaves the empty socket
    /// in view.
    /// </summary>
    Element Star(int index, float size) => Kit.Icon("Sprites/Icons/star_empty", size)
        .At((index - 1) * 180, index == 1 ? 20 : -30).Turned((1 - index) * 14)
        .With(Kit.Picture("Sprites/icon_star").With(Kit.Twinkles(size, size)).As(out m_stars[index]));

    // One after the other they come down from large, as if stamped into their sockets.
    void StampStars(int count, float moment)
    {
        // Turns the moment, a share of the state's length, into a number of stars stamped so far.
        // With three stars, moment 0.5 is 0.575 seconds, which gives about 1.08: the first star is
        // down and the second has just begun.
        float stamped = (moment * (FirstStarDelay + count * StarSeconds) - FirstStarDelay) / StarSeconds;
        for (int i = 0; i < count; i++)
        {
            // Before its turn a star is clamped to 0 and has no alpha. It is opaque after a third
            // of its own time.
            float t = Maths.Clamp01(stamped - i);
            (m_stars[i].Zoom, m_stars[i].Alpha) = (float.Lerp(2.2f, 1, Ease.Overshoot(t)), Maths.Clamp01(t * 3));
        }
    }

    Element Trophy() => Kit.Column(0,
        Kit.Group(
            Kit.Glow(Palette.Brass, 420),
            Kit.Rays(380),
            Kit.Twinkles(380, 220),
            Kit.Portrait(out m_imageMonster, 220).With(Kit.Tick(76).At(-6, -150)).Popping(FirstStarDelay)),
        Kit.Text(out m_textMonster, Lettering.Heading.Ink));

    Element Rewards() => Kit.Column(16,
        Kit.Text(ResultText.Reward, Lettering.Heading.Muted),
        Kit.Row(12,
            Prize(Grade.Rare, Kit.Picture("Sprites/Shop/gold_1"), Kit.Text(out m_textReward, Lettering.Heading)).Popping(0.3f),
            Prize(Grade.Epic, Kit.Picture(out m_imageRewardIcon2), Kit.Text("x1", Lettering.Heading))
                .Popping(0.45f).As(out m_rewardItem2)).Tall(190));

    static Element Prize(Grade grade, Element picture, Element amount) => Kit.Prize(Kit.Slot(grade), picture, amount, 160);
}
