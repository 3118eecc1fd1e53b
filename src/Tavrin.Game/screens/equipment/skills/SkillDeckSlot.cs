namespace Tavrin.Game;

/// <summary>One of the two places from which skills go into battle.</summary>
public sealed class SkillDeckSlot : Component, IView
{
    const int EmptyText = 6498;

    readonly SkillPicture m_picture = new();
    Element m_imageSelect = null!;
    Label m_textName = null!;

    /// <param name="isBeckoning">Whether it asks to be chosen.</param>
    public void Show(TemplateSkill? skill, bool isBeckoning)
    {
        m_imageSelect.SetActive(isBeckoning);
        m_textName.Text = Texts.Get(skill?.text_name ?? EmptyText);
        m_picture.SetActive(skill is not null);
        if (skill is not null)
            m_picture.Show(skill);
    }

    public Element Build() => Kit.Group(
        Kit.Highlight().Inset(-12, -14).Pulsing(0.03f).As(out m_imageSelect),
        Kit.DarkWell(Kit.Row(8,
            Kit.Group(Kit.EmptySlot(), Kit.View(m_picture)).Sized(120),
            Kit.Text(out m_textName, Lettering.Label.Cream))));
}
