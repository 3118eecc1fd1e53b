namespace Tavrin.Game;

/// <summary>
/// The game's own card, which stands in for an advert where there is no advertising service: the title's scenery and the game's
/// name, what it is, the seconds that it has left, and a way past it.
/// </summary>
static class AdvertCardLook
{
    const int AdvertText = 5013, SkipText = 5011;

    public static Element Build(Action skip, float seconds) => Kit.Group(
        Backdrops.Title(),
        Kit.Picture(Backdrops.Logotype).Sized(1150, 450).At(0, 130).Bobbing(6),
        Kit.Toast(Kit.Text(AdvertText, Lettering.Heading.Cream).Hugging()).At(0, -170),
        Kit.Group(Kit.Disc(Hue.Wood), Kit.Text(out var left, Lettering.Huge).Inset(8))
            .Sized(150).At(0, -330).With(new SecondsLeft(left, seconds)),
        Kit.Button(SkipText, skip, Tone.Secondary, "Sprites/Icons/chevron").Pin(Anchors.TopRight, Kit.Margin, Kit.Margin));

    /// <summary>Counts the card's whole seconds down, in real time, as the card's own clock runs.</summary>
    sealed class SecondsLeft(Label label, float seconds) : Component
    {
        readonly string[] m_figures = [.. Enumerable.Range(0, (int)MathF.Ceiling(seconds) + 1).Select(second => $"{second}")];
        float m_started = -1;

        protected override void OnUpdate()
        {
            if (m_started < 0)
                m_started = Time.RealNow;
            int left = Math.Clamp((int)MathF.Ceiling(seconds - (Time.RealNow - m_started)), 0, m_figures.Length - 1);
            label.Text = m_figures[left];
        }
    }
}
