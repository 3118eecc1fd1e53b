/*
 * Asks for what the player owns and for changes to what is worn or used, and stores the answers. A
 * list answer replaces the stored list. A choice is not marked when it is requested but when its
 * answer arrives, so a refused one leaves the old choice in place. The choices are kept in two
 * places: bow and quiver in m_playerMe, character and portrait in Data. Where a handler raises an
 * event, it does so after storing, because the screens read the stored data.
 */
namespace Tavrin.Game;

// Listing and choosing characters, bows, quivers, pets, runes, skills and portraits. What the server answers is what is stored.
public sealed partial class ClientNetwork
{
    /// <summary>
    /// Number of the text in the notice that follows a bought skill.
    /// </summary>
    const int SkillLearntText = 102;

    public void RequestCharacterList() => SendAndWait(Packet(Messages.character_list));
    public void RequestBowList() => SendAndWait(Packet(Messages.bow_list));
    public void RequestQuiverList() => SendAndWait(Packet(Messages.quiver_list));
    public void RequestPetList() => SendAndWait(Packet(Messages.pet_list));
    public void RequestRuneList() => SendAndWait(Packet(Messages.rune_list));
    public void RequestSkillList() => SendAndWait(Packet(Messages.skill_list));
    public void RequestPortraitList() => SendAndWait(Packet(Messages.portrait_list));

    public void RequestCharacterSelect(uint characterID) => SendAndWait(Packet(Messages.character_select, new(characterID)));
    /// <summary>
    /// Goes out with Send, where the other choices use SendAndWait.
    /// </summary>
    public void RequestSelectBowID(uint bowID) => Send(Packet(Messages.bow_select, new(bowID)));
    public void RequestSelectQuiverID(uint quiverID) => SendAndWait(Packet(Messages.quiver_select, new(quiverID)));
    public void RequestPortraitSelect(byte portraitID) => SendAndWait(Packet(Messages.portrait_select, new(portraitID)));
    public void RequestSkillBuy(uint skillID) => SendAndWait(Packet(Messages.skill_buy, new(skillID)));

    /// <param name="petID">0 goes without a pet.</param>
    public void RequestPetSelect(uint petID) => SendAndWait(Packet(Messages.pet_select, new(petID)));

    /// <param name="skillID">0 empties the slot.</param>
    public void RequestSkillEquip(byte pos, uint skillID) => SendAndWait(Packet(Messages.skill_equip, new(pos, skillID)));

    void AddEquipmentHandlers()
    {
        OnAwaited(Messages.character_list, PacketHandlerCharacterListAck);
        OnAwaited(Messages.bow_list, PacketHandlerBowListAck);
        OnAwaited(Messages.quiver_list, PacketHandlerQuiverListAck);
        OnAwaited(Messages.pet_list, PacketHandlerPetListAck);
        OnAwaited(Messages.rune_list, PacketHandlerRuneListAck);
        OnAwaited(Messages.skill_list, PacketHandlerSkillListAck);
        OnAwaited(Messages.portrait_list, PacketHandlerPortraitListAck);
        OnAwaited(Messages.character_select, PacketHandlerCharacterSelectAck);
        OnAwaited(Messages.bow_select, PacketHandlerBowSelectAck);
        OnAwaited(Messages.quiver_select, PacketHandlerQuiverSelectAck);
        OnAwaited(Messages.pet_select, PacketHandlerPetSelectAck);
        OnAwaited(Messages.portrait_select, PacketHandlerPortraitSelectAck);
        OnAwaited(Messages.skill_equip, PacketHandlerSkillEquipAck);
        OnAwaited(Messages.skill_buy, PacketHandlerSkillBuyAck);
    }

    /// <summary>
    /// The packet is read at the call, but the items are made only while the result is walked
    /// through, and a second walk would make new ones. The handlers therefore store the result in a
    /// list before they work on single items.
    /// </summary>
    static IEnumerable<T> ReadOwned<T>(ReceivePacket packet, Exchange<Nothing, OwnedItems> list) where T : OwnedItemData, new() =>
        list.ReadAnswer(packet).Items.Select(OwnedItemData.From<T>);

    static void PacketHandlerCharacterListAck(ReceivePacket packet)
    {
        // Keeps the first of each id: a list with ids 1, 2, 2 gives two characters.
        Data.m_listCharacters.ReplaceWith(
            ReadOwned<CharacterData>(packet, Messages.character_list).DistinctBy(character => character.id));
        Raise(UIEventType.RefreshCharacter);
    }

