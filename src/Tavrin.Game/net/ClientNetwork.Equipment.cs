namespace Tavrin.Game;

// Listing and choosing characters, bows, quivers, pets, runes, skills and portraits. What the server answers is what is stored.
public sealed partial class ClientNetwork
{
    const int SkillLearntText = 102;

    public void RequestCharacterList() => SendAndWait(Packet(pid.character_list_req));
    public void RequestBowList() => SendAndWait(Packet(pid.bow_list_req));
    public void RequestQuiverList() => SendAndWait(Packet(pid.quiver_list_req));
    public void RequestPetList() => SendAndWait(Packet(pid.pet_list_req));
    public void RequestRuneList() => SendAndWait(Packet(pid.rune_list_req));
    public void RequestSkillList() => SendAndWait(Packet(pid.skill_list_req));
    public void RequestPortraitList() => SendAndWait(Packet(pid.portrait_list_req));

    public void RequestCharacterSelect(uint characterID) => SendAndWait(Packet(pid.character_select_req).Write(characterID));
    public void RequestSelectBowID(uint bowID) => Send(Packet(pid.bow_select_req).Write(bowID));
    public void RequestSelectQuiverID(uint quiverID) => SendAndWait(Packet(pid.quiver_select_req).Write(quiverID));
    public void RequestPortraitSelect(byte portraitID) => SendAndWait(Packet(pid.portrait_select_req).Write(portraitID));
    public void RequestSkillBuy(uint skillID) => SendAndWait(Packet(pid.skill_buy_req).Write(skillID));

    /// <param name="petID">0 goes without a pet.</param>
    public void RequestPetSelect(uint petID) => SendAndWait(Packet(pid.pet_select_req).Write(petID));

    /// <param name="skillID">0 empties the slot.</param>
    public void RequestSkillEquip(byte pos, uint skillID) => SendAndWait(Packet(pid.skill_equip_req).Write(pos).Write(skillID));

    void AddEquipmentHandlers()
    {
        OnAwaited(pid.character_list_ack, PacketHandlerCharacterListAck);
        OnAwaited(pid.bow_list_ack, PacketHandlerBowListAck);
        OnAwaited(pid.quiver_list_ack, PacketHandlerQuiverListAck);
        OnAwaited(pid.pet_list_ack, PacketHandlerPetListAck);
        OnAwaitedResult(pid.rune_list_ack, PacketHandlerRuneListAck);
        OnAwaited(pid.skill_list_ack, PacketHandlerSkillListAck);
        OnAwaited(pid.portrait_list_ack, PacketHandlerPortraitListAck);
        OnAwaitedResult(pid.character_select_ack, PacketHandlerCharacterSelectAck);
        OnAwaitedResult(pid.bow_select_ack, PacketHandlerBowSelectAck);
        OnAwaitedResult(pid.quiver_select_ack, PacketHandlerQuiverSelectAck);
        OnAwaitedResult(pid.pet_select_ack, PacketHandlerPetSelectAck);
        OnAwaitedResult(pid.portrait_select_ack, PacketHandlerPortraitSelectAck);
        OnAwaitedResult(pid.skill_equip_ack, PacketHandlerSkillEquipAck);
        OnAwaitedResult(pid.skill_buy_ack, PacketHandlerSkillBuyAck);
    }

    static void PacketHandlerCharacterListAck(ReceivePacket packet)
    {
        Data.m_listCharacters.ReplaceWith(packet.ReadList<CharacterData>().DistinctBy(character => character.id));
        Raise(UIEventType.RefreshCharacter);
    }

    static void PacketHandlerBowListAck(ReceivePacket packet) => Data.m_listBow.ReplaceWith(packet.ReadList<BowData>());

    static void PacketHandlerQuiverListAck(ReceivePacket packet) => Data.m_listQuiver.ReplaceWith(packet.ReadList<QuiverData>());

    void PacketHandlerPetListAck(ReceivePacket packet)
    {
        Data.m_listPets.ReplaceWith(packet.ReadList<PetData>().DistinctBy(pet => pet.id));
        Data.m_listPets.ForEach(FollowPetLevel);
    }

    static void PacketHandlerRuneListAck(ReceivePacket packet)
    {
        Data.m_listRune.ReplaceWith(packet.ReadList<RuneData>());
        Data.m_listRune.ForEach(rune => rune.InitRuneData());
        Raise(UIEventType.RefreshRune);
    }

    static void PacketHandlerSkillListAck(ReceivePacket packet)
    {
        Data.m_listSkill.ReplaceWith(packet.ReadIDs(packet.ReadByte()).Distinct());
        Raise(UIEventType.RefreshSkill);
    }

    static void PacketHandlerPortraitListAck(ReceivePacket packet)
    {
        Data.m_listPortrait.ReplaceWith(packet.ReadArray(packet.ReadByte(), static p => p.ReadByte()));
        Raise(UIEventType.RefreshPortrait);
    }

    static void PacketHandlerCharacterSelectAck(ReceivePacket packet)
    {
        packet.Read(ref Data.m_selectedCharacter);
        Raise(UIEventType.RefreshCharacter);
    }

    void PacketHandlerBowSelectAck(ReceivePacket packet)
    {
        packet.Read(ref m_playerMe.selectedBowID);
        Raise(UIEventType.RefreshBow);
    }

    void PacketHandlerQuiverSelectAck(ReceivePacket packet)
    {
        packet.Read(ref m_playerMe.selectedQuiverID);
        Raise(UIEventType.RefreshQuiver);
    }

    void PacketHandlerPetSelectAck(ReceivePacket packet)
    {
        SetMyPetID(packet.ReadU32());
        Raise(UIEventType.RefreshPet);
    }

    static void PacketHandlerPortraitSelectAck(ReceivePacket packet)
    {
        packet.Read(ref Data.m_selectedPortraitID);
        Raise(UIEventType.RefreshPortrait);
    }

    static void PacketHandlerSkillEquipAck(ReceivePacket packet)
    {
        Data.SetEquipSkill(index: packet.ReadByte(), skillID: packet.ReadU32());
        Raise(UIEventType.RefreshSkill);
    }

    static void PacketHandlerSkillBuyAck(ReceivePacket packet)
    {
        Data.AddSkillID(packet.ReadU32());
        Raise(UIEventType.RefreshSkill);
        UI.AddSimpleNotice(SkillLearntText);
        packet.Read(ref Data.m_ruby);
        Raise(UIEventType.RefreshRuby);
    }
}
