/*
 * Shows one skill as a button that selects it in the tab. The template stays the same for the
 * slot's life, while selection comes from the layer and the tick from GameDataManager. The layer
 * refreshes all slots together, because a new selection also takes the highlight off the old one.
 */
namespace Tavrin.Game;

/// <summary>The button of one skill, which puts it into the skill tab's panel.</summary>
public sealed class UISkillSlot(PopupCharacterLayerSkill m_layer, TemplateSkill m_templateSkill) : Component, IView
{
    readonly SkillPicture m_picture = new();
    Element m_imageSelect = null!, m_imageCheck = null!;

    public TemplateSkill Skill => m_templateSkill;

    public void RefreshSkillSlot()
    {
        m_picture.Show(m_templateSkill);
        m_imageSelect.SetActive(m_layer.SelectedSkill == m_templateSkill);
        m_imageCheck.SetActive(GameDataManager.instance.IsEquipSkill((uint)m_templateSkill.id));
    }

    public void OnClick() => m_layer.SelectSkill(m_templateSkill);

    public Element Build() => Kit.Clickable(OnClick,
        Kit.Highlight().Inset(-14, -14, -14, -10).As(out m_imageSelect),
        Kit.View(m_picture).Sized(156).Pin(Anchors.Top),
        Kit.Tick(52).As(out m_imageCheck),
        Kit.Text(m_templateSkill.text_name, Lettering.Body.Ink).Pin(Anchors.Bottom)).Sized(160, 194);
}
