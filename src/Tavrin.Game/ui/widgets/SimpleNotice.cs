namespace Tavrin.Game;

/// <summary>A toast: one line that shows for a moment and is pushed up by newer ones.</summary>
public sealed class SimpleNotice : Component
{
    public const string Plain = "Prefabs/SimpleNotice";
    public const string WithIcon = "UI/Prefabs/SimpleNotice2";

    const float ShowTime = 1.5f;
    const float FadeTime = 0.2f;

    /// <summary>Low on the screen, below what a page or a popup says in its middle, such as the guide's empty-list speech.</summary>
    const float Place = -390;

    Element m_parent = null!;
    Label m_text = null!;
    Image m_imageIcon = null!;
    float m_duration = ShowTime;

    public void InitSimpleNotice(string text) => (m_text.Text, m_duration) = (text, ShowTime);

    public void InitSimpleNotice2(string iconPath, string text)
    {
        m_imageIcon.Show(iconPath);
        m_imageIcon.SetActive(true);
        InitSimpleNotice(text);
    }

    public void AddPosY(float y) => m_parent.Offset += new Vector2(0, y);

    protected override void OnUpdate()
    {
        m_duration -= Time.Delta;
        m_parent.Alpha = Maths.Progress(0, FadeTime, m_duration);
        if (m_duration <= 0)
            Global.uiManager.DelSimpleNotice(this);
    }

    [Template(Plain), Template(WithIcon)]
    internal Element Build() => Kit.Screen(ScreenOrder.Toasts,
        Kit.Group(
            Kit.Toast(
                Kit.Icon("", 60).Hidden().Named("ImageIcon").As(out m_imageIcon),
                Kit.Text(out m_text, Lettering.Label.Cream).Hugging().Named("Text")).Named("Notice").Popping())
            .At(0, Place).Named("Parent").As(out m_parent));
}
