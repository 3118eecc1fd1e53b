/*
 * Builds the banners for a run of wins and for a surrender. Both go through Banner, which puts the
 * caption's ribbon after the pictures given to it, slams the group in, fades it out and destroys
 * it. The animation and SelfDestroy share Seconds, so the banner goes just as its fade ends.
 */
namespace Tavrin.Game;

/// <summary>The banners that hang under the clock at the end of a duel.</summary>
static class KillBannerTemplates
{
    const float Seconds = 3.2f, SlamSeconds = 0.28f, FadeSeconds = 0.3f;

    /// <summary>How much larger than its size a banner slams in from.</summary>
    public const float SlamZoom = 2;

    static readonly string[] Streaks = ["", "Double", "Triple", "Quadra", "Penta"];

    /// <summary>With a star for each win in a row.</summary>
    [Template("Prefabs/Kill{0}", "", "Double", "Triple", "Quadra", "Penta")]
    static Element Kill(string streak)
    {
        // The place in Streaks gives the count, so the order matters: "Triple" is at index 2,
        // which makes 3 wins, three stars and caption 5452 + 2 = 5454.
        int wins = Array.IndexOf(Streaks, streak) + 1;
        return Banner(BattleText.FirstKill + wins - 1,
            Kit.Icon("Sprites/Kit/rays", 620).At(0, 70).Spinning(24),
            Kit.Picture("Sprites/Effects/crest#crest").Sized(320, 244).At(0, 135))
            .With(Kit.Row(4, Enumerable.Range(0, wins).Select(win => Kit.Icon(Mote.Star.Sprite, 76).Popping(0.4f + 0.14f * win)))
                .Hugging().Tall(76).At(0, -76));
    }

    [Template("Prefabs/GiveUp")]
    static Element GiveUp() => Banner(BattleText.GaveUp,
        Kit.Icon("Sprites/Icons/flag_white", 200).At(14, 125)
            .Looping(0.9f, (flag, t) => flag.LocalRotation = 9 * float.SinPi(2 * t)));

    static Element Banner(int textID, params IEnumerable<Element> behind) =>
        Kit.Group([.. behind, Kit.Ribbon(textID)]).Sized(0).Pin(Anchors.Top, y: 420)
            .With(new SelfDestroy { m_duration = Seconds })
            .Animated(Seconds, (banner, t) =>
            {
                float slam = Maths.Clamp01(t * Seconds / SlamSeconds);
                banner.Zoom = float.Lerp(SlamZoom, 1, Ease.Overshoot(slam));
                // The lower of two ramps wins: the first is full a third of the way into the slam,
                // the second falls from 1 at 2.9 seconds to 0 at 3.2.
                banner.Alpha = MathF.Min(Maths.Clamp01(slam * 3), Maths.Progress(Seconds, Seconds - FadeSeconds, t * Seconds));
            });
}
