namespace Tavrin.Game;

/// <summary>The words that sweep across the screen as a battle starts. Each plays whenever it is shown.</summary>
public static class Banners
{
    const float Height = 150;
    const float Offscreen = 1700;

    /// <summary>Slides in and waits for "ReadyEnd".</summary>
    public static Element Ready(out Animator animator)
    {
        var band = Band(Kit.Text(BattleText.Ready, Lettering.Banner));
        animator = new(new("ReadyStart", 0.9f, t => Enter(band, Maths.Progress(0.4f, 1, t))), new("ReadyEnd", 0.3f, t => Leave(band, t)))
        {
            Initial = "ReadyStart",
        };
        return Kit.Group(band).With(animator).Hidden();
    }

    /// <summary>Slams down, and bursts as the fight begins.</summary>
    public static Element Fight(out Animator animator)
    {
        var words = Kit.Group(
            Kit.Rays(820).Faded(0.8f),
            Kit.Icon("Sprites/Icons/swords", 330).At(0, 70),
            Kit.Text(BattleText.Fight, Lettering.Banner.Gold with { Size = 190 }).Turned(4).At(0, -40)).At(0, Height);
        animator = new(new AnimatorState("BattleStart", 1.5f, t =>
        {
            float landed = Ease.In(Maths.Progress(0, 0.1f, t)), burst = Ease.In(Maths.Progress(0.82f, 1, t));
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
        var band = Band(Kit.Text(out title, Lettering.Banner with { Size = 110 }).Inset(Kit.Margin, 0));
        var state = new AnimatorState("StageReady", 1.9f, t =>
        {
            Enter(band, Maths.Progress(0.1f, 0.35f, t));
            if (t > 0.82f)
                Leave(band, Maths.Progress(0.82f, 1, t));
        });
        return Kit.Group(band).With(new Animator(state) { Initial = state.Name });
    }

    static Element Band(Element words) => Kit.Group(
        Kit.Block(Palette.Dusk),
        Kit.Block(Palette.Brass).Tall(6).Pin(Anchors.Top),
        Kit.Block(Palette.Brass).Tall(6).Pin(Anchors.Bottom),
        words.Named("Words")).Tall(210).At(0, Height);

    static void Enter(Element band, float t) => Pose(band, Ease.Out(Maths.Clamp01(t * 2)), MathF.Pow(t - 1, 3));

    static void Leave(Element band, float t) => Pose(band, 1 - Ease.In(t), Ease.In(t));

    static void Pose(Element band, float alpha, float slide)
    {
        band.Alpha = alpha;
        ((Element)band.Find("Words")!).Offset = new Vector2(slide * Offscreen, 0);
    }
}
