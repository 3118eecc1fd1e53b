namespace Tavrin.Game;

/// <summary>A skill's icon, grey until it is learnt. One that follows another shows what it still needs.</summary>
/// <param name="isLarge">The panel's picture, which names the needed level only while it is out of reach.</param>
public sealed class SkillPicture(bool isLarge = false) : Component, IView
{
    const int NeedsText = 43;

    Image m_imageBack = null!, m_imageIcon = null!;
    Element m_imageLock = null!, m_requirement = null!;
    Label m_textRequireLevel = null!;

    TextStyle Style => isLarge ? Lettering.Label : Lettering.Small;

    public void Show(TemplateSkill skill)
    {
        bool isLocked = !skill.IsOwned && skill.parent_skill != 0;
        m_imageBack.Show(Kit.SlotSprite(skill.IsOwned ? Grade.OfTier(skill.tier) : Grade.Locked));
        m_imageIcon.Show(skill.icon);
        m_imageIcon.Grey = !skill.IsOwned;
        m_imageLock.SetActive(isLocked && skill.IsParentMissing);
        m_requirement.SetActive(isLocked && (skill.IsLevelTooLow || !isLarge));
        m_textRequireLevel.Text = $"{Texts.Get(NeedsText)} Lv.{skill.require_level}";
        m_textRequireLevel.Color = skill.IsLevelTooLow ? Palette.RedLight : Color.White;
    }

    public Element Build() => Kit.Slot(Grade.Locked).As(out m_imageBack).With(
        Kit.Picture(out m_imageIcon).Inset(isLarge ? 30 : 16),
        Kit.Padlock(isLarge ? 100 : 56).Pin(Anchors.TopRight, -12, -12).As(out m_imageLock),
        Kit.DarkWell(Kit.Text(out m_textRequireLevel, Style.Plain(Color.White)).Inset(-6, 0))
            .Tall(isLarge ? 60 : 40).Pin(Anchors.Bottom).As(out m_requirement));
}