    /// <summary>
    /// Bows are stored as they are listed, and so are quivers; a repeated id is not filtered out as
    /// it is for characters and pets.
    /// </summary>
    static void PacketHandlerBowListAck(ReceivePacket packet) =>
        Data.m_listBow.ReplaceWith(ReadOwned<BowData>(packet, Messages.bow_list));

    static void PacketHandlerQuiverListAck(ReceivePacket packet) =>
        Data.m_listQuiver.ReplaceWith(ReadOwned<QuiverData>(packet, Messages.quiver_list));

    void PacketHandlerPetListAck(ReceivePacket packet)
    {
        Data.m_listPets.ReplaceWith(ReadOwned<PetData>(packet, Messages.pet_list).DistinctBy(pet => pet.id));
        // Works on the pets in the stored list, as the cheat that grants a pet does with its
        // single one.
        Data.m_listPets.ForEach(FollowPetLevel);
    }

    static void PacketHandlerRuneListAck(ReceivePacket packet)
    {
        Data.m_listRune.ReplaceWith(ReadOwned<RuneData>(packet, Messages.rune_list));
        // Must come after the list is stored, so that the prepared runes are the ones that stay,
        // and before the event, so that no screen reads an unprepared one.
        Data.m_listRune.ForEach(rune => rune.InitRuneData());
        Raise(UIEventType.RefreshRune);
    }

    static void PacketHandlerSkillListAck(ReceivePacket packet)
    {
        // Skills are plain ids with no count or level, so a repeated one adds nothing and is
        // dropped.
        Data.m_listSkill.ReplaceWith(Messages.skill_list.ReadAnswer(packet).Values.Distinct());
        Raise(UIEventType.RefreshSkill);
    }

    static void PacketHandlerPortraitListAck(ReceivePacket packet)
    {
        Data.m_listPortrait.ReplaceWith(Messages.portrait_list.ReadAnswer(packet).Values);
        Raise(UIEventType.RefreshPortrait);
    }

    static void PacketHandlerCharacterSelectAck(ReceivePacket packet)
    {
        // The id is unsigned in the message and an int in Data, hence a cast in each direction.
        Data.m_selectedCharacter = (int)Messages.character_select.ReadAnswer(packet, new((uint)Data.m_selectedCharacter)).Id;
        Raise(UIEventType.RefreshCharacter);
    }

    void PacketHandlerBowSelectAck(ReceivePacket packet)
    {
        // The bow belongs to m_playerMe and not to Data, which is why this handler, like the one
        // for the quiver, is not static.
        m_playerMe.selectedBowID = Messages.bow_select.ReadAnswer(packet, new(m_playerMe.selectedBowID)).Id;
        Raise(UIEventType.RefreshBow);
    }

    void PacketHandlerQuiverSelectAck(ReceivePacket packet)
    {
        m_playerMe.selectedQuiverID = Messages.quiver_select.ReadAnswer(packet, new(m_playerMe.selectedQuiverID)).Id;
        Raise(UIEventType.RefreshQuiver);
    }

    void PacketHandlerPetSelectAck(ReceivePacket packet)
    {
        // Set through SetMyPetID and not by writing a field. An answer of 0, for no pet, takes the
        // same path.
        SetMyPetID(Messages.pet_select.ReadAnswer(packet).Id);
        Raise(UIEventType.RefreshPet);
    }

    static void PacketHandlerPortraitSelectAck(ReceivePacket packet)
    {
        Data.m_selectedPortraitID = Messages.portrait_select.ReadAnswer(packet, new(Data.m_selectedPortraitID)).Value;
        Raise(UIEventType.RefreshPortrait);
    }

    static void PacketHandlerSkillEquipAck(ReceivePacket packet)
    {
        var place = Messages.skill_equip.ReadAnswer(packet);
        // An emptied slot needs no case of its own: skill 0 is stored at its place like any other
        // id.
        Data.SetEquipSkill(index: place.Place, skillID: place.Skill);
        Raise(UIEventType.RefreshSkill);
    }

    static void PacketHandlerSkillBuyAck(ReceivePacket packet)
    {
        // The answer's Ruby is the total that is left, not the price: it is stored below as it
        // stands. After a skill that costs 200 out of 500 rubies, it would be 300.
        var bought = Messages.skill_buy.ReadAnswer(packet, new() { Ruby = Data.m_ruby });
        Data.AddSkillID(bought.Skill);
        Raise(UIEventType.RefreshSkill);
        UI.AddSimpleNotice(SkillLearntText);
        // Stored before RefreshRuby, as the skill was before RefreshSkill, so that each event
        // finds its new value.
        Data.m_ruby = bought.Ruby;
        Raise(UIEventType.RefreshRuby);
    }
}
