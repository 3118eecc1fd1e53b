/*
 * Builds the skill tab and creates its skill slots on the way, one for each template that School
 * picks for a group. The main panel, side panel, veil and deck are stacked in that order, so the
 * deck's slots can still be clicked while the veil is shown. InitLayer relies on the slots made
 * here.
 */
namespace Tavrin.Game;

public sealed partial class PopupCharacterLayerSkill
{
    /// <summary>
    /// The main panel keeps a space of the same height free at its bottom, where the deck is laid
    /// over it.
    /// </summary>
    const float DeckHeight = 196;

    /// <summary>
    /// The property shares its type's name, so C# reads Cabinet.SideRight as the static member and
    /// Cabinet.Side as a call on this value.
    /// </summary>
    static Cabinet Cabinet => Cabinet.SideRight;

    // The deck lies over the main panel rather than in it, so that it stays lit while a slot is being chosen.
    public override Element Build() => Kit.Group(
        Cabinet.Main(Kit.Column(12,
            School(6490, group: 1),
            Kit.Row(12, School(6491, group: 2), School(6492, group: 0).Wide(258)),
            Kit.Space(DeckHeight))),
        Cabinet.Side(out m_textName, Panel()),
        Kit.Veil(Cabinet.MainPlace(SlotChoice())).As(out m_deckEffect),
        Cabinet.MainPlace(Deck().Tall(DeckHeight).Inset(52, 0).Pin(Anchors.Bottom, 0, 48)));

    /// <summary>The skills of a group in the order of learning, with an arrow from each parent to its child.</summary>
    Element School(Caption name, int group) => Kit.Well(Kit.Column(0,
        Kit.Text(name, Lettering.Body.Muted).Aligned(Anchors.Left).Inset(12, -2, 0, 2),
        Kit.Row(0, TemplateManager.instance.AllSkill
            .Where(skill => skill.group == group).OrderBy(skill => skill.tier).Select(SkillButton))));

    Element SkillButton(TemplateSkill skill)
    {
        // School's Select is lazy, so this runs as the row reads the sequence, and reading it
        // twice would add the slots twice.
        m_skillSlots.Add(new(this, skill));
        return Kit.Group(
            skill.parent_skill == 0 ? null : Kit.Icon("Sprites/Icons/chevron", 56).Pin(Anchors.Left, -26, 20),
            Kit.View(m_skillSlots[^1]));
    }

    Element Deck() => Kit.Plank(Kit.Row(Kit.Gap,
        Kit.Column(0, Kit.Text(6493, Lettering.Heading), Kit.Paragraph(6494, Lettering.Body).Tall(76)),
        Kit.Clickable(OnDeckSlot1, Kit.View(m_deckSlots[0])).Wide(340),
        Kit.Clickable(OnDeckSlot2, Kit.View(m_deckSlots[1])).Wide(340)).Inset(8));

    /// <summary>
    /// The buy button and the equip toggle share one place, and RefreshRightInfo shows one of them,
    /// depending on whether the skill is owned.
    /// </summary>
    Element Panel() => Kit.Column(14,
        Kit.Emblem(Kit.View(m_picture).Sized(270)).Tall(null),
        Kit.DarkWell(Kit.Paragraph(out m_textInfo, Lettering.Label.Cream).Inset(12, 0)).Tall(136),
        Kit.View(m_cooltime),
        Kit.Group(
            Kit.PricedButton(6496, OnBuy, Currency.Ruby, out m_textPrice).As(out m_btnBuy),
            Kit.Toggle(out m_btnEquip, Kit.Face(Tone.Confirm, 6452), Kit.Face(Tone.Danger, 6454)).Calling(OnEquip))
            .Tall(Kit.PricedHeight));

    /// <summary>
    /// The chevron is pinned below the panel's lower edge, towards the deck where the player has to
    /// click.
    /// </summary>
    Element SlotChoice() => Kit.DarkPanel(Kit.Row(Kit.Margin,
        Kit.Emblem(Kit.View(m_waitingPicture).Sized(200)).Wide(260),
        Kit.Column(24, Kit.Text(6497, Lettering.Heading), Kit.Button(5001, OnCloseSelectingDeck, Tone.Danger))))
        .With(Kit.Icon("Sprites/Icons/chevron", 120).Turned(-90).Pin(Anchors.Bottom, 150, -116).Pulsing(0.25f))
        .Sized(940, 390).At(0, 130).Popping();
}
