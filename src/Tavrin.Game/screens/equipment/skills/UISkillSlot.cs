namespace Tavrin.Game;

/// <summary>The button of one skill, which puts it into the skill tab's panel.</summary>
public sealed class UISkillSlot(PopupCharacterLayerSkill layer, TemplateSkill skill) : Component, IView
{
    readonly SkillPicture m_picture = new();
    Element m_imageSelect = null!, m_imageCheck = null!;

    public TemplateSkill Skill => skill;

    public void RefreshSkillSlot()
    {
        m_picture.Show(skill);
        m_imageSelect.SetActive(layer.SelectedSkill == skill);
        m_imageCheck.SetActive(GameDataManager.instance.IsEquipSkill((uint)skill.id));
    }

    public void OnClick() => layer.SelectSkill(skill);

    public Element Build() => Kit.Clickable(OnClick,
        Kit.Highlight().Inset(-14, -14, -14, -10).As(out m_imageSelect),
        Kit.View(m_picture).Sized(156).Pin(Anchors.Top),
        Kit.Tick(52).As(out m_imageCheck),
        Kit.Text(skill.text_name, Lettering.Body.Ink).Pin(Anchors.Bottom)).Sized(160, 194);
}
