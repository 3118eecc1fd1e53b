/*
 * Shows one skill as a button with its icon, a sweeping shade, a countdown and a glow when ready.
 * Build creates the parts and fills the fields, so it must run before Show or SetCooltime. Show
 * sets the icon, or hides the button when there is no skill; SetCooltime then updates the shade
 * and glow on every call, but the figures only when the whole second changes.
 */
namespace Tavrin.Game;

/// <summary>A skill's icon, shaded and counted down while the skill cools.</summary>
public sealed class SkillButton(Action use, string key) : Component, IView
{
    const float Size = 144;

    Image m_imageIcon = null!, m_imageCooltime = null!;
    Label m_textSeconds = null!;
    Element m_ready = null!;
    int m_shownSeconds;

    public void Show(TemplateSkill? skill)
    {
        SetActive(skill is not null);
        m_imageIcon.Show(skill?.icon);
    }

    public void SetCooltime(float ratio, float secondsLeft)
    {
        m_imageCooltime.Fill = ratio;
        m_ready.SetActive(ratio == 0);
        // Rounding up keeps 1 on show until the time is out: 2.1 seconds reads 3, 0.2 reads 1, and
        // 0 passes null instead of a figure.
        int seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds == m_shownSeconds)
            return;
        m_shownSeconds = seconds;
        Span<char> figures = stackalloc char[Figures.LongestNumber];
        m_textSeconds.ShowFigures(Figures.Of(seconds > 0 ? seconds : null, figures));
    }

    // Not a kit button, which would click even when the skill is refused.
    public Element Build()
    {
        var button = Kit.Group(
            Kit.Glow(Palette.BrassLight, Size * 1.7f).Faded(0.7f).Pulsing().As(out m_ready).Hidden(),
            Kit.Picture("Sprites/Kit/round_violet"),
            Kit.Icon(out m_imageIcon, Size * 0.72f),
            Hud.Dial(out m_imageCooltime).Sized(Size * 0.76f).Scaled(-1, 1),
            Kit.Text(out m_textSeconds, Lettering.Title),
            Hud.Keycap(key).Pin(Anchors.BottomRight, -2, -2)).Sized(Size).Named(use.Method.Name).With(new Button(use));
        // The label exists only once the group above has been built.
        m_textSeconds.PrepareFigures();
        return button;
    }
}
