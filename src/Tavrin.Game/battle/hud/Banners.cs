/*
 * Builds the ready, fight and stage banners, each moved by an Animator whose states turn a time
 * from 0 to 1 into a pose. The ready and stage banners share Band for their ribbon and Enter and
 * Leave for their motion, which both end in Pose. The fight banner zooms its own group instead.
 * Ready and Fight start hidden and hand their animator to the caller, while Stage hands out its
 * label, whose text starts empty.
 */
namespace Tavrin.Game;

/// <summary>The words that announce a battle. The fight banner plays whenever it is shown; the ready banner when told.</summary>
public static class Banners
{
    const float Height = 150;
    const float Drop = 260;

    /// <summary>Drops in and waits for "ReadyEnd".</summary>
    public static Element Ready(out Animator animator)
    {
        var band = Band(BattleText.Ready, 500);
        // Progress holds the band at its start for the first 0.4 of the state, so it is unseen for
        // 0.36 seconds and then drops in over 0.54.
        animator = new(
            new("ReadyStart", 0.9f, t => Enter(band, Maths.Progress(0.4f, 1, t))),
            new("ReadyEnd", 0.3f, t => Leave(band, t)));
        return Kit.Group(band).With(animator).Hidden();
    }

    /// <summary>Slams down, and bursts as the fight begins.</summary>
    public static Element Fight(out Animator animator)
    {
        var words = Kit.Group(
            Kit.Rays(820).Faded(0.8f),
            Kit.Icon("Sprites/Icons/swords", 300).At(0, 70),
            Kit.Text(BattleText.Fight, Lettering.Banner.Gold with { Size = 190 }).Turned(4).At(0, -40)).At(0, Height - 40);
        animator = new(new AnimatorState("BattleStart", 1.5f, t =>
        {
            float landed = Ease.In(Maths.Progress(0, 0.1f, t)), burst = Ease.In(Maths.Progress(0.82f, 1, t));
            // Half a sine wave is 0 at both ends, so the dip to a zoom of 0.92 joins the landing
            // and the hold without a jump.
            float rebound = 0.08f * float.SinPi(Maths.Progress(0.1f, 0.24f, t));
            (words.Zoom, words.Alpha) = (float.Lerp(2.4f, 1, landed) - rebound + burst / 2, landed - burst);
        }))
        {
            Initial = "BattleStart",
        };
        return Kit.Group(words).With(animator).Hidden();
    }

    /// <summary>Names the stage, and leaves by itself.</summary>
    public static Element Stage(out Label title)
    {
        var band = Band("", 660).As(out title);
        var state = new AnimatorState("StageReady", 1.9f, t =>
        {
            Enter(band, Maths.Progress(0.1f, 0.35f, t));
            // This must come after Enter, which still sets the resting pose every frame; the last
            // pose written is the one that shows.
            if (t > 0.82f)
                Leave(band, Maths.Progress(0.82f, 1, t));
        });
        return Kit.Group(band).With(new Animator(state) { Initial = state.Name });
    }

    static Element Band(Caption words, float width) => Kit.Ribbon(words, width).Scaled(1.9f);

    static void Enter(Element band, float t) => Pose(band, Maths.Clamp01(t * 3), 1 - Ease.Overshoot(t));

    static void Leave(Element band, float t) => Pose(band, 1 - Ease.In(t), Ease.In(t));

    /// <summary>
    /// A lift of 0 rests the band at 150 and a lift of 1 raises it to 410.
    /// </summary>
    static void Pose(Element band, float alpha, float lift) =>
        (band.Alpha, band.Offset) = (alpha, new Vector2(0, Height + lift * Drop));
}
