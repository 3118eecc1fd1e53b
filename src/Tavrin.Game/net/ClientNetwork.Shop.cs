/*
 * Sends shop requests and applies what a purchase brings. One answer layout serves every article,
 * and its kind decides which fields are used: a currency shows its gain, a box goes through
 * OpenBoughtBox, and an owned item is added to Data before PayForItem settles the wallet. The ruby
 * and gold events are raised last, when the new totals are in place.
 */
namespace Tavrin.Game;

public sealed partial class ClientNetwork
{
    public void RequestShopInfo() => SendAndWait(Packet(Messages.shop_info));
    public void RequestShopItemBuy(uint shopID) => SendAndWait(Packet(Messages.shop_item_buy, new(shopID)));

    void AddShopHandlers()
    {
        OnAwaited(Messages.shop_info, PacketHandlerShopInfoAck);
        OnAwaited(Messages.shop_item_buy, PacketHandlerShopItemBuyAck);
    }

    static void PacketHandlerShopInfoAck(ReceivePacket packet)
    {
        // The held seconds are the fallback, so an answer without them leaves the free box's timer
        // value as it was.
        Data.m_freeBoxRemainSecond = Messages.shop_info.ReadAnswer(packet, new(Data.m_freeBoxRemainSecond)).FreeBoxSeconds;
        Raise(UIEventType.RefreshFreeBox);
    }

    void PacketHandlerShopItemBuyAck(ReceivePacket packet)
    {
        // What a short answer leaves out stays as the player holds it.
        var bought = Messages.shop_item_buy.ReadAnswer(packet, new()
        {
            FreeBoxSeconds = Data.m_freeBoxRemainSecond,
            StarPoints = Data.m_starPoint,
            Clovers = Data.m_clovaPoint,
            Wallet = HeldWallet,
        });
        // Each case takes the wallet itself, since the currency popups need the gain that
        // TakeWallet returns. A kind without a case stores nothing from the answer.
        switch ((ShopType)bought.Kind)
        {
            case ShopType.Gold:
                UI.ShowRewardPopup(ItemType.Gold, TakeWallet(bought.Wallet).Gold);
                AudioSystem.PlayBuyGold();
                break;
            case ShopType.Ruby:
                UI.ShowRewardPopup(ItemType.Ruby, TakeWallet(bought.Wallet).Ruby);
                AudioSystem.PlayBuyRuby();
                break;
            case ShopType.Box:
                OpenBoughtBox(bought);
                break;
            case ShopType.Character:
                UI.PopPopup(PopupType.CharacterInfo);
                Data.AddCharacterData(OwnedItemData.From<CharacterData>(bought.Item));
                PayForItem(bought.Wallet, UIEventType.RefreshCharacter);
                break;
            case ShopType.Bow:
                Data.AddBowData(OwnedItemData.From<BowData>(bought.Item));
                PayForItem(bought.Wallet, UIEventType.RefreshBow);
                break;
            case ShopType.Quiver:
                Data.AddQuiverData(OwnedItemData.From<QuiverData>(bought.Item));
                PayForItem(bought.Wallet, UIEventType.RefreshQuiver);
                break;
            case ShopType.Pet:
                Data.AddPetData(OwnedItemData.From<PetData>(bought.Item));
                // A selected pet of 0 leaves the selection alone. The pet must be added before
                // this, because SetMyPetID looks it up in Data to copy its level.
                if (bought.SelectedPet is not 0 and var selectedPetID)
                    SetMyPetID(selectedPetID);
                PayForItem(bought.Wallet, UIEventType.RefreshPet);
                break;
        }

        Raise(UIEventType.RefreshRuby, UIEventType.RefreshGold);
    }

    /// <summary>
    /// Callers add the item first, so a screen that redraws on the gained event finds it in Data.
    /// </summary>
    static void PayForItem(Balance wallet, UIEventType gained)
    {
        TakeWallet(wallet);
        Raise(gained);
        AudioSystem.PlayBuyItem();
    }

    /// <summary>
    /// The items and totals are stored before the events and the popup, so both work from the state
    /// after the purchase. The free box timer, star points and clovers are taken here only; other
    /// kinds of purchase leave them alone.
    /// </summary>
    static void OpenBoughtBox(Purchase bought)
    {
        TakeGachaItems(bought.Box);
        Data.m_freeBoxRemainSecond = bought.FreeBoxSeconds;
        Data.m_starPoint = bought.StarPoints;
        Data.m_clovaPoint = bought.Clovers;
        TakeWallet(bought.Wallet);
        Raise(UIEventType.RefreshFreeBox, UIEventType.RefreshStarPoint, UIEventType.RefreshClova);
        ShowGacha(PopupSubType.ShopGacha, (int)bought.Article);
    }
}
