/*
 * Draws upgrade progress as a filled bar with a count and an arrow. Show and ShowNotOwned each set
 * visibility, fill, colour and text in full, so one bar can switch between items freely.
 */
namespace Tavrin.Game;

/// <summary>An item's copies towards its next level: blue on the way, green when enough, gold with the level at the top.</summary>
public sealed class UpgradeBar(bool isLarge = false) : Component, IView
{
    public const int NotOwnedText = 36;

    Image m_slider = null!;
    Label m_textCount = null!;
    Element m_imageUp = null!;

    public void Show(UpgradeProgress progress)
    {
        // Below the top level, a gap in the table leaves no next row to count towards, so the
        // whole bar is hidden.
        SetActive(progress.IsMax || progress.Next is not null);
        // With 3 of 10 copies the bar is blue at 0.3; with 12 of 10 it is green and full, as Share
        // stops at 1.
        Draw(progress.Share, progress.IsMax ? Hue.Gold : progress.IsReady ? Hue.Green : Hue.Blue);
        m_textCount.Text = progress.IsMax ? $"{progress.Level}" : $"{progress.Copies} / {progress.Next?.need_count}";
    }

    public void ShowNotOwned()
    {
        // An earlier Show may have hidden the bar.
        SetActive(true);
        Draw(0, Hue.Blue);
        m_textCount.Text = Texts.Get(NotOwnedText);
    }

    public Element Build() => (isLarge ? Kit.Gauge(out m_slider, out m_textCount) : Kit.Bar(out m_slider, out m_textCount)).With(
        Kit.Icon("Sprites/Icons/up", isLarge ? 68 : 42).Pin(Anchors.Left, isLarge ? 0 : -8, 6)
            .Bobbing(4, 0.9f).As(out m_imageUp));

    void Draw(float share, Hue hue)
    {
        m_slider.Show(Kit.BarSprite(hue));
        m_slider.Fill = share;
        // Green stands for enough copies, so the arrow appears only when an upgrade is ready.
        m_imageUp.SetActive(hue == Hue.Green);
    }
}
