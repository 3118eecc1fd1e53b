/*
 * Runs the skill tab around one selected skill and a deck of two. RefreshLayer redraws slots,
 * panel and deck from SelectedSkill and GameDataManager, after a new selection as well as after a
 * RefreshSkill event. Buying and equipping only send requests, so their result shows with that
 * event. Equipping takes two steps: OnEquip opens the veil, and the next click on a deck slot
 * sends the request. InitLayer must run before the first refresh, as it sets SelectedSkill.
 */
namespace Tavrin.Game;

/// <summary>The skill tab: the skills in their schools, the selected one in a panel, and the deck of two.</summary>
public sealed partial class PopupCharacterLayerSkill : PopupLayer<PopupCharacter>
{
    const int LevelTooLowText = 42;
    const int SecondsText = 67;
    const int ParentMissingText = 103;
    const int SameGroupText = 278;
    const int CooldownText = 6495;

    readonly List<UISkillSlot> m_skillSlots = [];
    readonly SkillDeckSlot[] m_deckSlots = [new(), new()];
    readonly SkillPicture m_picture = new(isLarge: true), m_waitingPicture = new(isLarge: true);
    readonly StatLine m_cooltime = new();
    Element m_deckEffect = null!, m_btnBuy = null!;
    UIToggleButton m_btnEquip = null!;
    Label m_textName = null!, m_textInfo = null!, m_textPrice = null!;

    public TemplateSkill SelectedSkill { get; private set; } = null!;

    static GameDataManager Data => GameDataManager.instance;

    uint SelectedID => (uint)SelectedSkill.id;
    /// <summary>
    /// The veil's visibility is itself the state, so there is no second flag to keep in step.
    /// </summary>
    bool IsSelecting => m_deckEffect.IsActiveSelf;
    Price Price => new(ItemType.Ruby, SelectedSkill.buy_ruby);

    public override void InitLayer(PopupCharacter popup)
    {
        base.InitLayer(popup);
        // Needs at least one slot from Build. Until this line SelectedSkill is null in spite of
        // its type.
        SelectedSkill = m_skillSlots[0].Skill;
    }

    public override void RefreshLayer()
    {
        m_skillSlots.ForEach(slot => slot.RefreshSkillSlot());
        RefreshRightInfo();
        RefreshSkillDeck();
    }

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshSkill)
            RefreshLayer();
    }

    public void SelectSkill(TemplateSkill skill)
    {
        SelectedSkill = skill;
        RefreshLayer();
    }

    public void OnBuy()
    {
        // Only the first obstacle is reported, and the price is demanded only once level and
        // parent are in order.
        if (SelectedSkill.IsLevelTooLow)
            Global.uiManager.ShowOkPopup(LevelTooLowText);
        else if (SelectedSkill.IsParentMissing)
            Global.uiManager.ShowOkPopup(ParentMissingText);
        else if (Price.Demand())
            Global.clientNetwork.RequestSkillBuy(SelectedID);
    }

    /// <summary>Takes an equipped skill out of the deck; for any other, lets the player choose a slot.</summary>
    public void OnEquip()
    {
        // Skill id 0 empties the slot that the skill is in. A skill outside the deck must pass
        // CheckEquipSkill before the choice opens.
        if (Data.IsEquipSkill(SelectedID))
            Global.clientNetwork.RequestSkillEquip(Data.GetSkillPos(SelectedID), skillID: 0);
        else if (Data.CheckEquipSkill(SelectedID))
            ShowDeckEffect();
        else
            Global.uiManager.ShowOkPopup(SameGroupText);
    }

    public void OnDeckSlot1() => OnDeckSlot(0);

    public void OnDeckSlot2() => OnDeckSlot(1);

    public void OnCloseSelectingDeck() => HideDeckEffect();

    public void ShowDeckEffect() => SetSelecting(true);

    public void HideDeckEffect() => SetSelecting(false);

    /// <summary>
    /// Slot 0 reads the first equipped id and any other index the second. Null means no template
    /// was found, and the slot is drawn as empty.
    /// </summary>
    static TemplateSkill? SkillAt(int slot) =>
        TemplateManager.instance.FindSkillTemplate((int)(slot == 0 ? Data.m_equipSkillID1 : Data.m_equipSkillID2));

    void OnDeckSlot(byte slot)
    {
        // A click places the selected skill while a slot is being chosen. Otherwise it selects the
        // skill in that slot, and an empty slot does nothing.
        if (IsSelecting)
        {
            HideDeckEffect();
            Global.clientNetwork.RequestSkillEquip(slot, SelectedID);
        }
        else if (SkillAt(slot) is { } skill)
        {
            SelectSkill(skill);
        }
    }

    void SetSelecting(bool isSelecting)
    {
        // The veil is switched first, because RefreshSkillDeck reads IsSelecting from it to make
        // the slots beckon.
        m_deckEffect.SetActive(isSelecting);
        RefreshSkillDeck();
    }

    void RefreshRightInfo()
    {
        m_picture.Show(SelectedSkill);
        m_waitingPicture.Show(SelectedSkill);
        m_textName.Text = Texts.Get(SelectedSkill.text_name);
        m_textInfo.Text = Texts.Get(SelectedSkill.text_info);
        m_cooltime.Show(new("Sprites/Icons/clock", CooldownText, Texts.Format(SecondsText, SelectedSkill.cooltime)));
        m_btnBuy.SetActive(!SelectedSkill.IsOwned);
        m_textPrice.Text = Price.Text;
        m_btnEquip.SetActive(SelectedSkill.IsOwned);
        // The toggle is on when the skill can be put into the deck and off when a click would take
        // it out.
        m_btnEquip.SetOn(!Data.IsEquipSkill(SelectedID));
    }

    void RefreshSkillDeck()
    {
        foreach (var (index, slot) in m_deckSlots.Index())
            slot.Show(SkillAt(index), isBeckoning: IsSelecting);
    }
}
