namespace Tavrin.Game;

public sealed partial class ClientNetwork
{
    public void RequestShopInfo() => SendAndWait(Packet(pid.shop_info_req));
    public void RequestShopItemBuy(uint shopID) => SendAndWait(Packet(pid.shop_item_buy_req).Write(shopID));

    void AddShopHandlers()
    {
        OnAwaited(pid.shop_info_ack, PacketHandlerShopInfoAck);
        OnAwaitedResult(pid.shop_item_buy_ack, PacketHandlerShopItemBuyAck);
    }

    static void PacketHandlerShopInfoAck(ReceivePacket packet)
    {
        packet.Read(ref Data.m_freeBoxRemainSecond);
        Raise(UIEventType.RefreshFreeBox);
    }

    void PacketHandlerShopItemBuyAck(ReceivePacket packet)
    {
        int shopID = packet.ReadI32();
        switch ((ShopType)packet.ReadByte())
        {
            case ShopType.Gold:
                UI.ShowRewardPopup(ItemType.Gold, processGoldRubyPacket(packet).Gold);
                AudioSystem.PlayBuyGold();
                break;
            case ShopType.Ruby:
                UI.ShowRewardPopup(ItemType.Ruby, processGoldRubyPacket(packet).Ruby);
                AudioSystem.PlayBuyRuby();
                break;
            case ShopType.Box:
                OpenBoughtBox(packet, shopID);
                break;
            case ShopType.Character:
                UI.PopPopup(PopupType.CharacterInfo);
                Data.AddCharacterData(packet.Read<CharacterData>());
                PayForItem(packet, UIEventType.RefreshCharacter);
                break;
            case ShopType.Bow:
                Data.AddBowData(packet.Read<BowData>());
                PayForItem(packet, UIEventType.RefreshBow);
                break;
            case ShopType.Quiver:
                Data.AddQuiverData(packet.Read<QuiverData>());
                PayForItem(packet, UIEventType.RefreshQuiver);
                break;
            case ShopType.Pet:
                Data.AddPetData(packet.Read<PetData>());
                if (packet.ReadU32() is not 0 and var selectedPetID)
                    SetMyPetID(selectedPetID);
                PayForItem(packet, UIEventType.RefreshPet);
                break;
        }

        Raise(UIEventType.RefreshRuby, UIEventType.RefreshGold);
    }

    static void PayForItem(ReceivePacket packet, UIEventType gained)
    {
        processGoldRubyPacket(packet);
        Raise(gained);
        AudioSystem.PlayBuyItem();
    }

    static void OpenBoughtBox(ReceivePacket packet, int shopID)
    {
        ReadGachaItems(packet);
        packet.Read(ref Data.m_freeBoxRemainSecond);
        packet.Read(ref Data.m_starPoint);
        packet.Read(ref Data.m_clovaPoint);
        processGoldRubyPacket(packet);
        Raise(UIEventType.RefreshFreeBox, UIEventType.RefreshStarPoint, UIEventType.RefreshClova);
        ShowGacha(PopupSubType.ShopGacha, shopID);
    }
}
