namespace Tavrin.Game;

public sealed partial class PopupGameResultStage
{
    const float FirstStarDelay = 0.25f, StarSeconds = 0.3f;

    [Template("Prefabs/Popup/PopupGameResultStage")]
    Element Build() => Kit.Dialog(StageText.Cleared, OnClose, width: 1200,
        Kit.Row(Kit.Gap,
            StageHero.Build("victory", Kit.Glow(Palette.Brass, 560), Kit.Rays(540), Kit.Twinkles(320, 380)),
            Kit.Column(Kit.Gap,
                Stars().As(out m_star),
                Trophy().As(out m_trophy),
                Kit.Well(
                    Rewards().As(out m_rewards),
                    Kit.Paragraph(StageText.AlreadyClaimed, Lettering.Label.Muted).As(out m_textClaimed)).Tall(210))).Tall(530),
        Kit.Buttons(
            Kit.Button(ClaimText, OnClaim, Tone.Secondary).Wide(380).As(out m_btnClaim).As(out m_textBtnClaim),
            Kit.Button(ClaimDoubleText, OnClaimAD, icon: "Sprites/Icons/video").Wide(420)
                .As(out m_btnClaimAD).As(out m_textBtnClaimAD),
            Kit.Button(5000, OnOk).As(out m_btnOk)))
        .With(Cannon(Anchors.BottomLeft, (40, 85)), Cannon(Anchors.BottomRight, (95, 140)));

    static Element Cannon(Vector2 corner, Spread direction) =>
        new Element().Sized(0).Pin(corner, 60, 260).With(Props.Confetti(80, scale: 150, direction));

    Element Stars()
    {
        m_animator = new([.. Enumerable.Range(1, m_stars.Length).Select(count =>
            new AnimatorState($"StageStar{count}", FirstStarDelay + count * StarSeconds, t => StampStars(count, t)))]);
        return Kit.Group(Kit.Glow(Palette.Brass, 480), Star(0, 196), Star(2, 196), Star(1, 250)).With(m_animator);
    }

    Element Star(int index, float size) => Kit.Icon("Sprites/Icons/star_empty", size)
        .At((index - 1) * 210, index == 1 ? 14 : -30).Turned((1 - index) * 14)
        .With(Kit.Picture("Sprites/icon_star").With(Kit.Twinkles(size, size)).As(out m_stars[index]));

    // One after the other they come down from large, as if stamped into their sockets.
    void StampStars(int count, float moment)
    {
        float stamped = (moment * (FirstStarDelay + count * StarSeconds) - FirstStarDelay) / StarSeconds;
        for (int i = 0; i < count; i++)
        {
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

    Element Rewards() => Kit.Row(Kit.Margin,
        Kit.Text(StageText.Rewards, Lettering.Heading.Muted).Hugging(),
        Prize(Grade.Rare, Kit.Picture("Sprites/Shop/gold_1"), Kit.Text(out m_textReward, Lettering.Heading)).Popping(0.3f),
        Prize(Grade.Epic, Kit.Picture(out m_imageRewardIcon2), Kit.Text("x1", Lettering.Heading))
            .Popping(0.45f).As(out m_rewardItem2));

    static Element Prize(Grade grade, Element picture, Element amount) =>
        Kit.Slot(grade).Sized(172).With(picture.Inset(18, 10, 18, 34), amount.Inset(12, 0).Pin(Anchors.Bottom, y: 10));
}
